/*
 * Builds the rifle's sprite definition when the static property initialises, with Draw as the
 * callback that paints it. Draw works from back to front in coordinates around the pivot at (0,
 * 0), with the muzzle towards -x and smaller y higher up. Later parts hide the joints of earlier
 * ones, so the order of the blocks is part of the shape.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero.Guns;

/// <summary>A long assault rifle: stock, curved magazine, vented handguard and a teal-lens scope.</summary>
internal static class Rifle
{
    /// <summary>
    /// The bounds leave a margin round the art: the muzzle brake ends at x -0.6 inside -0.63, and
    /// the scope's glow reaches -0.178 - 0.05 = -0.228 inside -0.23.
    /// </summary>
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Guns.Rifle, -0.63f, -0.23f, 0.34f, 0.13f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        using (var stock = Paths.RoundedPolygon(0.025f, 0.08f, -0.125f, 0.31f, -0.115f, 0.32f, 0.0f, 0.265f, 0.012f, 0.12f, -0.045f))
        {
            GunParts.DarkMetal(canvas, stock);
        }

        using (var magazine = Paths.RoundedPolygon(0.02f, -0.15f, -0.05f, -0.075f, -0.05f, -0.095f, 0.09f, -0.17f, 0.075f))
        {
            GunParts.DarkMetal(canvas, magazine);
        }

        GunParts.Grip(canvas);
        GunParts.TriggerGuard(canvas, -0.1f);

        using (var barrel = Paths.Rect(-0.57f, -0.1f, -0.38f, -0.07f))
        {
            GunParts.DarkMetal(canvas, barrel);
        }

        using (var brake = Paths.RoundRect(-0.6f, -0.112f, -0.54f, -0.058f, 0.012f))
        {
            GunParts.Metal(canvas, brake);
        }

        using (var handguard = Paths.RoundRect(-0.42f, -0.125f, -0.2f, -0.045f, 0.022f))
        {
            GunParts.Metal(canvas, handguard);
        }

        GunParts.Vents(canvas, -0.39f, -0.24f, -0.11f, -0.065f, 0.03f);

        // Covers the front of the stock (x 0.08 to 0.11), the rear 0.04 of the handguard and the
        // top 0.01 of the magazine, so it has to come after all three.
        using (var receiver = Paths.RoundRect(-0.24f, -0.14f, 0.11f, -0.04f, 0.028f))
        {
            GunParts.Casing(canvas, receiver);
        }

        using (var stripe = Paths.Rect(-0.2f, -0.085f, 0.08f, -0.065f))
        {
            GunParts.Trim(canvas, stripe);
        }

        using (var scope = Paths.RoundRect(-0.17f, -0.205f, 0.03f, -0.15f, 0.026f))
        {
            GunParts.DarkMetal(canvas, scope);
        }

        Glow.Radial(canvas, new SKPoint(-0.17f, -0.178f), 0.05f, Palette.Teal, 0.6f);
        using var lens = Paints.Fill(Palette.TealBright);
        canvas.DrawCircle(-0.17f, -0.178f, 0.016f, lens);
    }
}
