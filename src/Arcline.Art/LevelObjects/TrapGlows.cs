/*
 * Supplies four light pictures, which TrapArt passes on as part of its sprite set. All is an
 * iterator that calls the definition factories anew on each enumeration, binding every name and
 * size to a drawing method. Those methods draw around the origin and get their softness from
 * gradients that end at zero alpha, from Glow, or from blur filters. Sizes and radii are tied by
 * hand: the blast's 0.6 radius is half its 1.2 picture.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>
/// Light the traps throw: the strip stretched along beams and arcs, a blast fireball, the hot spot
/// under a beam and an electric flash. Near-white throughout, so each user tints them its own colour.
/// </summary>
internal static class TrapGlows
{
    /// <summary>
    /// Sets both the height of the strip's picture and the span of its gradient, which therefore
    /// stay matched.
    /// </summary>
    private const float BeamThickness = 0.4f;

    public static IEnumerable<SpriteDefinition> All()
    {
        // Exactly one unit long with no margin: the strip is stretched end to end along each segment.
        yield return SpriteDefinition.Exact(TrapSpriteNames.BeamGlow, 1f, BeamThickness, DrawBeam);
        yield return SpriteDefinition.Centred(TrapSpriteNames.Blast, 1.2f, 1.2f, DrawBlast);
        yield return SpriteDefinition.Centred(TrapSpriteNames.ImpactGlow, 0.6f, 0.6f, DrawImpact);
        yield return SpriteDefinition.Centred(TrapSpriteNames.ShockFlash, 1f, 1f, DrawShock);
    }

    private static void DrawBeam(SKCanvas canvas)
    {
        const float half = BeamThickness / 2f;
        // The gradient runs across the strip, not along it, so lengthwise stretching leaves the
        // look unchanged. Alpha climbs from 0 through 70 to full at the centre line and falls off
        // in mirror image, giving a thin core within a faint halo.
        using var shader = Gradients.Linear(new SKPoint(0, -half), new SKPoint(0, half),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(70), SKColors.White, SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)],
            [0f, 0.3f, 0.5f, 0.7f, 1f]);
        using var paint = Paints.Fill(shader);
        canvas.DrawRect(new SKRect(-0.5f, -half, 0.5f, half), paint);
    }

    private static void DrawBlast(SKCanvas canvas)
    {
        // The colours carry their alpha in the top byte: opaque up to a quarter of the radius,
        // then 0xE0, 0x80 and finally 0 at the rim, so the disc has no visible edge.
        using (var shader = Gradients.Radial(SKPoint.Empty, 0.6f,
                   [SKColors.White, new SKColor(0xFFFFF3D0), new SKColor(0xE0FFD8A0), new SKColor(0x80FFB070), SKColors.White.WithAlpha(0)],
                   [0f, 0.25f, 0.5f, 0.75f, 1f]))
        using (var paint = Paints.Fill(shader))
        {
            canvas.DrawCircle(0, 0, 0.6f, paint);
        }

        using var lobes = new SKPath();
        const int points = 14;
        // Walks a star of 14 points in 28 steps of a fourteenth of pi, even steps at radius 0.42
        // and odd ones at 0.3. The last pass, i = 28, returns to the starting point before the
        // path is closed.
        for (var i = 0; i <= points * 2; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            var r = i % 2 == 0 ? 0.42f : 0.3f;
            if (i == 0)
            {
                lobes.MoveTo(cos * r, sin * r);
            }
            else
            {
                lobes.LineTo(cos * r, sin * r);
            }
        }

        lobes.Close();
        using var lobePaint = Paints.Fill(SKColors.White.WithAlpha(70));
        lobePaint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f);
        canvas.DrawPath(lobes, lobePaint);
    }

    private static void DrawImpact(SKCanvas canvas)
    {
        Glow.Radial(canvas, SKPoint.Empty, 0.3f, SKColors.White, 0.9f);
        using var core = Paints.Fill(SKColors.White);
        canvas.DrawOval(new SKRect(-0.09f, -0.04f, 0.09f, 0.04f), core);
    }

    private static void DrawShock(SKCanvas canvas)
    {
        Glow.Radial(canvas, SKPoint.Empty, 0.5f, SKColors.White, 0.55f);
        using var bolt = Paints.Stroke(SKColors.White, 0.035f);
        bolt.StrokeJoin = SKStrokeJoin.Miter;
        using var halo = Paints.Stroke(SKColors.White.WithAlpha(110), 0.09f);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f);
        const int forks = 6;
        for (var i = 0; i < forks; i++)
        {
            // Six forks 60 degrees apart; the added 0.3 radians, about 17 degrees, keeps them off
            // the horizontal axis.
            var angle = i * MathF.Tau / forks + 0.3f;
            using var path = new SKPath();
            path.MoveTo(0, 0);
            for (var step = 1; step <= 3; step++)
            {
                // The bend alternates, so the points lie 0.175 radians to one side, the other,
                // then the first again, at radii 0.14, 0.28 and 0.42. That makes a zigzag which
                // stays inside the half size of 0.5.
                var wobble = step % 2 == 0 ? 0.35f : -0.35f;
                var (sin, cos) = MathF.SinCos(angle + wobble * 0.5f);
                var r = step * 0.14f;
                path.LineTo(cos * r, sin * r);
            }

            // The wide blurred stroke goes first so that the thin bright one stays crisp on top.
            canvas.DrawPath(path, halo);
            canvas.DrawPath(path, bolt);
        }
    }
}
