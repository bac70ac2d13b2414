/*
 * Turns a text and a style into an image held in a plain byte array. Rasterize looks in the cache
 * first; on a miss TextShaper lays out the text, and Draw sizes a bitmap around the ink and the
 * layout box, builds a blob for each line that has glyphs and paints them. The bitmap, canvas and
 * paints live for one draw, while the shaper and the cache last until Dispose. The FontSet must
 * stay undisposed as long as labels are being drawn, because shaped runs refer to its typefaces.
 */
using SkiaSharp;

namespace Arcline.Desktop.Text;

/// <summary>
/// Draws labels into RGBA pixel buffers, ready to become textures: shapes them, draws the
/// outline (when the style has one) under the fill, and caches the result per (text, style)
/// so that a label shown every frame is drawn once. Not thread-safe: use it from one thread.
/// </summary>
public sealed class ShapedTextRasterizer : IDisposable
{
    /// <summary>
    /// Counted in labels, not bytes, so a large image takes one place just like a small one.
    /// </summary>
    public const int DefaultCacheCapacity = 256;

    // Antialiasing spreads coverage up to a pixel past the geometry.
    private const float AntialiasMargin = 1f;
    private const int MinimumImageSide = 1;

    private readonly LeastRecentlyUsedCache<(string Text, TextStyle Style), RasterizedText> cache;

    /// <param name="fonts">The typefaces; the caller keeps ownership.</param>
    public ShapedTextRasterizer(FontSet fonts, int cacheCapacity = DefaultCacheCapacity)
    {
        Shaper = new TextShaper(fonts);
        cache = new LeastRecentlyUsedCache<(string, TextStyle), RasterizedText>(cacheCapacity);
    }

    public TextShaper Shaper { get; }

    public int CachedCount => cache.Count;

    /// <summary>White text of <paramref name="pixelSize"/> without outline.</summary>
    public RasterizedText Rasterize(string text, float pixelSize, bool bold = false) =>
        Rasterize(text, new TextStyle(pixelSize) { Bold = bold });

    /// <summary>The label's image; the same instance for the same text and an equal style while it stays cached.</summary>
    public RasterizedText Rasterize(string text, TextStyle style)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(style);
        // Shape throws for a size of zero or less, and then nothing is cached for that key.
        return cache.GetOrAdd((text, style), key => Draw(Shaper.Shape(key.Text, key.Style)));
    }

    public void Dispose()
    {
        // Images already handed out stay usable, since their pixels are ordinary arrays.
        cache.Clear();
        Shaper.Dispose();
    }

    private static RasterizedText Draw(ShapedText shaped)
    {
        var style = shaped.Style;
        var outline = Math.Max(0, style.OutlineWidth);
        var bounds = InkBounds(shaped);
        // Adding the layout box gives a label of spaces, which has no ink, its full advance width
        // and line height.
        bounds.Union(new SKRect(0, 0, shaped.Width, shaped.Height));
        // Ink bounds leave out the stroke, so room for it is added here: an outline of 2 grows
        // each side by 3.
        bounds.Inflate(outline + AntialiasMargin, outline + AntialiasMargin);

        // Rounding outwards to whole pixels cuts off no ink: bounds from -2.3 to 40.2 give left -3
        // and width 41 + 3 = 44, and the text's left edge lands at x = 3.
        var left = (int)MathF.Floor(bounds.Left);
        var top = (int)MathF.Floor(bounds.Top);
        var width = Math.Max(MinimumImageSide, (int)MathF.Ceiling(bounds.Right) - left);
        var height = Math.Max(MinimumImageSide, (int)MathF.Ceiling(bounds.Bottom) - top);

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            // Built once because the stroke and the fill draw the same blobs.
            var blobs = BuildLineBlobs(shaped);
            try
            {
                if (outline > 0)
                {
                    // A stroke is centred on the glyph's edge, so half of it falls inside.
                    // Doubling the width leaves the full outline visible outside, and the fill
                    // drawn afterwards covers the inner half.
                    using var stroke = new SKPaint
                    {
                        IsAntialias = true,
                        Style = SKPaintStyle.Stroke,
                        StrokeJoin = SKStrokeJoin.Round,
                        StrokeWidth = outline * 2,
                        Color = style.Outline,
                    };
                    DrawBlobs(canvas, blobs, stroke);
                }
                using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = style.Fill };
                DrawBlobs(canvas, blobs, fill);
            }
            finally
            {
                foreach (var (blob, _, _) in blobs)
                {
                    blob.Dispose();
                }
            }
        }

        // The pixels are copied out before the bitmap is disposed. The first baseline lies at
        // Ascent in layout pixels, so with an ascent of 20 and a top of -1 it is at 21 in the
        // image.
        return new RasterizedText(bitmap.GetPixelSpan().ToArray(), width, height, -left, shaped.Ascent - top,
            shaped.LineHeight, shaped.Lines.Count, shaped.Width);
    }

    private static void DrawBlobs(SKCanvas canvas, List<(SKTextBlob Blob, float X, float Y)> blobs, SKPaint paint)
    {
        foreach (var (blob, x, y) in blobs)
        {
            canvas.DrawText(blob, x, y, paint);
        }
    }

    /// <summary>
    /// The caller owns the returned blobs and must dispose them.
    /// </summary>
    private static List<(SKTextBlob Blob, float X, float Y)> BuildLineBlobs(ShapedText shaped)
    {
        var blobs = new List<(SKTextBlob, float, float)>();
        foreach (var line in shaped.Lines)
        {
            // A blank line has no runs; it still takes up height through the baselines of the
            // lines after it.
            if (line.Runs.Count == 0)
            {
                continue;
            }
            using var builder = new SKTextBlobBuilder();
            foreach (var run in line.Runs)
            {
                using var font = TextShaper.CreateFont(run.Typeface, shaped.Style.Size);
                // Run positions already count from the line's pen origin, so runs of different
                // fonts fit in one blob without an offset of their own.
                builder.AddPositionedRun(run.Glyphs, font, run.Positions);
            }
            if (builder.Build() is { } blob)
            {
                blobs.Add((blob, line.X, line.Baseline));
            }
        }
        return blobs;
    }

    /// <summary>Tight bounds of the drawn glyphs, in layout pixels; glyphs may overhang the advance box.</summary>
    private static SKRect InkBounds(ShapedText shaped)
    {
        var bounds = SKRect.Empty;
        foreach (var line in shaped.Lines)
        {
            foreach (var run in line.Runs)
            {
                using var font = TextShaper.CreateFont(run.Typeface, shaped.Style.Size);
                var glyphBounds = new SKRect[run.Glyphs.Length];
                // The bounds are relative to each glyph's own origin. Widths are not requested, as
                // shaping has already placed the glyphs.
                font.GetGlyphWidths(run.Glyphs, Span<float>.Empty, glyphBounds, null);
                for (var g = 0; g < glyphBounds.Length; g++)
                {
                    var glyph = glyphBounds[g];
                    if (glyph.IsEmpty)
                    {
                        continue;
                    }
                    glyph.Offset(line.X + run.Positions[g].X, line.Baseline + run.Positions[g].Y);
                    // The first glyph with ink replaces the empty start value; a union with that
                    // value would stretch the bounds to the point (0, 0).
                    bounds = bounds.IsEmpty ? glyph : SKRect.Union(bounds, glyph);
                }
            }
        }
        return bounds;
    }
}
