namespace Arcline.Desktop.Text;

/// <summary>The shipped font families, one per group of scripts.</summary>
public enum ScriptFont
{
    /// <summary>Noto Sans: Latin and Cyrillic.</summary>
    Latin,

    /// <summary>Noto Sans Devanagari: Hindi.</summary>
    Devanagari,

    /// <summary>Noto Sans CJK JP: kana and ideographs in Japanese forms.</summary>
    Japanese,

    /// <summary>Noto Sans CJK TC: ideographs in Traditional Chinese forms.</summary>
    TraditionalChinese,
}
