namespace Arcline.Desktop.Text;

/// <summary>
/// The language a text is written in, numbered like the game's language index. It picks
/// the CJK face (Traditional Chinese forms for Chinese, Japanese forms otherwise) and tells
/// HarfBuzz which localised glyph forms to use.
/// </summary>
public enum TextLanguage
{
    English = 0,
    Russian = 1,
    German = 2,
    French = 3,
    Hindi = 4,
    Japanese = 5,
    Chinese = 6,
}
