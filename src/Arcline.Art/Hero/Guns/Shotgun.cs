/*
 * Defines the shotgun's sprite and paints it from back to front around the pivot at (0, 0), muzzle
 * towards -x. Stock, magazine tube and barrel come first with plain ends. The muzzle ring, pump
 * and receiver then cover those ends and seams, so they must stay later in Draw.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero.Guns;

/// <summary>A heavy pump shotgun: a fat barrel over the tube magazine and a ribbed orange pump.</summary>
internal static class Shotgun
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Guns.Shotgun, -0.56f, -0.2f, 0.31f, 0.13f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        using (var stock = Paths.RoundedPolygon(0.03f, 0.06f, -0.135f, 0.27f, -0.11f, 0.28f, 0.015f, 0.21f, 0.025f, 0.08f, -0.04f))
        {
            GunParts.DarkMetal(canvas, stock);
        }

        GunParts.Grip(canvas);
        GunParts.TriggerGuard(canvas, -0.1f);

        using (var tube = Paths.RoundRect(-0.47f, -0.09f, -0.1f, -0.05f, 0.018f))
        {
            GunParts.DarkMetal(canvas, tube);
        }

        using (var barrel = Paths.RoundRect(-0.52f, -0.14f, -0.1f, -0.085f, 0.02f))
        {
            GunParts.LightMetal(canvas, barrel);
        }

        using (var muzzle = Paths.RoundRect(-0.53f, -0.148f, -0.49f, -0.078f, 0.012f))
        {
            GunParts.DarkMetal(canvas, muzzle);
        }

        // Hides the whole height of the tube (y -0.09 to -0.05) and the lowest 0.015 of the
        // barrel, so the pump appears to wrap round the tube.
        using (var pump = Paths.RoundRect(-0.37f, -0.1f, -0.2f, -0.03f, 0.028f))
        {
            GunParts.Trim(canvas, pump);
        }

        GunParts.Vents(canvas, -0.34f, -0.23f, -0.085f, -0.045f, 0.035f);

        // Overlaps the rear 0.04 of tube and barrel and the front 0.02 of the stock, joining the
        // three into one gun.
        using var receiver = Paths.RoundRect(-0.14f, -0.15f, 0.08f, -0.035f, 0.035f);
        GunParts.Metal(canvas, receiver);
        using var bolt = Paints.Fill(Palette.Outline);
        canvas.DrawCircle(0.02f, -0.095f, 0.014f, bolt);
    }
}
