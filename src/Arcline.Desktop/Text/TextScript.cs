namespace Arcline.Desktop.Text;

/// <summary>The script groups that decide which font draws a character.</summary>
internal enum TextScript
{
    /// <summary>Spaces, digits, punctuation, symbols: drawn by the font of the text around them.</summary>
    Common,

    /// <summary>Combining marks and joiners: always drawn by the font of the character they follow.</summary>
    Inherited,

    /// <summary>Latin, Cyrillic and any other letter outside the groups below.</summary>
    Latin,

    Devanagari,

    /// <summary>Kana, ideographs, CJK punctuation and fullwidth forms.</summary>
    Cjk,
}
