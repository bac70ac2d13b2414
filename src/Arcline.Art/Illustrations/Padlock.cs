/*
 * Paints the padlock around (0, 0), with shackle, body and keyhole sized as fractions of its width
 * and height; only the outline widths are fixed.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Illustrations;

/// <summary>The lock mark of a locked level or location: a steel shackle over a warm brass body with a keyhole.</summary>
internal static class Padlock
{
    public static void Draw(SKCanvas canvas)
    {
        var w = IllustrationNames.PadlockWidth;
        var h = IllustrationNames.PadlockHeight;
        using var shackle = new SKPath();
        // Starts at the left (180 degrees) and sweeps 180 over the top to the right, as positive
        // angles turn clockwise when y points down.
        shackle.AddArc(new SKRect(-w * 0.3f, -h * 0.5f, w * 0.3f, h * 0.1f), 180f, 180f);
        // Turns the stroked arc into a closed shape, so that it can be filled and outlined like
        // the other parts.
        using var shackleShape = Paths.FromStroke(shackle, w * 0.12f, SKStrokeCap.Butt);
        OutlinedShape.Draw(canvas, shackleShape, Palette.SteelHighlight, 0.03f);
        using var body = Paths.RoundRect(-w * 0.5f, -h * 0.12f, w * 0.5f, h * 0.5f, w * 0.1f);
        using (var brass = Gradients.Lit(new SKRect(-w * 0.5f, -h * 0.12f, w * 0.5f, h * 0.5f), Palette.SunRim, Palette.Hazard, Palette.WindowWarmDim))
        {
            OutlinedShape.Draw(canvas, body, brass, 0.035f);
        }
        using var hole = Paths.Circle(0f, h * 0.14f, w * 0.08f);
        OutlinedShape.Draw(canvas, hole, Palette.Outline, 0.01f);
        // Starts inside the round hole and has the same colour, so the two merge into one keyhole.
        using var slot = Paths.Rect(-w * 0.03f, h * 0.16f, w * 0.03f, h * 0.32f);
        OutlinedShape.Draw(canvas, slot, Palette.Outline, 0.01f);
    }
}
