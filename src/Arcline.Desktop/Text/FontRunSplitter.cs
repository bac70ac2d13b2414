/*
 * Assigns a font to each character of a text range and returns the range as runs for TextShaper to
 * shape. Split decodes the range into runes, gives letters a font in a first pass, lets spaces,
 * punctuation and marks borrow one in a second, and merges neighbours that agree. The passes must
 * keep that order, because the second looks ahead to fonts the first has set. Nothing is kept
 * between calls; glyph coverage comes from the FontSet.
 */
using System.Text;
using SkiaSharp;

namespace Arcline.Desktop.Text;

/// <summary>
/// Splits text into runs that one font can draw. A shaper works on one typeface and does no
/// fallback, so the choice is made here: each letter goes to its script's font, and spaces,
/// digits and punctuation stay with the letters around them so that a run is not broken at
/// every space (which would cost shaping context and kerning).
/// </summary>
internal sealed class FontRunSplitter(FontSet fonts)
{
    /// <summary>
    /// The order matters: a character that the preferred font lacks goes to the earliest font here
    /// that has it.
    /// </summary>
    private static readonly ScriptFont[] FallbackOrder =
        [ScriptFont.Latin, ScriptFont.Devanagari, ScriptFont.Japanese, ScriptFont.TraditionalChinese];

    /// <summary>
    /// The runs come back in text order and cover [start, end) without gaps; an empty range gives
    /// an empty list. With "a あ" in English, the letters get Latin and Japanese, then the space
    /// takes Latin from its left if that face has it, giving runs (0, 2, Latin) and (2, 1,
    /// Japanese).
    /// </summary>
    public List<FontRun> Split(string text, int start, int end, bool bold, TextLanguage language)
    {
        var characters = Decode(text, start, end);
        var chosen = new ScriptFont?[characters.Count];

        for (var i = 0; i < characters.Count; i++)
        {
            var (rune, script) = (characters[i].Rune, characters[i].Script);
            if (script is TextScript.Latin or TextScript.Devanagari or TextScript.Cjk)
            {
                chosen[i] = FirstCovering(rune, bold, PreferredFont(script, language));
            }
        }

        for (var i = 0; i < characters.Count; i++)
        {
            var (rune, script) = (characters[i].Rune, characters[i].Script);
            if (chosen[i] is not null)
            {
                continue;
            }
            // Slots fill from left to right, so the one before i is already set, whichever pass
            // set it.
            var previous = i > 0 ? chosen[i - 1] : null;
            if (script == TextScript.Inherited)
            {
                // No coverage check here: a mark must share its base character's run, or the
                // shaper could not combine the two. The other choices serve a mark at the start of
                // the range.
                chosen[i] = previous ?? NextStrongFont(chosen, i) ?? LanguageFont(language);
                continue;
            }
            // Slots after i hold just what the first pass set, so this finds the font of the next
            // letter.
            var next = NextStrongFont(chosen, i);
            if (previous is { } before && Covers(before, rune, bold))
            {
                chosen[i] = before;
            }
            else if (next is { } after && Covers(after, rune, bold))
            {
                chosen[i] = after;
            }
            else
            {
                chosen[i] = FirstCovering(rune, bold, LanguageFont(language));
            }
        }

        return Merge(characters, chosen);
    }

    /// <summary>
    /// A surrogate pair becomes one entry of length 2. A lone surrogate decodes to U+FFFD and
    /// consumes one unit, so the index still advances and the lengths add up to end - start.
    /// </summary>
    private static List<(int Index, int Length, Rune Rune, TextScript Script)> Decode(string text, int start, int end)
    {
        var characters = new List<(int, int, Rune, TextScript)>(end - start);
        var index = start;
        while (index < end)
        {
            Rune.DecodeFromUtf16(text.AsSpan(index, end - index), out var rune, out var consumed);
            characters.Add((index, consumed, rune, ScriptClassifier.Classify(rune)));
            index += consumed;
        }
        return characters;
    }

    private static List<FontRun> Merge(List<(int Index, int Length, Rune Rune, TextScript Script)> characters, ScriptFont?[] chosen)
    {
        var runs = new List<FontRun>();
        for (var i = 0; i < characters.Count; i++)
        {
            // Both passes together leave no slot null, which is what the null-forgiving operator
            // relies on.
            var font = chosen[i]!.Value;
            var (index, length) = (characters[i].Index, characters[i].Length);
            if (runs.Count > 0 && runs[^1].Font == font)
            {
                runs[^1] = runs[^1] with { Length = runs[^1].Length + length };
            }
            else
            {
                runs.Add(new FontRun(index, length, font));
            }
        }
        return runs;
    }

    /// <summary>
    /// Null means that no letter follows before the end of the range.
    /// </summary>
    private static ScriptFont? NextStrongFont(ScriptFont?[] chosen, int from)
    {
        for (var i = from + 1; i < chosen.Length; i++)
        {
            if (chosen[i] is { } font)
            {
                return font;
            }
        }
        return null;
    }

    private static ScriptFont PreferredFont(TextScript script, TextLanguage language) => script switch
    {
        TextScript.Devanagari => ScriptFont.Devanagari,
        TextScript.Cjk => CjkFont(language),
        _ => ScriptFont.Latin,
    };

    private static ScriptFont CjkFont(TextLanguage language) =>
        language == TextLanguage.Chinese ? ScriptFont.TraditionalChinese : ScriptFont.Japanese;

    private static ScriptFont LanguageFont(TextLanguage language) => language switch
    {
        TextLanguage.Hindi => ScriptFont.Devanagari,
        TextLanguage.Japanese or TextLanguage.Chinese => CjkFont(language),
        _ => ScriptFont.Latin,
    };

    /// <summary>The preferred font when it has the glyph, else the first shipped font that has it, else the preferred one (which draws its missing-glyph box).</summary>
    private ScriptFont FirstCovering(Rune rune, bool bold, ScriptFont preferred)
    {
        if (Covers(preferred, rune, bold))
        {
            return preferred;
        }
        foreach (var font in FallbackOrder)
        {
            if (Covers(font, rune, bold))
            {
                return font;
            }
        }
        return preferred;
    }

    /// <summary>
    /// Checks the face of the requested weight, the same one TextShaper later fetches to draw the
    /// run.
    /// </summary>
    private bool Covers(ScriptFont font, Rune rune, bool bold) => Typeface(font, bold).ContainsGlyph(rune.Value);

    private SKTypeface Typeface(ScriptFont font, bool bold) => fonts.Get(font, bold);
}
