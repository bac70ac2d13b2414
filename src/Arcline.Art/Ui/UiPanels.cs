using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Ui;

/// <summary>
/// Stretchable interface plates. Everything that must not stretch (corner rounding, corner accents,
/// bevels) stays inside the nine-slice inset given with each sprite.
/// </summary>
internal static class UiPanels
{
    public const float PanelInset = 0.5f;
    public const float ButtonInset = 0.4f;

    private const float PanelRadius = 0.32f;
    private const float ButtonRadius = 0.28f;
    private const float ButtonLip = 0.09f;

    /// <summary>A dark window plate with a violet rim line and teal corner brackets, filling a box centred on the origin.</summary>
    public static void Panel(SKCanvas canvas, float width, float height)
    {
        var rect = Inner(width, height);
        using var plate = new SKPath();
        plate.AddRoundRect(rect, PanelRadius, PanelRadius);
        using (var shader = Gradients.Vertical(rect.Top, rect.Bottom, Tone.Fade(Palette.UiPanelLight, 0.96f), Tone.Fade(Palette.UiPanel, 0.96f)))
        {
            OutlinedShape.Draw(canvas, plate, shader);
        }

        Shading.Crescent(canvas, plate, 0, -0.04f, Tone.Fade(Palette.UiRim, 0.9f));
        using (var rim = Paints.Stroke(Tone.Fade(Palette.UiRim, 0.7f), 0.025f))
        {
            var line = SKRect.Inflate(rect, -0.12f, -0.12f);
            canvas.DrawRoundRect(line, PanelRadius - 0.1f, PanelRadius - 0.1f, rim);
        }

        using var bracket = Paints.Stroke(Palette.Teal, 0.05f);
        const float reach = 0.26f;
        var corners = SKRect.Inflate(rect, -0.12f, -0.12f);
        foreach (var (x, y, sx, sy) in new[] { (corners.Left, corners.Top, 1, 1), (corners.Right, corners.Top, -1, 1), (corners.Left, corners.Bottom, 1, -1), (corners.Right, corners.Bottom, -1, -1) })
        {
            using var path = new SKPath();
            path.MoveTo(x, y + sy * reach);
            path.LineTo(x, y + sy * 0.08f);
            path.QuadTo(x, y, x + sx * 0.08f, y);
            path.LineTo(x + sx * reach, y);
            canvas.DrawPath(path, bracket);
        }
    }

    /// <summary>A chunky orange push button; pressed, its face sinks onto the lip and darkens.</summary>
    public static void Button(SKCanvas canvas, float width, float height, bool pressed)
    {
        var rect = Inner(width, height);
        using (var lip = new SKPath())
        {
            lip.AddRoundRect(new SKRect(rect.Left, rect.Top + ButtonLip, rect.Right, rect.Bottom), ButtonRadius, ButtonRadius);
            OutlinedShape.Draw(canvas, lip, Palette.TrimDark);
        }

        var drop = pressed ? ButtonLip * 0.7f : 0f;
        var face = new SKRect(rect.Left, rect.Top + drop, rect.Right, rect.Bottom - ButtonLip + drop);
        using var facePath = new SKPath();
        facePath.AddRoundRect(face, ButtonRadius, ButtonRadius);
        var top = pressed ? Palette.Trim : Tone.Lighten(Palette.Trim, 0.3f);
        var bottom = pressed ? Palette.TrimDark : Palette.Trim;
        using (var shader = Gradients.Vertical(face.Top, face.Bottom, top, bottom))
        {
            OutlinedShape.Draw(canvas, facePath, shader, Paints.OutlineWidth * 0.6f);
        }

        Shading.Crescent(canvas, facePath, 0, -0.035f, Tone.Fade(SKColors.White, pressed ? 0.25f : 0.55f));
        using var gloss = Paints.Fill(Tone.Fade(SKColors.White, pressed ? 0.06f : 0.14f));
        canvas.DrawRoundRect(new SKRect(face.Left + 0.1f, face.Top + 0.06f, face.Right - 0.1f, face.MidY), ButtonRadius * 0.6f, ButtonRadius * 0.6f, gloss);
    }

    /// <summary>The box a plate of the given sprite size fills, leaving room for its outline.</summary>
    public static SKRect Inner(float width, float height)
    {
        var margin = Paints.OutlineWidth;
        return new SKRect(-width * 0.5f + margin, -height * 0.5f + margin, width * 0.5f - margin, height * 0.5f - margin);
    }
}
