/*
 * Paints the field radio from back to front: dark backdrop with a teal glow, steel console, then
 * the screen, grill, knobs and call light set into it. Waveform adds the trace right after the
 * screen it lies on. Nothing here is random, and the trace is a fixed product of sines.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Illustrations;

/// <summary>The field radio crackling in the dark: a steel console, a teal waveform, the red call light.</summary>
internal static class RadioPicture
{
    public static void Draw(SKCanvas canvas)
    {
        using (var back = Gradients.Vertical(PictureFrame.Top, PictureFrame.Bottom, Palette.StructureMidDark, Palette.Outline))
        using (var paint = Paints.Fill(back))
        {
            canvas.DrawRect(PictureFrame.Left, PictureFrame.Top, PictureFrame.Right - PictureFrame.Left, PictureFrame.Bottom - PictureFrame.Top, paint);
        }
        Glow.Radial(canvas, new SKPoint(0f, -0.4f), 6f, Palette.TealDeep, 0.5f);

        using var console = Paths.RoundRect(-6f, -3.4f, 6f, 3.6f, 0.4f);
        using (var steel = Gradients.Lit(new SKRect(-6f, -3.4f, 6f, 3.6f), Palette.SteelLight, Palette.Steel, Palette.SteelDeep))
        {
            OutlinedShape.Draw(canvas, console, steel, 0.08f);
        }
        using var screen = Paths.RoundRect(-5.2f, -2.7f, 1.6f, 1.3f, 0.25f);
        OutlinedShape.Draw(canvas, screen, new SKColor(0xFF061A1C), 0.06f);
        Waveform(canvas);

        using var grill = Paths.RoundRect(2.3f, -2.7f, 5.3f, 1.3f, 0.25f);
        OutlinedShape.Draw(canvas, grill, Palette.SteelDark, 0.06f);
        using var slot = Paints.Stroke(Palette.SteelDeep, 0.12f);
        // Gives ten slots from y -2.3 to 0.94, which stay inside the grill's -2.7 to 1.3.
        for (var y = -2.3f; y < 1.1f; y += 0.36f)
        {
            canvas.DrawLine(2.7f, y, 4.9f, y, slot);
        }

        for (var i = 0; i < 4; i++)
        {
            // The knobs sit at x -4.4, -2.8, -1.2 and 0.4, which leaves the right end of the row
            // to the call light at 3.8.
            using var knob = Paths.Circle(-4.4f + i * 1.6f, 2.5f, 0.45f);
            OutlinedShape.Draw(canvas, knob, Palette.SteelDark, 0.05f);
            using var mark = Paints.Stroke(Palette.SteelHighlight, 0.06f);
            // The mark points up and to the right; its length of about 0.39 keeps it within the
            // knob's radius of 0.45.
            canvas.DrawLine(-4.4f + i * 1.6f, 2.5f, -4.4f + i * 1.6f + 0.25f, 2.2f, mark);
        }
        Glow.Radial(canvas, new SKPoint(3.8f, 2.5f), 0.9f, Palette.SignalRed, 1f);
        using var callLight = Paints.Fill(Palette.SignalRed);
        canvas.DrawCircle(3.8f, 2.5f, 0.28f, callLight);
        using var glint = Paints.Fill(Palette.SunCore);
        canvas.DrawCircle(3.7f, 2.4f, 0.08f, glint);
    }

    private static void Waveform(SKCanvas canvas)
    {
        using var wave = new SKPath();
        const int Points = 120;
        for (var i = 0; i <= Points; i++)
        {
            // The cast matters: integer division would give 0 for each point but the last.
            var t = i / (float)Points;
            // Runs from -4.9 to 1.3, 0.3 inside the screen on both sides. There is no clip, so
            // these numbers alone keep the trace on the screen.
            var x = -4.9f + t * 6.2f;
            // The first sine brings the trace to rest at both ends; the second factor, between 0
            // and 1, makes it swell and fade between them.
            var envelope = MathF.Sin(t * MathF.PI) * (0.5f + 0.5f * MathF.Sin(t * 23f));
            // The envelope is at most 1, so y stays within -0.7 plus or minus 1.2, that is -1.9 to
            // 0.5. The fast sine makes about 11 waves, or some 10 points for each, so fewer Points
            // would make the curve visibly angular.
            var y = -0.7f + envelope * 1.2f * MathF.Sin(t * 71f);
            if (i == 0)
            {
                wave.MoveTo(x, y);
            }
            else
            {
                wave.LineTo(x, y);
            }
        }
        Glow.Halo(canvas, wave, Palette.Teal, 0.12f);
        using var line = Paints.Stroke(Palette.TealBright, 0.05f);
        line.Style = SKPaintStyle.Stroke;
        canvas.DrawPath(wave, line);
    }
}
