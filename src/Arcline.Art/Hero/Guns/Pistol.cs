/*
 * Draws the pistol in layers, with the grip and trigger guard first and the slide over the frame
 * and barrel.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero.Guns;

/// <summary>A compact sidearm with a pale slide and an orange sight.</summary>
internal static class Pistol
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Guns.Pistol, -0.29f, -0.18f, 0.12f, 0.12f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        GunParts.Grip(canvas);
        GunParts.TriggerGuard(canvas, -0.1f);
        using (var frame = Paths.RoundRect(-0.2f, -0.09f, 0.06f, -0.035f, 0.02f))
        {
            GunParts.Metal(canvas, frame);
        }

        using (var barrel = Paths.Rect(-0.255f, -0.115f, -0.2f, -0.085f))
        {
            GunParts.DarkMetal(canvas, barrel);
        }

        // Overlaps the frame by 0.01 and the barrel from -0.225 on, leaving 0.03 of barrel visible
        // at the front.
        using (var slide = Paths.RoundRect(-0.225f, -0.145f, 0.075f, -0.08f, 0.022f))
        {
            GunParts.Casing(canvas, slide);
        }

        GunParts.Vents(canvas, 0.0f, 0.05f, -0.135f, -0.095f, 0.025f);
        // Its lower edge at -0.14 dips 0.005 into the slide, so the sight does not float above it.
        using var sight = Paths.RoundRect(-0.2f, -0.165f, -0.165f, -0.14f, 0.008f);
        GunParts.Trim(canvas, sight);
    }
}
