using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Arcline.Desktop.Text;

/// <summary>
/// Shapes text with HarfBuzz into positioned glyphs and lays it out in lines: splits it into
/// runs by script and font coverage, shapes each run with its font, breaks lines at '\n' and,
/// when the style sets a maximum width, wraps them. Not thread-safe: use it from one thread.
/// </summary>
public sealed class TextShaper(FontSet fonts) : IDisposable
{
    private static readonly Dictionary<TextLanguage, Language> HarfBuzzLanguages = new Dictionary<TextLanguage, Language>
    {
        [TextLanguage.English] = new("en"),
        [TextLanguage.Russian] = new("ru"),
        [TextLanguage.German] = new("de"),
        [TextLanguage.French] = new("fr"),
        [TextLanguage.Hindi] = new("hi"),
        [TextLanguage.Japanese] = new("ja"),
        [TextLanguage.Chinese] = new("zh-Hant"),
    };

    // Creating a shaper parses the font's tables; one per typeface for the game's lifetime.
    private readonly Dictionary<SKTypeface, SKShaper> shapers = [];
    private readonly FontRunSplitter splitter = new(fonts);

    public FontSet Fonts { get; } = fonts;

    public ShapedText Shape(string text, TextStyle style)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(style);
        if (style.Size <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(style), style.Size, "Font size must be positive.");
        }

        var lines = new List<(int Start, int End, List<ShapedRun> Runs)>();
        foreach (var (start, end) in Paragraphs(text))
        {
            var runs = ShapeRange(text, start, end, style);
            if (style.MaxWidth <= 0 || RunsWidth(runs) <= style.MaxWidth)
            {
                lines.Add((start, end, runs));
                continue;
            }
            foreach (var (lineStart, lineEnd) in Wrap(text, start, end, runs, style.MaxWidth))
            {
                lines.Add((lineStart, lineEnd, ShapeRange(text, lineStart, lineEnd, style)));
            }
        }

        var (ascent, descent, lineHeight) = LineMetrics(lines.SelectMany(line => line.Runs), style);
        var width = lines.Count == 0 ? 0 : lines.Max(line => RunsWidth(line.Runs));
        var shapedLines = new List<ShapedLine>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var (start, end, runs) = lines[i];
            var lineWidth = RunsWidth(runs);
            var x = style.Alignment switch
            {
                TextAlignment.Center => (width - lineWidth) / 2,
                TextAlignment.Right => width - lineWidth,
                _ => 0f,
            };
            shapedLines.Add(new ShapedLine(start, end - start, x, ascent + i * lineHeight, lineWidth, runs));
        }
        return new ShapedText(text, style, shapedLines, ascent, descent, lineHeight, width);
    }

    public void Dispose()
    {
        foreach (var shaper in shapers.Values)
        {
            shaper.Dispose();
        }
        shapers.Clear();
    }

    internal static SKFont CreateFont(SKTypeface typeface, float size) => new(typeface, size)
    {
        Subpixel = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
    };

    private static IEnumerable<(int Start, int End)> Paragraphs(string text)
    {
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                var end = i > start && text[i - 1] == '\r' ? i - 1 : i;
                yield return (start, end);
                start = i + 1;
            }
        }
    }

    private static float RunsWidth(List<ShapedRun> runs) => runs.Sum(run => run.Width);

    private static List<(int Start, int End)> Wrap(string text, int start, int end, List<ShapedRun> runs, float maxWidth)
    {
        var advances = new float[end - start];
        var clusterStarts = new bool[end - start];
        foreach (var run in runs)
        {
            MeasureClusters(run, start, advances, clusterStarts);
        }
        return LineBreaker.Wrap(text, start, end, advances, clusterStarts, maxWidth);
    }

    /// <summary>
    /// Records each cluster of <paramref name="run"/> at its index less <paramref name="start"/>,
    /// with its width: the distance from its first glyph's origin to the next cluster's.
    /// </summary>
    private static void MeasureClusters(ShapedRun run, int start, float[] advances, bool[] clusterStarts)
    {
        var count = run.Glyphs.Length;
        var g = 0;
        while (g < count)
        {
            var cluster = run.Clusters[g];
            var next = g;
            while (next < count && run.Clusters[next] == cluster)
            {
                next++;
            }
            var right = next < count ? run.Positions[next].X : run.X + run.Width;
            advances[cluster - start] += right - run.Positions[g].X;
            clusterStarts[cluster - start] = true;
            g = next;
        }
    }

    private List<ShapedRun> ShapeRange(string text, int start, int end, TextStyle style)
    {
        var runs = new List<ShapedRun>();
        if (end <= start)
        {
            return runs;
        }
        var x = 0f;
        foreach (var fontRun in splitter.Split(text, start, end, style.Bold, style.Language))
        {
            var run = ShapeRun(text, fontRun, x, style);
            runs.Add(run);
            x += run.Width;
        }
        return runs;
    }

    private ShapedRun ShapeRun(string text, FontRun fontRun, float x, TextStyle style)
    {
        var typeface = Fonts.Get(fontRun.Font, style.Bold);
        using var font = CreateFont(typeface, style.Size);
        using var buffer = new Buffer
        {
            Direction = Direction.LeftToRight,
            Language = HarfBuzzLanguages[style.Language],
        };
        // The whole string goes in with the run as the item, so that clusters index the
        // string and HarfBuzz sees the neighbouring characters as context.
        buffer.AddUtf16(text, fontRun.Start, fontRun.Length);
        buffer.GuessSegmentProperties();

        var result = ShaperFor(typeface).Shape(buffer, x, 0, font);
        var glyphs = new ushort[result.Codepoints.Length];
        var clusters = new int[glyphs.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = (ushort)result.Codepoints[i];
            clusters[i] = (int)result.Clusters[i];
        }
        return new ShapedRun(fontRun.Font, typeface, fontRun.Start, fontRun.Length, x, glyphs, result.Points, clusters, result.Width);
    }

    private SKShaper ShaperFor(SKTypeface typeface)
    {
        if (!shapers.TryGetValue(typeface, out var shaper))
        {
            shaper = new SKShaper(typeface);
            shapers[typeface] = shaper;
        }
        return shaper;
    }

    /// <summary>
    /// The line box is always the Latin face's, so a label sits at the same height in every
    /// script: a Devanagari face's shallower ascent and deeper descent would otherwise lift its
    /// labels above their English neighbours. The distance between lines still makes room for
    /// the tallest face used, so marks below one line never touch the next.
    /// </summary>
    private (float Ascent, float Descent, float LineHeight) LineMetrics(IEnumerable<ShapedRun> runs, TextStyle style)
    {
        var latin = Fonts.Get(ScriptFont.Latin, style.Bold);
        float ascent, descent, lineHeight;
        using (var font = CreateFont(latin, style.Size))
        {
            font.GetFontMetrics(out var metrics);
            ascent = -metrics.Ascent;
            descent = metrics.Descent;
            lineHeight = ascent + descent + metrics.Leading;
        }
        foreach (var typeface in runs.Select(run => run.Typeface).Distinct())
        {
            if (typeface == latin)
            {
                continue;
            }
            using var font = CreateFont(typeface, style.Size);
            font.GetFontMetrics(out var metrics);
            lineHeight = Math.Max(lineHeight, -metrics.Ascent + metrics.Descent + metrics.Leading);
        }
        return (ascent, descent, lineHeight);
    }
}
