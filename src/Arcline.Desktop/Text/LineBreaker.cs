using System.Text;

namespace Arcline.Desktop.Text;

/// <summary>
/// Greedy line wrapping on measured clusters. Lines break after spaces and hyphens, and
/// between any two CJK characters (those scripts write no spaces) except where Japanese and
/// Chinese typesetting forbids it: before closing punctuation and small kana, after opening
/// brackets. A word wider than the line is cut between clusters, never inside one, so a
/// Devanagari conjunct or a letter with its marks always stays whole.
/// </summary>
internal static class LineBreaker
{
    private const string NoLineStart =
        "、。，．・：；？！ー）」』】〕〉》〙〗｝］〜…‥゠ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〻,.:;?!)]}%";

    private const string NoLineEnd = "（「『【〔〈《〘〖｛［([{";

    private const char HyphenMinus = '-';
    private const char Hyphen = '\u2010';

    /// <summary>
    /// Splits text[start..end) into lines of at most <paramref name="maxWidth"/> pixels where
    /// break opportunities allow. <paramref name="advances"/>[i] is the width of the cluster that
    /// starts at start + i (0 inside a cluster); <paramref name="clusterStarts"/>[i] tells whether one does.
    /// Returns (start, end) per line, trailing spaces left out.
    /// </summary>
    public static List<(int Start, int End)> Wrap(string text, int start, int end, ReadOnlySpan<float> advances, ReadOnlySpan<bool> clusterStarts, float maxWidth)
    {
        var lines = new List<(int, int)>();
        var lineStart = start;
        var width = 0f;
        var lastBreak = -1;
        var widthBeforeLastBreak = 0f;

        for (var i = start; i < end; i++)
        {
            if (!clusterStarts[i - start])
            {
                continue;
            }
            if (i > lineStart && CanBreakBefore(text, start, end, i))
            {
                lastBreak = i;
                widthBeforeLastBreak = width;
            }
            var advance = advances[i - start];
            while (width + advance > maxWidth && i > lineStart && !char.IsWhiteSpace(text[i]))
            {
                var breakAt = lastBreak > lineStart ? lastBreak : i;
                lines.Add((lineStart, TrimEnd(text, lineStart, breakAt)));
                width = breakAt == i ? 0 : width - widthBeforeLastBreak;
                lineStart = breakAt;
                lastBreak = -1;
            }
            width += advance;
        }
        lines.Add((lineStart, TrimEnd(text, lineStart, end)));
        return lines;
    }

    private static bool CanBreakBefore(string text, int start, int end, int index)
    {
        Rune.DecodeLastFromUtf16(text.AsSpan(start, index - start), out var before, out _);
        Rune.DecodeFromUtf16(text.AsSpan(index, end - index), out var after, out _);
        if (Rune.IsWhiteSpace(after))
        {
            return false;
        }
        if (Rune.IsWhiteSpace(before))
        {
            return true;
        }
        if (before.Value is HyphenMinus or Hyphen)
        {
            return Rune.IsLetter(after);
        }
        var cjkEdge = ScriptClassifier.Classify(before) == TextScript.Cjk || ScriptClassifier.Classify(after) == TextScript.Cjk;
        return cjkEdge && !Contains(NoLineStart, after) && !Contains(NoLineEnd, before);
    }

    private static bool Contains(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && char.IsWhiteSpace(text[end - 1]))
        {
            end--;
        }
        return end;
    }
}
