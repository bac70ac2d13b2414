/*
 * Defines three pictures of one crate that differ only in the brightness of a status lamp. Each
 * definition passes its lamp level to the shared Draw method, which paints the steel box, the
 * inset panel, the brace, the frame details and finally the lamp. The body does not read the lamp
 * level, so it stays still as the frames change.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>A breakable supply crate: steel frame, orange panels, cross brace and a hazard strip; pivot at the centre.</summary>
internal static class Crate
{
    /// <summary>
    /// The box is 0.9 wide inside a 0.96 sprite, which leaves 0.03 on each side for the outline.
    /// </summary>
    private const float Half = 0.45f;
    private const float Frame = 0.09f;

    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.Centred(SpriteNames.LevelObjects.Crate, 0.96f, 0.96f, c => Draw(c, LampLit));

    /// <summary>The second idle frame: the status lamp at its brightest.</summary>
    public static SpriteDefinition Blink { get; } =
        SpriteDefinition.Centred(PickupSpriteNames.CrateBlink, 0.96f, 0.96f, c => Draw(c, LampBright));

    /// <summary>The third idle frame: the lamp out.</summary>
    public static SpriteDefinition Dim { get; } =
        SpriteDefinition.Centred(PickupSpriteNames.CrateDim, 0.96f, 0.96f, c => Draw(c, LampOut));

    /// <summary>
    /// Lamp levels run from 0 to 1 and serve both as glow strength and as the bulb's mix amount. As
    /// constants they can be used by the properties declared above them.
    /// </summary>
    private const float LampOut = 0f;
    private const float LampLit = 0.5f;
    private const float LampBright = 1f;

    private static void Draw(SKCanvas canvas, float lamp)
    {
        using var box = Paths.RoundRect(-Half, -Half, Half, Half, 0.05f);
        Materials.Steel(canvas, box);

        // Insetting by the frame width leaves a panel from -0.36 to 0.36. The seams, the brace and
        // the clips all take their limits from it.
        var panel = new SKRect(-Half + Frame, -Half + Frame, Half - Frame, Half - Frame);
        using (var panelPath = new SKPath())
        {
            panelPath.AddRect(panel);
            using var shader = Gradients.Lit(panel, Tone.Lighten(Palette.Trim, 0.15f), Palette.Trim, Palette.TrimDark);
            OutlinedShape.Draw(canvas, panelPath, shader, Paints.OutlineWidth * 0.6f);
            Shading.Crescent(canvas, panelPath, 0.03f, 0.03f, Tone.Fade(Palette.Rust, 0.8f));
            canvas.Save();
            canvas.ClipPath(panelPath, SKClipOperation.Intersect, true);
            using var plank = Paints.Stroke(Tone.Fade(Palette.TrimDark, 0.9f), 0.014f);
            // Seams start at y = -0.24 and repeat every 0.12, splitting the 0.72 panel into six
            // planks.
            for (var y = panel.Top + 0.12f; y < panel.Bottom; y += 0.12f)
            {
                canvas.DrawLine(panel.Left, y, panel.Right, y, plank);
            }

            canvas.Restore();
        }

        using (var brace = Paints.Stroke(Palette.Outline, 0.11f, SKStrokeCap.Butt))
        using (var braceFill = Paints.Stroke(Palette.SteelLight, 0.06f, SKStrokeCap.Butt))
        {
            canvas.Save();
            // The brace runs corner to corner with square ends that would stick out over the
            // frame, so the clip cuts them along the panel edge. The 0.06 steel stroke over the
            // 0.11 dark one leaves a 0.025 border on each side.
            canvas.ClipRect(panel);
            canvas.DrawLine(panel.Left, panel.Bottom, panel.Right, panel.Top, brace);
            canvas.DrawLine(panel.Left, panel.Bottom, panel.Right, panel.Top, braceFill);
            canvas.Restore();
        }

        Materials.HazardStripes(canvas, new SKRect(-Half + Frame, -Half + 0.015f, Half - Frame, -Half + Frame - 0.015f));
        // The sign pairs choose the four corners, and half a frame width inwards puts each bolt at
        // 0.405, in the middle of the frame.
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            using var bolt = Paints.Fill(Palette.SteelHighlight);
            canvas.DrawCircle(x * (Half - Frame * 0.5f), y * (Half - Frame * 0.5f), 0.022f, bolt);
        }

        // A blinking status lamp on the top frame is what makes a standing crate look alive.
        var lampAt = new SKPoint(Half - Frame * 2.2f, -Half + Frame * 0.5f);
        // At level 0 the glow is skipped, but the bulb below is still drawn, so the unlit frame
        // keeps its lamp.
        if (lamp > 0f)
        {
            Glow.Radial(canvas, lampAt, 0.12f, Palette.SignalGreen, lamp);
        }
        // The lamp lies on top of the hazard strip, at about x = 0.25, y = -0.405, so it has to be
        // painted after it.
        using var bulb = Paints.Fill(Tone.Mix(Palette.SteelDeep, Tone.Lighten(Palette.SignalGreen, 0.3f), lamp));
        canvas.DrawCircle(lampAt.X, lampAt.Y, 0.03f, bulb);
    }
}
