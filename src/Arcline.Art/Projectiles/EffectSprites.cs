/*
 * Yields four effect pictures as a sprite set, each name bound to bounds and a drawing method. The
 * methods paint back to front around the pivot, with y pointing down, and the three impact and
 * dust pictures lean on Burst for their rays and puffs. Bounds are literals chosen apart from the
 * shapes, so enlarging a shape means checking them.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Projectiles;

/// <summary>Muzzle flash (pivot at its base, pointing +x), hit spark, wall-hit puff and dust puff.</summary>
internal static class EffectSprites
{
    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        // The box reaches 0.13 behind the pivot because the glow, centred at 0.04 with radius
        // 0.16, extends back to -0.12.
        yield return SpriteDefinition.AroundPivot(SpriteNames.Effects.MuzzleFlash, -0.13f, -0.17f, 0.45f, 0.17f, DrawMuzzleFlash);
        yield return SpriteDefinition.Centred(SpriteNames.Effects.HitSpark, 0.46f, 0.46f, DrawHitSpark);
        yield return SpriteDefinition.Centred(SpriteNames.Effects.WallHitPuff, 0.5f, 0.5f, DrawWallHitPuff);
        yield return SpriteDefinition.AroundPivot(SpriteNames.Effects.DustPuff, -0.3f, -0.3f, 0.3f, 0.02f, DrawDustPuff);
    }

    private static void DrawMuzzleFlash(SKCanvas canvas)
    {
        Glow.Radial(canvas, new SKPoint(0.04f, 0), 0.16f, Palette.Flame, 0.75f);
        // The point at (0.1, 0) notches the outline, which splits it into an upper and a lower
        // flare on either side of the tongue.
        using (var sides = Paths.Polygon(0.0f, -0.03f, 0.2f, -0.15f, 0.1f, 0.0f, 0.2f, 0.15f, 0.0f, 0.03f))
        using (var sideShader = Gradients.Horizontal(0, 0.2f, Palette.FlameCore, Palette.TracerOrange.WithAlpha(140)))
        using (var sidePaint = Paints.Fill(sideShader))
        {
            canvas.DrawPath(sides, sidePaint);
        }

        using var tongue = new SKPath();
        tongue.MoveTo(0, -0.065f);
        tongue.QuadTo(0.2f, -0.08f, 0.43f, 0);
        tongue.QuadTo(0.2f, 0.08f, 0, 0.065f);
        tongue.Close();
        using var tongueShader = Gradients.Horizontal(0, 0.43f, SKColors.White, Palette.TracerYellow, Palette.Flame.WithAlpha(90));
        using var tonguePaint = Paints.Fill(tongueShader);
        canvas.DrawPath(tongue, tonguePaint);
        using var core = Paths.Oval(0.0f, -0.04f, 0.17f, 0.04f);
        using var corePaint = Paints.Fill(SKColors.White);
        corePaint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.01f);
        canvas.DrawPath(core, corePaint);
    }

    private static void DrawHitSpark(SKCanvas canvas)
    {
        Glow.Radial(canvas, SKPoint.Empty, 0.2f, Palette.TracerYellow, 0.7f);
        // Long rays end at 0.22, just inside the half size of 0.23, and short ones at 0.143. The
        // start of 10 degrees tilts the star off the axes.
        Burst.Rays(canvas, SKPoint.Empty, 8, 0.07f, 0.22f, 0.05f, Palette.TracerYellow, SKColors.White, 10);
        using var core = Paints.Fill(SKColors.White);
        canvas.DrawCircle(0, 0, 0.045f, core);
    }

    private static void DrawWallHitPuff(SKCanvas canvas)
    {
        Burst.Puffs(canvas, [(-0.07f, 0.04f, 0.1f), (0.06f, 0.05f, 0.09f), (0.0f, -0.05f, 0.11f), (0.1f, -0.07f, 0.07f), (-0.11f, -0.06f, 0.07f)], Palette.Smoke, Palette.SmokeDark);
        // Drawn after the puffs, so the sparks show in front of the smoke.
        Burst.Rays(canvas, SKPoint.Empty, 6, 0.05f, 0.2f, 0.035f, Palette.TracerOrange, Palette.FlameCore, 25);
    }

    private static void DrawDustPuff(SKCanvas canvas)
    {
        // No circle reaches below y 0: the outer pair, centred at -0.08 with radius 0.08, just
        // touches it. The cloud thus rests on the ground line, and the 0.02 of bounds below leaves
        // room for the blurred edge.
        Burst.Puffs(canvas, [(-0.16f, -0.08f, 0.08f), (0.16f, -0.08f, 0.08f), (-0.07f, -0.12f, 0.11f), (0.08f, -0.13f, 0.1f), (0.0f, -0.18f, 0.09f)], Palette.Dust, Tone.Darken(Palette.Dust, 0.35f));
    }
}
