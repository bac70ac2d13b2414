/*
 * Yields three particle pictures as a sprite set, each drawn around the origin in world units.
 * Their colours are white or close to it, and shape comes mainly from alpha, with gradients that
 * fade to nothing at a lump's rim or a spark's tail.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Particles;

/// <summary>Near-white particles so emitters can tint them to any colour.</summary>
internal static class ParticleSprites
{
    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        yield return SpriteDefinition.Centred(SpriteNames.Particles.SoftCircle, 0.25f, 0.25f, DrawSoftCircle);
        yield return SpriteDefinition.Centred(SpriteNames.Particles.Spark, 0.28f, 0.08f, DrawSpark);
        yield return SpriteDefinition.Centred(SpriteNames.Particles.Smoke, 0.42f, 0.42f, DrawSmoke);
    }

    private static void DrawSoftCircle(SKCanvas canvas)
    {
        // The gradient's radius equals the circle's, half the 0.25 picture, so alpha reaches zero
        // exactly at the edge.
        using var shader = Gradients.Radial(SKPoint.Empty, 0.125f, [SKColors.White, Tone.Fade(SKColors.White, 0.5f), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f]);
        using var paint = Paints.Fill(shader);
        canvas.DrawCircle(0, 0, 0.125f, paint);
    }

    private static void DrawSpark(SKCanvas canvas)
    {
        using var path = new SKPath();
        path.MoveTo(-0.13f, 0);
        path.QuadTo(0.04f, -0.03f, 0.1f, -0.03f);
        // Starts at the top of the small circle, (0.1, -0.03), where the curve before it ended,
        // and sweeps 180 degrees clockwise to (0.1, 0.03). This rounds the head without an extra
        // joining line.
        path.ArcTo(new SKRect(0.07f, -0.03f, 0.13f, 0.03f), -90, 180, false);
        path.QuadTo(0.04f, 0.03f, -0.13f, 0);
        path.Close();
        using var shader = Gradients.Horizontal(-0.13f, 0.12f, SKColors.White.WithAlpha(0), Tone.Lighten(Palette.TracerYellow, 0.6f), SKColors.White);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(path, paint);
        using var core = Paints.Fill(SKColors.White);
        canvas.DrawOval(new SKRect(0.03f, -0.016f, 0.12f, 0.016f), core);
    }

    private static void DrawSmoke(SKCanvas canvas)
    {
        (float X, float Y, float R)[] lumps = [(-0.06f, 0.03f, 0.11f), (0.07f, 0.04f, 0.1f), (0.0f, -0.06f, 0.12f), (0.09f, -0.07f, 0.07f), (-0.1f, -0.05f, 0.08f)];
        // The lumps are blended one over another, so overlaps grow denser in the middle while the
        // outer rims stay wispy.
        foreach (var (x, y, r) in lumps)
        {
            using var shader = Gradients.Radial(new SKPoint(x, y), r, [Tone.Fade(SKColors.White, 0.85f), Tone.Fade(new SKColor(0xFFD8D2E0), 0.6f), SKColors.White.WithAlpha(0)], [0f, 0.6f, 1f]);
            using var paint = Paints.Fill(shader);
            canvas.DrawCircle(x, y, r, paint);
        }
    }
}
