/*
 * Supplies the materials and small fittings from which the hero's guns are assembled. The material
 * methods only choose three colours and hand the path to Body, which does the painting. Grip,
 * TriggerGuard and Vents draw in the gun's own coordinates, with the hand at the pivot.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero.Guns;

/// <summary>Shared pieces of the hero's guns: metal bodies, the pistol grip under the hand, vents.</summary>
internal static class GunParts
{
    private const float Rim = 0.012f;

    public static void Metal(SKCanvas canvas, SKPath path) =>
        Body(canvas, path, Palette.GunMetalLight, Palette.GunMetal, Palette.GunMetalDark);

    /// <summary>
    /// Takes the Metal colours moved one step darker; LightMetal moves them one step lighter.
    /// </summary>
    public static void DarkMetal(SKCanvas canvas, SKPath path) =>
        Body(canvas, path, Palette.GunMetal, Palette.GunMetalDark, Palette.SteelDeep);

    public static void LightMetal(SKCanvas canvas, SKPath path) =>
        Body(canvas, path, Palette.SteelHighlight, Palette.GunMetalLight, Palette.GunMetal);

    /// <summary>White polymer casing, matching the hero's armour.</summary>
    public static void Casing(SKCanvas canvas, SKPath path) =>
        Body(canvas, path, Palette.ArmorLight, Palette.ArmorMid, Palette.ArmorShade);

    public static void Trim(SKCanvas canvas, SKPath path) =>
        Body(canvas, path, Tone.Lighten(Palette.Trim, 0.2f), Palette.Trim, Palette.TrimDark);

    public static void Body(SKCanvas canvas, SKPath path, SKColor light, SKColor mid, SKColor shade)
    {
        var box = path.Bounds;
        using var shader = Gradients.Vertical(box.Top, box.Bottom, light, mid, shade);
        OutlinedShape.Draw(canvas, path, shader, Paints.OutlineWidth * 0.8f);
        // The offset is purely vertical, unlike the hero's armour, so the highlight follows the
        // top edge only.
        Shading.Crescent(canvas, path, 0, -Rim, Tone.Fade(Tone.Lighten(light, 0.35f), 0.8f));
    }

    /// <summary>The grip the hand closes around, slanting back from the pivot.</summary>
    public static void Grip(SKCanvas canvas)
    {
        using var grip = Paths.RoundedPolygon(0.02f, -0.035f, -0.06f, 0.045f, -0.06f, 0.07f, 0.075f, -0.005f, 0.085f);
        DarkMetal(canvas, grip);
    }

    public static void TriggerGuard(SKCanvas canvas, float frontX)
    {
        using var guard = Paints.Stroke(Palette.Outline, 0.018f);
        using var path = new SKPath();
        path.MoveTo(frontX, -0.05f);
        // The control point lies straight below the start, so the guard drops first and then
        // curves back to the grip. This needs frontX to be left of -0.03.
        path.QuadTo(frontX, 0.02f, -0.03f, 0.01f);
        canvas.DrawPath(path, guard);
    }

    public static void Vents(SKCanvas canvas, float left, float right, float top, float bottom, float spacing)
    {
        using var slot = Paints.Stroke(Tone.Fade(Palette.Outline, 0.85f), 0.012f);
        // The extra 0.001 keeps rounding from losing the last slot: 0 to 0.05 in steps of 0.025
        // gives slots at 0, 0.025 and 0.05. Spacing must be above zero or the loop would not end.
        for (var x = left; x <= right + 0.001f; x += spacing)
        {
            canvas.DrawLine(x, top, x, bottom, slot);
        }
    }
}
