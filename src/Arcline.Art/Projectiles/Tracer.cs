using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Projectiles;

/// <summary>
/// A streak of light that fades towards its tail (at -x) and burns white at its head (at +x).
/// The sprite holding it must be at least twice <c>thickness</c> high so the glow is not cut off.
/// </summary>
internal static class Tracer
{
    public static void Draw(SKCanvas canvas, float length, float thickness, SKColor color, SKColor core)
    {
        var head = length * 0.5f - thickness;
        var tail = -length * 0.5f;
        using (var haloShader = Gradients.Horizontal(tail, head, color.WithAlpha(0), Tone.Fade(color, 0.55f)))
        using (var halo = Paints.Fill(haloShader))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, thickness * 0.35f);
            using var haloPath = Streak(tail, head, thickness * 0.9f);
            canvas.DrawPath(haloPath, halo);
        }

        using (var bodyShader = Gradients.Horizontal(tail, head, color.WithAlpha(0), color, core))
        using (var body = Paints.Fill(bodyShader))
        using (var bodyPath = Streak(tail + length * 0.2f, head, thickness * 0.45f))
        {
            canvas.DrawPath(bodyPath, body);
        }

        Glow.Radial(canvas, new SKPoint(head, 0), thickness * 0.9f, color, 0.9f);
        using var tip = Paints.Fill(core);
        canvas.DrawCircle(head, 0, thickness * 0.26f, tip);
    }

    /// <summary>A teardrop lying along x: a point at the tail, round at the head.</summary>
    private static SKPath Streak(float tail, float head, float halfWidth)
    {
        var path = new SKPath();
        path.MoveTo(tail, 0);
        path.QuadTo(head - halfWidth * 2, -halfWidth, head, -halfWidth);
        path.ArcTo(new SKRect(head - halfWidth, -halfWidth, head + halfWidth, halfWidth), -90, 180, false);
        path.QuadTo(head - halfWidth * 2, halfWidth, tail, 0);
        path.Close();
        return path;
    }
}
