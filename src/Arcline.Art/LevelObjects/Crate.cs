using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>A breakable supply crate: steel frame, orange panels, cross brace and a hazard strip; pivot at the centre.</summary>
internal static class Crate
{
    private const float Half = 0.45f;
    private const float Frame = 0.09f;

    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.Centred(SpriteNames.LevelObjects.Crate, 0.96f, 0.96f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        using var box = Paths.RoundRect(-Half, -Half, Half, Half, 0.05f);
        Materials.Steel(canvas, box);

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
            canvas.ClipRect(panel);
            canvas.DrawLine(panel.Left, panel.Bottom, panel.Right, panel.Top, brace);
            canvas.DrawLine(panel.Left, panel.Bottom, panel.Right, panel.Top, braceFill);
            canvas.Restore();
        }

        Materials.HazardStripes(canvas, new SKRect(-Half + Frame, -Half + 0.015f, Half - Frame, -Half + Frame - 0.015f));
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            using var bolt = Paints.Fill(Palette.SteelHighlight);
            canvas.DrawCircle(x * (Half - Frame * 0.5f), y * (Half - Frame * 0.5f), 0.022f, bolt);
        }
    }
}
