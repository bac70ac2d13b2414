/*
 * Paints a sky in world units, with y running from -Height at the top to 0 at the horizon. Draw
 * lays the gradient down first, then the stars, the sun and the clouds, so each layer covers the
 * one before and clouds can cross the sun. One seeded Random passes through DrawStars and then
 * DrawClouds, which makes the picture repeatable but ties the two together: one more draw per star
 * moves every cloud. Stars and clouds go through Wrap so the layer tiles sideways, while the sun
 * is drawn once at mid-width.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Backgrounds;

/// <summary>Dusk: violet zenith down to a gold horizon, a banded low sun, stars above and thin lit clouds.</summary>
internal static class OutpostSky
{
    private const float Width = LayerSize.Width;
    private const float Height = LayerSize.SkyHeight;
    private const int StarCount = 140;
    private const int Seed = 1701;

    public static void Draw(SKCanvas canvas)
    {
        // Each colour needs its own position, so the two arrays must stay the same length. The
        // horizon colour blends in only over the last fifth of the height.
        using (var gradient = Gradients.Linear(
            new SKPoint(0, -Height),
            new SKPoint(0, 0),
            [Palette.SkyZenith, Palette.SkyHigh, Palette.SkyMiddle, Palette.SkyLow, Palette.SkyHorizon],
            [0f, 0.3f, 0.58f, 0.8f, 1f]))
        using (var paint = Paints.Fill(gradient))
        {
            canvas.DrawRect(0, -Height, Width, Height, paint);
        }

        var random = new Random(Seed);
        DrawStars(canvas, random);
        DrawSun(canvas, new SKPoint(Width * 0.5f, -3.4f), 2.1f);
        DrawClouds(canvas, random);
    }

    private static void DrawStars(SKCanvas canvas, Random random)
    {
        using var paint = Paints.Fill(Palette.Star);
        for (var i = 0; i < StarCount; i++)
        {
            var x = (float)random.NextDouble() * Width;
            // Squaring depth crowds stars towards the top: 0.5 lands 13.75% of the way down, and
            // no star falls lower than 55%. The factor (1 - depth) also dims the low ones, so they
            // vanish before the bright horizon.
            var depth = (float)random.NextDouble();
            var y = -Height + depth * depth * Height * 0.55f;
            var radius = 0.02f + (float)random.NextDouble() * 0.035f;
            paint.Color = Tone.Fade(Palette.Star, (1 - depth) * (0.4f + 0.6f * (float)random.NextDouble()));
            // The random values are taken before the lambda because Wrap runs it three times;
            // drawing them inside would give three different stars and break the seam.
            Wrap.Draw(canvas, Width, c => c.DrawCircle(x, y, radius, paint));
            // Seven of the 140 stars, i = 0, 23 and so on up to 138, also get a halo.
            if (i % 23 == 0)
            {
                Wrap.Draw(canvas, Width, c => Glow.Radial(c, new SKPoint(x, y), radius * 6, Palette.Star, 0.35f));
            }
        }
    }

    private static void DrawSun(SKCanvas canvas, SKPoint centre, float radius)
    {
        Glow.Radial(canvas, centre, radius * 4.5f, Palette.SunGlow, 0.5f);
        using var disc = Paths.Circle(centre.X, centre.Y, radius);
        using var fill = Gradients.Vertical(centre.Y - radius, centre.Y + radius, Palette.SunCore, Palette.SunRim, Palette.SunGlow);
        using var paint = Paints.Fill(fill);
        canvas.DrawPath(disc, paint);

        // Bands of sky cut through the lower half, thicker towards the horizon.
        canvas.Save();
        // The bands are as wide as the whole disc, so without this clip their ends would show
        // beside its curved edge.
        canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        using var band = Paints.Fill(Tone.Fade(Palette.SkyLow, 0.9f));
        // With the sun at -3.4 and radius 2.1, bands start at -3.295, -3.025, -2.705 and so on.
        // The sixth runs from -1.445 to -1.145, and the clip cuts it at the disc's foot, -1.3.
        var y = centre.Y + radius * 0.05f;
        for (var i = 1; i <= 6; i++)
        {
            var thickness = 0.05f * i;
            canvas.DrawRect(centre.X - radius, y, radius * 2, thickness, band);
            y += thickness + 0.22f;
        }

        canvas.Restore();
    }

    private static void DrawClouds(SKCanvas canvas, Random random)
    {
        for (var i = 0; i < 9; i++)
        {
            var x = (float)random.NextDouble() * Width;
            var y = -2.5f - (float)random.NextDouble() * 6.5f;
            var length = 3f + (float)random.NextDouble() * 5f;
            var thickness = 0.12f + (float)random.NextDouble() * 0.22f;
            Wrap.Draw(canvas, Width, c => Cloud(c, x, y, length, thickness));
        }
    }

    private static void Cloud(SKCanvas canvas, float x, float y, float length, float thickness)
    {
        using var body = Paths.RoundRect(x, y, x + length, y + thickness, thickness * 0.5f);
        using var shader = Gradients.Vertical(y, y + thickness, Tone.Fade(Palette.Cloud, 0.8f), Tone.Fade(Palette.CloudLit, 0.9f));
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(body, paint);
        // The lit strip covers the lowest 45% of the cloud and stops short of both ends, leaving
        // the rounded tips unlit.
        using var underside = Paths.RoundRect(x + length * 0.15f, y + thickness * 0.55f, x + length * 0.9f, y + thickness, thickness * 0.25f);
        using var lit = Paints.Fill(Tone.Fade(Palette.SunRim, 0.55f));
        canvas.DrawPath(underside, lit);
    }
}
