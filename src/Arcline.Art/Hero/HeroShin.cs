/*
 * Defines the lower leg's sprite and paints it from the knee pivot at (0, 0) down to the sole. The
 * boot covers the lower ends of shin and guard, and the knee pad, drawn last, covers the guard's
 * top edge. The boot and those lower ends are placed from the rig's sole height, while the knee
 * pad is fixed to the pivot.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero;

/// <summary>Knee pad, shin guard and a chunky boot whose toe points to -x; pivot at the knee.</summary>
internal static class HeroShin
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Hero.Shin, -0.19f, -0.1f, 0.12f, 0.44f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        // Flips the rig's sign to canvas y, which grows downwards. The bounds end at 0.44, so sole
        // plus its outline has to stay above that.
        var sole = -HeroRig.ShinToSole.Y;
        using (var shin = Paths.Capsule(new SKPoint(0, 0), new SKPoint(0, sole - 0.12f), 0.058f, 0.05f))
        {
            Armor.Suit(canvas, shin);
        }

        using (var guard = Paths.RoundedPolygon(0.03f, -0.07f, 0.04f, 0.02f, 0.04f, 0.01f, sole - 0.14f, -0.065f, sole - 0.12f))
        {
            Armor.Plate(canvas, guard);
        }

        DrawBoot(canvas, sole);

        using var kneePad = Paths.RoundedPolygon(0.035f, -0.085f, -0.04f, 0.04f, -0.055f, 0.055f, 0.03f, -0.02f, 0.07f, -0.085f, 0.04f);
        Armor.AccentPlate(canvas, kneePad);
    }

    private static void DrawBoot(SKCanvas canvas, float sole)
    {
        using var boot = Paths.RoundedPolygon(0.035f, -0.165f, sole, -0.17f, sole - 0.06f, -0.09f, sole - 0.13f, 0.06f, sole - 0.15f, 0.085f, sole);
        Armor.DarkPlate(canvas, boot);
        canvas.Save();
        // Band and stripe are cut to the boot. The band is a plain rectangle from x -0.2 to 0.1
        // that also drops 0.01 below the sole, so without the clip its corners would show past the
        // rounded toe and heel.
        canvas.ClipPath(boot, SKClipOperation.Intersect, true);
        using (var soleBand = Paths.Rect(-0.2f, sole - 0.035f, 0.1f, sole + 0.01f))
        {
            using var rubber = Paints.Fill(Palette.SuitDark);
            canvas.DrawPath(soleBand, rubber);
        }

        using (var stripe = Paths.Polygon(-0.16f, sole - 0.055f, 0.09f, sole - 0.07f, 0.09f, sole - 0.045f, -0.16f, sole - 0.035f))
        {
            Armor.Trim(canvas, stripe, 0.008f);
        }

        canvas.Restore();
    }
}
