using SkiaSharp;

namespace Arcline.Art.Drawing;

/// <summary>A rounded, outlined plate with a vertical gradient, a lit top rim and a darker bottom lip.</summary>
internal static class Panel
{
    public static void Draw(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom, SKColor rim, float outline = Paints.OutlineWidth)
    {
        using var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        using var fill = Gradients.Vertical(rect.Top, rect.Bottom, top, bottom);
        OutlinedShape.Draw(canvas, path, fill, outline);
        var lip = Math.Min(rect.Height, rect.Width) * 0.08f;
        Shading.Crescent(canvas, path, 0, -lip, rim);
        Shading.Crescent(canvas, path, 0, lip, Tone.Darken(bottom, 0.35f));
    }
}
