/*
 * Draws the laser gun from back to front around the grip at its pivot, muzzle towards -x. The fin
 * and emitter go down before the body so that it covers their inner ends, and the glowing parts
 * come last so nothing dims them.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero.Guns;

/// <summary>A sleek white beam gun with a red energy line and a glowing red lens.</summary>
internal static class LaserGun
{
    /// <summary>
    /// The left edge at -0.56 is exactly the muzzle glow's reach: centre -0.49 less radius 0.07. A
    /// larger glow needs a wider box.
    /// </summary>
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Guns.Laser, -0.56f, -0.21f, 0.19f, 0.13f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        GunParts.Grip(canvas);

        using (var fin = Paths.RoundedPolygon(0.01f, -0.05f, -0.14f, 0.02f, -0.19f, 0.07f, -0.19f, 0.06f, -0.13f))
        {
            GunParts.Trim(canvas, fin);
        }

        using (var emitter = Paths.RoundRect(-0.49f, -0.11f, -0.36f, -0.07f, 0.014f))
        {
            GunParts.DarkMetal(canvas, emitter);
        }

        using (var body = Paths.RoundedPolygon(0.04f, -0.37f, -0.14f, 0.07f, -0.155f, 0.16f, -0.105f, 0.11f, -0.035f, -0.3f, -0.035f, -0.41f, -0.085f))
        {
            GunParts.Casing(canvas, body);
        }

        using (var underside = Paths.RoundRect(-0.28f, -0.06f, 0.06f, -0.03f, 0.012f))
        {
            GunParts.DarkMetal(canvas, underside);
        }

        Glow.NeonLine(canvas, new SKPoint(-0.3f, -0.105f), new SKPoint(0.05f, -0.11f), 0.018f, Palette.LaserRed, Palette.LaserCore);
        Glow.Radial(canvas, new SKPoint(-0.49f, -0.09f), 0.07f, Palette.LaserRed, 0.8f);
        using var lens = Paints.Fill(Palette.LaserCore);
        // Shares the glow's centre, halfway up the emitter's front edge.
        canvas.DrawCircle(-0.49f, -0.09f, 0.018f, lens);
    }
}
