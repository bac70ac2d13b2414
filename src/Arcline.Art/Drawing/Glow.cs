using SkiaSharp;

namespace Arcline.Art.Drawing;

/// <summary>Soft light: a radial falloff from a colour to transparent, or a blurred neon stroke.</summary>
internal static class Glow
{
    public static void Radial(SKCanvas canvas, SKPoint centre, float radius, SKColor color, float strength = 1f)
    {
        var core = color.WithAlpha((byte)(255 * Math.Clamp(strength, 0f, 1f)));
        using var shader = Gradients.Radial(
            centre,
            radius,
            [core, core.WithAlpha((byte)(core.Alpha * 0.35f)), color.WithAlpha(0)],
            [0f, 0.4f, 1f]);
        using var paint = Paints.Fill(shader);
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>A line of neon light: a wide blurred halo under a thin bright core.</summary>
    public static void NeonLine(SKCanvas canvas, SKPoint from, SKPoint to, float width, SKColor color, SKColor core)
    {
        using (var halo = Paints.Stroke(color.WithAlpha(150), width * 3))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 1.4f);
            canvas.DrawLine(from, to, halo);
        }

        using (var tube = Paints.Stroke(color, width))
        {
            canvas.DrawLine(from, to, tube);
        }

        using var centre = Paints.Stroke(core, width * 0.4f);
        canvas.DrawLine(from, to, centre);
    }

    /// <summary>Blurred halo following any path, for lit shapes such as windows and lenses.</summary>
    public static void Halo(SKCanvas canvas, SKPath path, SKColor color, float blur)
    {
        using var paint = Paints.Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawPath(path, paint);
    }
}
