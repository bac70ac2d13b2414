/*
 * Paints the most distant outpost layer: a jagged ridge first, then a row of silhouettes with
 * beacons and windows over it. Draw creates one seeded generator, lends it to DrawRidge, then uses
 * it to pick each tower's kind, private seed and distance to the next. The shape methods return a
 * new path standing on y = 0, with up as negative y, which Draw fills, measures and disposes.
 * Adding or removing a draw from the shared generator changes the towers that come after it.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Backgrounds;

/// <summary>Hazy violet silhouettes on the horizon: a ridge, thin towers with beacons, domes and blocks.</summary>
internal static class OutpostFarTowers
{
    private const float Width = LayerSize.Width;
    private const float Height = LayerSize.FarHeight;
    private const int Seed = 4242;
    private const int RidgePoints = 33;

    public static void Draw(SKCanvas canvas)
    {
        var random = new Random(Seed);
        DrawRidge(canvas, random);

        using var shader = Gradients.Vertical(-Height * 0.85f, 0, Palette.HazeFarDark, Palette.HazeFar);
        using var body = Paints.Fill(shader);
        using var beacon = Paints.Fill(Palette.SignalRed);
        using var window = Paints.Fill(Tone.Fade(Palette.WindowWarm, 0.55f));

        // Towers start 1.6 to 3.8 apart, so neighbours can overlap, and one near the right edge
        // may overhang it.
        for (var x = 0.6f; x < Width - 0.5f; x += 1.6f + (float)random.NextDouble() * 2.2f)
        {
            var kind = random.Next(5);
            var towerX = x;
            var seed = random.Next();
            Wrap.Draw(canvas, Width, c =>
            {
                // Wrap.Draw runs this callback three times, so each pass rebuilds its generator
                // from the same seed. A generator shared between passes would give the copies
                // different shapes, and the two halves of a tower cut by the layer edge would not
                // match.
                var shapeRandom = new Random(seed);
                using var shape = kind switch
                {
                    0 or 4 => Needle(towerX, shapeRandom),
                    1 => Dome(towerX, shapeRandom),
                    _ => Block(towerX, shapeRandom),
                };
                c.DrawPath(shape, body);
                var top = shape.Bounds.Top;
                Glow.Radial(c, new SKPoint(shape.Bounds.MidX, top), 0.25f, Palette.SignalRed, 0.6f);
                c.DrawCircle(shape.Bounds.MidX, top + 0.05f, 0.06f, beacon);
                for (var i = 0; i < 4; i++)
                {
                    var wx = shape.Bounds.Left + 0.15f + (float)shapeRandom.NextDouble() * Math.Max(0.1f, shape.Bounds.Width - 0.3f);
                    // The lowest window starts 0.9 above the ground: a block 3 high has its top at
                    // -3, so y runs from -2.4 to -0.9.
                    var wy = top + 0.6f + (float)shapeRandom.NextDouble() * Math.Max(0.1f, shape.Bounds.Height - 1.5f);
                    c.DrawRect(wx, wy, 0.09f, 0.06f, window);
                }
            });
        }
    }

    private static void DrawRidge(SKCanvas canvas, Random random)
    {
        var heights = Enumerable.Range(0, RidgePoints).Select(_ => 1.2f + (float)random.NextDouble() * 1.6f).ToArray();
        // The ridge is drawn without Wrap, so its last height must equal its first for repeated
        // layers to meet.
        heights[^1] = heights[0];
        using var ridge = new SKPath();
        ridge.MoveTo(0, 0);
        var step = Width / (RidgePoints - 1);
        for (var i = 0; i < RidgePoints; i++)
        {
            ridge.LineTo(i * step, -heights[i]);
        }

        ridge.LineTo(Width, 0);
        ridge.Close();
        using var shader = Gradients.Vertical(-3f, 0, Tone.Mix(Palette.HazeFar, Palette.SkyLow, 0.35f), Palette.HazeFar);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(ridge, paint);
    }

    private static SKPath Needle(float x, Random random)
    {
        var height = 4.5f + (float)random.NextDouble() * 3.5f;
        var width = 0.35f + (float)random.NextDouble() * 0.3f;
        var path = Paths.Polygon(
            x - width, 0,
            x - width * 0.6f, -height * 0.7f,
            x - width * 1.3f, -height * 0.72f,
            x - width * 0.5f, -height * 0.8f,
            x - 0.04f, -height,
            x + 0.04f, -height,
            x + width * 0.5f, -height * 0.8f,
            x + width * 1.3f, -height * 0.72f,
            x + width * 0.6f, -height * 0.7f,
            x + width, 0);
        return path;
    }

    private static SKPath Dome(float x, Random random)
    {
        var radius = 0.9f + (float)random.NextDouble() * 0.6f;
        var baseHeight = 2.6f + (float)random.NextDouble() * 1.2f;
        using var walls = Paths.Rect(x - radius, -baseHeight, x + radius, 0);
        using var cap = Paths.Oval(x - radius, -baseHeight - radius * 0.45f, x + radius, -baseHeight + radius * 0.45f);
        // The spire reaches down through the cap so that the union is one outline, and its tip
        // becomes the top of the bounds, where Draw puts the beacon. With radius 1 and base height
        // 3 the tip is at -4.35.
        using var spire = Paths.Rect(x - 0.04f, -baseHeight - radius * 0.45f - 0.9f, x + 0.04f, -baseHeight);
        using var body = Paths.Union(walls, cap);
        return Paths.Union(body, spire);
    }

    private static SKPath Block(float x, Random random)
    {
        var width = 0.9f + (float)random.NextDouble() * 1.4f;
        var height = 2.5f + (float)random.NextDouble() * 2.5f;
        var step = 0.5f + (float)random.NextDouble() * 1.2f;
        // The raised step runs from the centre to 0.3 of the width, and the right shoulder drops
        // to 0.8 of the height.
        return Paths.Polygon(
            x - width * 0.5f, 0,
            x - width * 0.5f, -height,
            x, -height,
            x, -height - step,
            x + width * 0.3f, -height - step,
            x + width * 0.3f, -height * 0.8f,
            x + width * 0.5f, -height * 0.8f,
            x + width * 0.5f, 0);
    }
}
