using SkiaSharp;

namespace Arcline.Art.Drawing;

/// <summary>
/// A filled shape with the dark outline drawn outside it: the stroke goes down first at twice the
/// width and the fill covers its inner half, so details painted inside are never eaten by the line.
/// </summary>
internal static class OutlinedShape
{
    public static void Draw(SKCanvas canvas, SKPath path, SKShader fill, float outline = Paints.OutlineWidth)
    {
        using var fillPaint = Paints.Fill(fill);
        Draw(canvas, path, fillPaint, outline);
    }

    public static void Draw(SKCanvas canvas, SKPath path, SKColor fill, float outline = Paints.OutlineWidth)
    {
        using var fillPaint = Paints.Fill(fill);
        Draw(canvas, path, fillPaint, outline);
    }

    public static void DrawOutline(SKCanvas canvas, SKPath path, float outline = Paints.OutlineWidth)
    {
        if (outline <= 0)
        {
            return;
        }

        using var stroke = Paints.Stroke(Palette.Outline, outline * 2);
        canvas.DrawPath(path, stroke);
    }

    private static void Draw(SKCanvas canvas, SKPath path, SKPaint fillPaint, float outline)
    {
        DrawOutline(canvas, path, outline);
        canvas.DrawPath(path, fillPaint);
    }
}
