/*
 * Offers two painters from which EffectSprites composes its impact and dust pictures. Both draw
 * straight onto the caller's canvas in its units and leave nothing behind but paint. Rays builds
 * each ray from two Spike triangles, and Puffs shades and blurs one circle per entry.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Projectiles;

/// <summary>Radiating spikes and clusters of round puffs, the pieces of impact effects.</summary>
internal static class Burst
{
    /// <summary>Tapered rays around a centre, alternating long and short.</summary>
    public static void Rays(SKCanvas canvas, SKPoint centre, int count, float inner, float outer, float width, SKColor color, SKColor core, float startDegrees)
    {
        using var rayPaint = Paints.Fill(color);
        using var corePaint = Paints.Fill(core);
        for (var i = 0; i < count; i++)
        {
            // Spreads the rays evenly from the start angle: 8 rays from 10 degrees stand at 10,
            // 55, 100 and so on. A count of zero skips the loop and draws nothing.
            var angle = (startDegrees + i * 360f / count) * MathF.PI / 180f;
            var length = i % 2 == 0 ? outer : outer * 0.65f;
            using var ray = Spike(centre, angle, inner, length, width);
            canvas.DrawPath(ray, rayPaint);
            // The core is shorter and narrower, leaving a border of the outer colour. On short
            // rays it ends at 0.65 * 0.8 = 0.52 of outer, so inner has to stay below that for the
            // core to point outwards.
            using var thin = Spike(centre, angle, inner, length * 0.8f, width * 0.4f);
            canvas.DrawPath(thin, corePaint);
        }
    }

    /// <summary>Overlapping round puffs (x, y, radius), shaded from the top-left, with a soft edge.</summary>
    public static void Puffs(SKCanvas canvas, (float X, float Y, float Radius)[] puffs, SKColor light, SKColor shade)
    {
        foreach (var (x, y, radius) in puffs)
        {
            using var shader = Gradients.Radial(new SKPoint(x - radius * 0.35f, y - radius * 0.4f), radius * 1.3f,
                [Tone.Lighten(light, 0.25f), light, Tone.Fade(shade, 0.9f)], [0f, 0.45f, 1f]);
            using var paint = Paints.Fill(shader);
            // The blur scales with the puff, so small and large ones look equally soft; a radius
            // of 0.1 gives 0.008.
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.08f);
            canvas.DrawCircle(x, y, radius, paint);
        }
    }

    /// <summary>
    /// Makes a triangle with its base centred at inner and its tip at outer. The caller owns the
    /// returned path and disposes it.
    /// </summary>
    private static SKPath Spike(SKPoint centre, float angle, float inner, float outer, float width)
    {
        var direction = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
        var normal = new SKPoint(-direction.Y, direction.X);
        var baseCentre = centre + new SKPoint(direction.X * inner, direction.Y * inner);
        var tip = centre + new SKPoint(direction.X * outer, direction.Y * outer);
        return Paths.Polygon(
            baseCentre.X + normal.X * width * 0.5f, baseCentre.Y + normal.Y * width * 0.5f,
            tip.X, tip.Y,
            baseCentre.X - normal.X * width * 0.5f, baseCentre.Y - normal.Y * width * 0.5f);
    }
}
