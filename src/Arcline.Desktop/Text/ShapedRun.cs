using SkiaSharp;

namespace Arcline.Desktop.Text;

/// <summary>Glyphs of one font, placed by HarfBuzz, as part of one line.</summary>
public sealed class ShapedRun
{
    private readonly ushort[] glyphs;
    private readonly SKPoint[] positions;
    private readonly int[] clusters;

    internal ShapedRun(ScriptFont font, SKTypeface typeface, int start, int length, float x, ushort[] glyphs, SKPoint[] positions, int[] clusters, float width)
    {
        Font = font;
        Typeface = typeface;
        Start = start;
        Length = length;
        X = x;
        this.glyphs = glyphs;
        this.positions = positions;
        this.clusters = clusters;
        Width = width;
    }

    public ScriptFont Font { get; }

    public SKTypeface Typeface { get; }

    /// <summary>First UTF-16 index of the run in the shaped text.</summary>
    public int Start { get; }

    /// <summary>Length of the run in UTF-16 code units.</summary>
    public int Length { get; }

    /// <summary>Pen x of the run's start, relative to the line's pen origin, in pixels.</summary>
    public float X { get; }

    /// <summary>Glyph ids in visual order; 0 is the font's missing-glyph box.</summary>
    public ReadOnlySpan<ushort> Glyphs => glyphs;

    /// <summary>Glyph origins in pixels, relative to the line's pen origin on its baseline (y grows down).</summary>
    public ReadOnlySpan<SKPoint> Positions => positions;

    /// <summary>For each glyph, the UTF-16 index in the shaped text of the character cluster it belongs to.</summary>
    public ReadOnlySpan<int> Clusters => clusters;

    /// <summary>Advance width of the run in pixels.</summary>
    public float Width { get; }
}
