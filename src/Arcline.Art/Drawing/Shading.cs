using SkiaSharp;

namespace Arcline.Art.Drawing;

/// <summary>
/// Cel-style light and shadow inside a shape: the part of the shape not covered by a shifted copy
/// of itself forms a crescent along one side, which is painted lighter or darker.
/// </summary>
internal static class Shading
{
    /// <summary>Paints the rim on the side (dx, dy) points to: (0, -d) is the top edge, (d, d) the bottom-right.</summary>
    public static void Crescent(SKCanvas canvas, SKPath shape, float dx, float dy, SKColor color)
    {
        using var shifted = new SKPath(shape);
        shifted.Transform(SKMatrix.CreateTranslation(-dx, -dy));
        using var crescent = shape.Op(shifted, SKPathOp.Difference);
        if (crescent is null)
        {
            return;
        }

        using var paint = Paints.Fill(color);
        canvas.DrawPath(crescent, paint);
    }

    /// <summary>A soft specular glint: a small light ellipse.</summary>
    public static void Glint(SKCanvas canvas, SKRect oval, SKColor color)
    {
        using var paint = Paints.Fill(color);
        canvas.DrawOval(oval, paint);
    }
}
