/*
 * Paints one wall tile from the back forwards: seam colour, bevelled plate, dark inset with slots,
 * and a rivet in each corner. Light is taken to come from the upper left throughout, which decides
 * the offsets of the crescents, shadows and highlights. Later layers cover earlier ones, so the
 * order has to stay.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Tiles;

/// <summary>
/// A riveted wall plate that repeats in both directions: the seam around its border is the same on
/// all four sides, so stacked plates meet in an even double seam.
/// </summary>
internal static class SteelWall
{
    private const float Half = OutpostGround.Half;
    private const float Seam = 0.016f;
    private const float RivetInset = 0.1f;

    public static void Draw(SKCanvas canvas)
    {
        using (var seam = Paints.Fill(Palette.SteelDeep))
        {
            // Fills the whole tile; the plate painted over it leaves 0.016 free on each side, and
            // two tiles together show 0.032.
            canvas.DrawRect(-Half, -Half, 1, 1, seam);
        }

        var plateRect = new SKRect(-Half + Seam, -Half + Seam, Half - Seam, Half - Seam);
        using (var plate = new SKPath())
        {
            plate.AddRect(plateRect);
            using var shader = Gradients.Linear(new SKPoint(-Half, -Half), new SKPoint(Half, Half), Palette.SteelLight, Palette.Steel, Palette.SteelDark);
            using var fill = Paints.Fill(shader);
            canvas.DrawPath(plate, fill);
            Shading.Crescent(canvas, plate, -0.025f, -0.025f, Tone.Fade(Palette.SteelHighlight, 0.55f));
            Shading.Crescent(canvas, plate, 0.025f, 0.025f, Tone.Fade(Palette.SteelDeep, 0.7f));
        }

        using (var inset = Paths.RoundRect(-0.27f, -0.3f, 0.27f, 0.3f, 0.04f))
        {
            using var shader = Gradients.Vertical(-0.3f, 0.3f, Palette.SteelDark, Palette.SteelDeep);
            using var fill = Paints.Fill(shader);
            canvas.DrawPath(inset, fill);
            // The light tone takes the offset direction that is dark on the plate, which makes the
            // inset look sunk, not raised.
            Shading.Crescent(canvas, inset, 0.018f, 0.018f, Tone.Fade(Palette.SteelLight, 0.7f));
        }

        using (var slot = Paints.Stroke(Palette.Outline, 0.04f))
        using (var slotLight = Paints.Stroke(Tone.Fade(Palette.SteelLight, 0.6f), 0.012f))
        {
            // Gives four slots, at about -0.17, -0.055, 0.06 and 0.175. The limit of 0.18 leaves
            // room for rounding in the float steps, so the last one is not lost.
            for (var y = -0.17f; y <= 0.18f; y += 0.115f)
            {
                canvas.DrawLine(-0.16f, y, 0.16f, y, slot);
                // The slot ends 0.02 below its centre and this line starts at 0.028 - 0.006 =
                // 0.022, so it lies just under the slot as a lit lower edge.
                canvas.DrawLine(-0.16f, y + 0.028f, 0.16f, y + 0.028f, slotLight);
            }
        }

        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            // The signs place the rivets at ±0.4 on both axes, outside the inset, which ends at
            // ±0.27 by ±0.3.
            Rivet(canvas, x * (Half - RivetInset), y * (Half - RivetInset));
        }
    }

    private static void Rivet(SKCanvas canvas, float x, float y)
    {
        using var shadow = Paints.Fill(Palette.SteelDeep);
        canvas.DrawCircle(x + 0.008f, y + 0.01f, 0.03f, shadow);
        using var headShader = Gradients.Radial(new SKPoint(x - 0.01f, y - 0.01f), 0.035f, Palette.SteelHighlight, Palette.SteelLight, Palette.Steel);
        using var head = Paints.Fill(headShader);
        canvas.DrawCircle(x, y, 0.025f, head);
    }
}
