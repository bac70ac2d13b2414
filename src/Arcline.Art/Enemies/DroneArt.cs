/*
 * Defines the drone sprite and paints it around the origin in fixed world units. Definition holds
 * Draw as a callback, which layers the parts from back to front: mast, rotor, coil glow, coil,
 * hull and eye. Moving a part in that order changes which joints are hidden.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Enemies;

/// <summary>The drone: a round hull slung under a rotor bar, one stun coil glowing below.</summary>
internal static class DroneArt
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.Centred(EnemySpriteNames.Drone, 0.9f, 0.7f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        using (var mast = Paths.Rect(-0.03f, -0.3f, 0.03f, -0.15f))
        {
            EnemyArmor.Metal(canvas, mast);
        }

        // The blurred, translucent bar has no outline, so it reads as a spinning rotor.
        using (var rotor = Paths.RoundRect(-0.42f, -0.34f, 0.42f, -0.28f, 0.03f))
        using (var blur = Paints.Fill(Tone.Fade(Palette.SteelHighlight, 0.45f)))
        {
            blur.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f);
            canvas.DrawPath(rotor, blur);
        }

        Glow.Radial(canvas, new SKPoint(0f, 0.26f), 0.2f, Palette.Plasma, 0.7f);
        using (var coil = Paths.RoundRect(-0.08f, 0.14f, 0.08f, 0.3f, 0.04f))
        {
            OutlinedShape.Draw(canvas, coil, Palette.PlasmaCore);
        }

        // Reaching from -0.18 to 0.2, the hull covers the mast's lower end at -0.15 and the coil's
        // top at 0.14.
        using var hull = Paths.Oval(-0.3f, -0.18f, 0.3f, 0.2f);
        using var shader = Gradients.Lit(hull.Bounds, new SKColor(0xFFB48CE0), new SKColor(0xFF6A3FA0), new SKColor(0xFF2E1650));
        OutlinedShape.Draw(canvas, hull, shader);
        // Negative on both axes, so the highlight falls on the upper left.
        Shading.Crescent(canvas, hull, -0.016f, -0.016f, Tone.Fade(SKColors.White, 0.5f));
        using var eye = Paths.Oval(-0.2f, -0.06f, -0.02f, 0.06f);
        Glow.Halo(canvas, eye, Tone.Fade(Palette.SignalRed, 0.7f), 0.04f);
        OutlinedShape.Draw(canvas, eye, Palette.SignalRed, Paints.OutlineWidth * 0.8f);
        using var glint = Paints.Fill(SKColors.White);
        canvas.DrawCircle(-0.14f, -0.02f, 0.02f, glint);
    }
}
