/*
 * Defines the rocket launcher's sprite and paints it from back to front around the pivot at (0,
 * 0), mouth towards -x. The tube is the centre of the drawing: grips and rear ring go under it,
 * mouth ring and sight box over it. DrawHazardBand runs inside the tube's clip, so the warning
 * stripes end at its rounded edge.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero.Guns;

/// <summary>A shoulder tube with hazard bands at the mouth, a sight box and a fore-grip.</summary>
internal static class RocketLauncher
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Guns.Rocket, -0.59f, -0.3f, 0.38f, 0.13f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        GunParts.Grip(canvas);
        using (var foreGrip = Paths.RoundedPolygon(0.015f, -0.29f, -0.07f, -0.23f, -0.07f, -0.235f, 0.05f, -0.285f, 0.05f))
        {
            GunParts.DarkMetal(canvas, foreGrip);
        }

        using (var rear = Paths.RoundRect(0.28f, -0.215f, 0.35f, -0.035f, 0.02f))
        {
            GunParts.DarkMetal(canvas, rear);
        }

        using (var tube = Paths.RoundRect(-0.52f, -0.195f, 0.3f, -0.055f, 0.035f))
        {
            GunParts.Body(canvas, tube, Palette.SteelHighlight, Palette.SteelLight, Palette.SteelDark);
            canvas.Save();
            // The band runs from y -0.2 to -0.05, which is 0.005 beyond the tube at top and
            // bottom; this clip trims it. Restore must come before the mouth and sight, which
            // reach outside the tube.
            canvas.ClipPath(tube, SKClipOperation.Intersect, true);
            DrawHazardBand(canvas, -0.47f, -0.37f);
            canvas.Restore();
        }

        using (var mouth = Paths.RoundRect(-0.56f, -0.215f, -0.49f, -0.035f, 0.02f))
        {
            GunParts.DarkMetal(canvas, mouth);
        }

        using (var sight = Paths.RoundRect(-0.14f, -0.27f, 0.0f, -0.19f, 0.018f))
        {
            GunParts.DarkMetal(canvas, sight);
        }

        Glow.Radial(canvas, new SKPoint(-0.12f, -0.23f), 0.05f, Palette.SignalRed, 0.8f);
        using var dot = Paints.Fill(Palette.LaserCore);
        canvas.DrawCircle(-0.12f, -0.23f, 0.012f, dot);
    }

    private static void DrawHazardBand(SKCanvas canvas, float left, float right)
    {
        using var yellow = Paints.Fill(Palette.Hazard);
        canvas.DrawRect(left, -0.2f, right - left, 0.15f, yellow);
        using var black = Paints.Fill(Palette.HazardDark);
        const float stripe = 0.035f;
        // Each slash leans 0.1 to the right as it rises, so the loop starts 0.1 early to fill the
        // top left corner. For the band -0.47 to -0.37, x takes -0.57, -0.5 and -0.43. Change the
        // lean and the early start together.
        for (var x = left - 0.1f; x < right; x += stripe * 2)
        {
            using var slash = Paths.Polygon(x, -0.05f, x + stripe, -0.05f, x + stripe + 0.1f, -0.2f, x + 0.1f, -0.2f);
            canvas.Save();
            // Intersects with the tube's clip already in force and cuts the overhanging ends of
            // the slash at the band's sides.
            canvas.ClipRect(new SKRect(left, -0.2f, right, -0.05f));
            canvas.DrawPath(slash, black);
            canvas.Restore();
        }
    }
}
