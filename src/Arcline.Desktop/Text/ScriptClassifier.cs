using System.Globalization;
using System.Text;

namespace Arcline.Desktop.Text;

/// <summary>Sorts characters into the script groups that pick a font and allow line breaks.</summary>
internal static class ScriptClassifier
{
    private static readonly (int First, int Last)[] DevanagariRanges =
    [
        (0x0900, 0x097F), // Devanagari
        (0x1CD0, 0x1CFF), // Vedic extensions
        (0xA8E0, 0xA8FF), // Devanagari extended
    ];

    private static readonly (int First, int Last)[] CjkRanges =
    [
        (0x2E80, 0x2FDF),   // radicals
        (0x3000, 0x303F),   // CJK symbols and punctuation
        (0x3040, 0x30FF),   // hiragana, katakana
        (0x31F0, 0x31FF),   // katakana phonetic extensions
        (0x3200, 0x33FF),   // enclosed letters, compatibility
        (0x3400, 0x4DBF),   // extension A
        (0x4E00, 0x9FFF),   // unified ideographs
        (0xF900, 0xFAFF),   // compatibility ideographs
        (0xFE30, 0xFE4F),   // compatibility forms
        (0xFF00, 0xFFEF),   // halfwidth and fullwidth forms
        (0x20000, 0x3FFFF), // supplementary ideographic planes
    ];

    private const int ZeroWidthNonJoiner = 0x200C;
    private const int ZeroWidthJoiner = 0x200D;

    public static TextScript Classify(Rune rune)
    {
        var value = rune.Value;
        if (InRanges(value, DevanagariRanges))
        {
            return TextScript.Devanagari;
        }
        if (InRanges(value, CjkRanges))
        {
            return TextScript.Cjk;
        }
        if (value is ZeroWidthNonJoiner or ZeroWidthJoiner)
        {
            return TextScript.Inherited;
        }
        return Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.Format => TextScript.Inherited,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter => TextScript.Latin,
            _ => TextScript.Common,
        };
    }

    private static bool InRanges(int value, (int First, int Last)[] ranges)
    {
        foreach (var (first, last) in ranges)
        {
            if (value >= first && value <= last)
            {
                return true;
            }
        }
        return false;
    }
}
