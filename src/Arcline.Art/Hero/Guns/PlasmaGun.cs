/*
 * Draws the plasma gun from back to front: grip, cell and barrel first, then coils, body and
 * emitter over them. Glows are placed between these layers, and their position in the order
 * decides what they light and what covers them.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero.Guns;

/// <summary>The starting weapon: a stubby blaster with a glowing cell, three coils and a teal emitter.</summary>
internal static class PlasmaGun
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Guns.Plasma, -0.49f, -0.21f, 0.18f, 0.13f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        GunParts.Grip(canvas);
        GunParts.TriggerGuard(canvas, -0.1f);

        using (var cell = Paths.RoundRect(0.02f, -0.165f, 0.15f, -0.04f, 0.035f))
        {
            GunParts.DarkMetal(canvas, cell);
        }

        using (var window = Paths.RoundRect(0.05f, -0.14f, 0.12f, -0.065f, 0.02f))
        {
            Glow.Halo(canvas, window, Tone.Fade(Palette.Plasma, 0.8f), 0.02f);
            // The gradient's ends repeat the window's top and bottom, so change both together.
            using var energy = Gradients.Vertical(-0.14f, -0.065f, Palette.PlasmaCore, Palette.Plasma, Palette.TealDeep);
            OutlinedShape.Draw(canvas, window, energy, 0.008f);
        }

        using (var barrel = Paths.RoundRect(-0.38f, -0.12f, -0.18f, -0.06f, 0.02f))
        {
            GunParts.DarkMetal(canvas, barrel);
        }

        // Lies over the barrel but under the coils, so the light shows in the gaps between them.
        Glow.Radial(canvas, new SKPoint(-0.28f, -0.09f), 0.12f, Palette.Plasma, 0.5f);
        for (var i = 0; i < 3; i++)
        {
            // Gives centres at -0.34, -0.285 and -0.23. Each coil is 0.032 wide, which leaves gaps
            // of 0.023.
            var x = -0.34f + i * 0.055f;
            using var coil = Paths.RoundRect(x - 0.016f, -0.14f, x + 0.016f, -0.04f, 0.012f);
            GunParts.LightMetal(canvas, coil);
        }

        using (var body = Paths.RoundRect(-0.2f, -0.17f, 0.05f, -0.03f, 0.05f))
        {
            GunParts.Casing(canvas, body);
            canvas.Save();
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            // Longer than the body at both ends, so the clip cuts off its end outlines and the
            // stripe seems to wrap around. Restore then frees the neon line from the clip.
            using var stripe = Paths.Rect(-0.22f, -0.075f, 0.06f, -0.055f);
            GunParts.Trim(canvas, stripe);
            canvas.Restore();
        }

        Glow.NeonLine(canvas, new SKPoint(-0.16f, -0.125f), new SKPoint(-0.01f, -0.125f), 0.016f, Palette.Plasma, Palette.PlasmaCore);

        using (var emitter = Paths.Circle(-0.4f, -0.09f, 0.045f))
        {
            GunParts.Metal(canvas, emitter);
        }

        // Glow and core sit 0.005 ahead of the emitter's centre, shifting the light towards the
        // muzzle. The glow reaches -0.485, just inside the box edge at -0.49.
        Glow.Radial(canvas, new SKPoint(-0.405f, -0.09f), 0.08f, Palette.Plasma, 0.9f);
        using var core = Paints.Fill(Palette.PlasmaCore);
        canvas.DrawCircle(-0.405f, -0.09f, 0.02f, core);
    }
}
