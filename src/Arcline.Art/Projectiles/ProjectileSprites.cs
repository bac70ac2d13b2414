/*
 * Yields one definition per shot: a name, a size in world units and a delegate that paints it
 * around the origin. The pistol, rifle and shotgun shots share Tracer with their own lengths and
 * colours, and the rocket has its own class. The laser and plasma shots are painted here in
 * layers, glow first and white core last. Each drawing has to fit the size declared for it, half
 * on either side of the origin.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Projectiles;

/// <summary>The six shots; each points along +x, its pivot at its centre.</summary>
internal static class ProjectileSprites
{
    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        yield return SpriteDefinition.Centred(SpriteNames.Projectiles.Pistol, 0.36f, 0.18f,
            c => Tracer.Draw(c, 0.36f, 0.09f, Palette.TracerYellow, SKColors.White));
        yield return SpriteDefinition.Centred(SpriteNames.Projectiles.Rifle, 0.6f, 0.16f,
            c => Tracer.Draw(c, 0.6f, 0.08f, Palette.TracerOrange, Palette.FlameCore));
        yield return SpriteDefinition.Centred(SpriteNames.Projectiles.Shotgun, 0.26f, 0.18f, DrawPellet);
        yield return SpriteDefinition.Centred(SpriteNames.Projectiles.Laser, 0.74f, 0.2f, DrawLaserBolt);
        yield return SpriteDefinition.Centred(SpriteNames.Projectiles.Plasma, 0.46f, 0.32f, DrawPlasmaOrb);
        yield return SpriteDefinition.Centred(SpriteNames.Projectiles.Rocket, 0.56f, 0.22f, Rocket.Draw);
    }

    private static void DrawPellet(SKCanvas canvas)
    {
        Tracer.Draw(canvas, 0.26f, 0.09f, Palette.Flame, Palette.FlameCore);
    }

    private static void DrawLaserBolt(SKCanvas canvas)
    {
        // The beam ends at ±0.33 in a sprite that reaches ±0.37, which leaves 0.04 at each end for
        // the halo.
        using var beam = Paths.RoundRect(-0.33f, -0.04f, 0.33f, 0.04f, 0.04f);
        Glow.Halo(canvas, beam, Tone.Fade(Palette.LaserRed, 0.75f), 0.035f);
        using var bodyShader = Gradients.Vertical(-0.04f, 0.04f, Palette.LaserRed, Palette.LaserCore, Palette.LaserRed);
        using var body = Paints.Fill(bodyShader);
        canvas.DrawPath(beam, body);
        using var core = Paints.Stroke(SKColors.White, 0.02f);
        canvas.DrawLine(-0.3f, 0, 0.3f, 0, core);
    }

    private static void DrawPlasmaOrb(SKCanvas canvas)
    {
        // The tail goes first so that the glow and the orb cover its blunt end at x = 0.06.
        using (var trailShader = Gradients.Horizontal(-0.2f, 0.08f, Palette.Plasma.WithAlpha(0), Tone.Fade(Palette.Plasma, 0.7f)))
        using (var trail = Paints.Fill(trailShader))
        {
            trail.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f);
            using var tail = Paths.Polygon(-0.2f, 0, 0.06f, -0.09f, 0.06f, 0.09f);
            canvas.DrawPath(tail, trail);
        }

        // Reaches x = 0.07 + 0.14 = 0.21 of the 0.23 available, and y = ±0.14 of ±0.16; a larger
        // radius soon meets the sprite's border.
        Glow.Radial(canvas, new SKPoint(0.07f, 0), 0.14f, Palette.Plasma, 0.9f);
        using (var orbShader = Gradients.Radial(new SKPoint(0.085f, -0.02f), 0.08f, Palette.PlasmaCore, Palette.Plasma, Palette.TealDeep))
        using (var orb = Paints.Fill(orbShader))
        {
            canvas.DrawCircle(0.07f, 0, 0.075f, orb);
        }

        using var swirl = Paints.Stroke(Tone.Fade(Palette.PlasmaCore, 0.85f), 0.014f);
        // Both arcs lie on a circle of radius 0.055 around the orb's centre. They start 180
        // degrees apart and sweep 120, which leaves two gaps of 60.
        canvas.DrawArc(new SKRect(0.015f, -0.055f, 0.125f, 0.055f), 200, 120, false, swirl);
        canvas.DrawArc(new SKRect(0.015f, -0.055f, 0.125f, 0.055f), 20, 120, false, swirl);
        using var core = Paints.Fill(SKColors.White);
        canvas.DrawCircle(0.08f, -0.01f, 0.028f, core);
    }
}
