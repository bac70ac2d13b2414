using SkiaSharp;

namespace Arcline.Art.Drawing;

/// <summary>Shader factories in world units; colours spread evenly unless positions are given.</summary>
internal static class Gradients
{
    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        Linear(new SKPoint(0, top), new SKPoint(0, bottom), colors);

    public static SKShader Horizontal(float left, float right, params SKColor[] colors) =>
        Linear(new SKPoint(left, 0), new SKPoint(right, 0), colors);

    public static SKShader Linear(SKPoint from, SKPoint to, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(from, to, colors, null, SKShaderTileMode.Clamp);

    public static SKShader Linear(SKPoint from, SKPoint to, SKColor[] colors, float[] positions) =>
        SKShader.CreateLinearGradient(from, to, colors, positions, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint centre, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(centre, radius, colors, null, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint centre, float radius, SKColor[] colors, float[] positions) =>
        SKShader.CreateRadialGradient(centre, radius, colors, positions, SKShaderTileMode.Clamp);

    /// <summary>Lit from the upper left: light at the top-left corner of the box, shade at the bottom-right.</summary>
    public static SKShader Lit(SKRect box, SKColor light, SKColor mid, SKColor shade) =>
        Linear(new SKPoint(box.Left, box.Top), new SKPoint(box.Left + box.Width * 0.45f, box.Bottom), light, mid, shade);
}
