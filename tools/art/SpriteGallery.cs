/*
 * Packs sprites left to right into rows of a fixed 1600 pixel width, then sizes the PNG to fit the
 * rows. Layout is done in world units before the surface exists, because the picture's height
 * depends on how many rows come out and how tall each is. An empty name list still yields a thin
 * blank strip, one margin high.
 */
using Arcline.Art;
using SkiaSharp;

namespace Arcline.Tools.Art;

/// <summary>Every sprite of one group laid out on a backdrop, enlarged, so small pictures can be judged.</summary>
internal static class SpriteGallery
{
    public static void Write(AtlasImages images, IEnumerable<string> names, float screenPixelsPerUnit, SKColor backdrop, string path)
    {
        const int width = 1600;
        const float margin = 0.25f;
        var regions = names.Select(n => (Name: n, Region: images.Atlas[n])).ToList();
        var unitsWide = width / screenPixelsPerUnit;

        var rows = new List<List<(string Name, AtlasRegion Region, float X)>>();
        var rowHeights = new List<float>();
        var cursor = margin;
        foreach (var (name, region) in regions)
        {
            // At 128 pixels per unit a row is 12.5 units wide, so five sprites 2 units wide fit
            // and the sixth wraps. A sprite wider than the row still gets one and runs off the
            // right edge.
            if (rows.Count == 0 || cursor + region.WorldWidth + margin > unitsWide)
            {
                rows.Add([]);
                rowHeights.Add(0);
                cursor = margin;
            }

            rows[^1].Add((name, region, cursor));
            rowHeights[^1] = Math.Max(rowHeights[^1], region.WorldHeight);
            cursor += region.WorldWidth + margin;
        }

        var unitsHigh = rowHeights.Sum() + margin * (rows.Count + 1);
        var height = (int)MathF.Ceiling(unitsHigh * screenPixelsPerUnit);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(backdrop);
        var painter = new WorldPainter(images, surface.Canvas, screenPixelsPerUnit, new SKPoint(0, height));
        var top = unitsHigh - margin;
        for (var r = 0; r < rows.Count; r++)
        {
            foreach (var (name, region, x) in rows[r])
            {
                var left = x + region.PivotX * region.WorldWidth;
                // PivotY is measured down from the sprite's top, so this lines up the top edges
                // across a row.
                var y = top - region.PivotY * region.WorldHeight;
                painter.Draw(name, left, y);
            }

            top -= rowHeights[r] + margin;
        }

        using var image = surface.Snapshot();
        AtlasImages.SavePng(image, path);
    }
}
