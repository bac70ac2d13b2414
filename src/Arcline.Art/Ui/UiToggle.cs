/*
 * Draws both states of a switch on one pill of fixed size, so that swapping the sprites moves just
 * the knob and changes the colours, with the glow painted first to stay behind the pill.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Ui;

/// <summary>A pill switch: dark with the knob left when off, lit teal with the knob right when on.</summary>
internal static class UiToggle
{
    public const float Width = 1.5f;
    public const float Height = 0.76f;

    public static void Draw(SKCanvas canvas, bool on)
    {
        var rect = UiPanels.Inner(Width, Height);
        var radius = rect.Height * 0.5f;
        using var pill = new SKPath();
        pill.AddRoundRect(rect, radius, radius);
        if (on)
        {
            Glow.Halo(canvas, pill, Tone.Fade(Palette.Teal, 0.5f), 0.05f);
        }

        using (var shader = on
            ? Gradients.Vertical(rect.Top, rect.Bottom, Palette.TealBright, Palette.Teal, Palette.TealDeep)
            : Gradients.Vertical(rect.Top, rect.Bottom, Palette.Outline, Palette.UiPanel, Palette.UiPanelLight))
        {
            OutlinedShape.Draw(canvas, pill, shader);
        }

        Shading.Crescent(canvas, pill, 0, -0.04f, on ? Tone.Fade(SKColors.White, 0.45f) : Tone.Fade(Palette.Outline, 0.8f));

        // Leaves a 0.07 gap between the knob's path and the pill's edge.
        var knobRadius = radius - 0.07f;
        // The knob sits on the centre of the pill's rounded end, which keeps that gap even around
        // the curve. The outline width cancels out, so the centres are at 0.75 - 0.38 = 0.37
        // either side of the origin.
        var knobX = on ? rect.Right - radius : rect.Left + radius;
        using var knob = Paths.Circle(knobX, 0, knobRadius);
        using var knobShader = on
            ? Gradients.Vertical(-knobRadius, knobRadius, SKColors.White, Palette.ArmorLight, Palette.ArmorMid)
            : Gradients.Vertical(-knobRadius, knobRadius, Palette.ArmorMid, Palette.ArmorShade, Palette.SteelDark);
        OutlinedShape.Draw(canvas, knob, knobShader, Paints.OutlineWidth * 0.7f);
        Shading.Crescent(canvas, knob, 0, 0.035f, Tone.Fade(Palette.ArmorShade, 0.7f));
    }
}
