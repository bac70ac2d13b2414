/*
 * Paints shapes in shared finishes for the other level objects. The named finishes only choose
 * three colours and pass them to Shaded, which does the drawing, while HazardStripes fills a box
 * by itself and restores the canvas afterwards. Paths stay with the caller, who must dispose of
 * them.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>Surface treatments shared by level objects, each an outlined shape with its own shading.</summary>
internal static class Materials
{
    private const float Rim = 0.02f;

    public static void Steel(SKCanvas canvas, SKPath path) =>
        Shaded(canvas, path, Palette.SteelHighlight, Palette.SteelLight, Palette.SteelDark);

    public static void DarkSteel(SKCanvas canvas, SKPath path) =>
        Shaded(canvas, path, Palette.SteelLight, Palette.Steel, Palette.SteelDeep);

    public static void Padding(SKCanvas canvas, SKPath path) =>
        Shaded(canvas, path, Tone.Lighten(Palette.Wood, 0.35f), Palette.Wood, Palette.WoodDark);

    public static void Casing(SKCanvas canvas, SKPath path) =>
        Shaded(canvas, path, Palette.ArmorLight, Palette.ArmorMid, Palette.ArmorShade);

    public static void Shaded(SKCanvas canvas, SKPath path, SKColor light, SKColor mid, SKColor shade)
    {
        // Taking the gradient from the path's bounds fits the light-to-shade range to a shape of
        // any size.
        using var shader = Gradients.Lit(path.Bounds, light, mid, shade);
        OutlinedShape.Draw(canvas, path, shader);
        // The crescents go on after the fill, with opposite offsets, so the light and dark rims
        // fall on opposite sides.
        Shading.Crescent(canvas, path, -Rim, -Rim, Tone.Fade(Tone.Lighten(light, 0.3f), 0.7f));
        Shading.Crescent(canvas, path, Rim, Rim * 1.5f, Tone.Fade(Tone.Darken(shade, 0.2f), 0.6f));
    }

    /// <summary>Black-and-yellow warning stripes filling a box, slanted to the right.</summary>
    public static void HazardStripes(SKCanvas canvas, SKRect box)
    {
        using var yellow = Paints.Fill(Palette.Hazard);
        using var black = Paints.Fill(Palette.HazardDark);
        canvas.Save();
        canvas.ClipRect(box);
        canvas.DrawRect(box, yellow);
        // Stripe width follows the box height, so the height must be above zero for the loop to
        // advance. A box 0.06 high gets stripes 0.054 wide, repeating every 0.108.
        var stripe = box.Height * 0.9f;
        // Each slash leans right by one box height, so starting that far to the left brings the
        // first one's top corner to the box's left edge. The clip trims whatever overruns.
        for (var x = box.Left - box.Height; x < box.Right; x += stripe * 2)
        {
            using var slash = Paths.Polygon(x, box.Bottom, x + stripe, box.Bottom, x + stripe + box.Height, box.Top, x + box.Height, box.Top);
            canvas.DrawPath(slash, black);
        }

        canvas.Restore();
    }
}
