using SkiaSharp;

namespace Arcline.Art.Drawing;

/// <summary>Paint factories; every sprite is drawn antialiased with round joins.</summary>
internal static class Paints
{
    /// <summary>The standard outline, in world units: about two pixels at 64 px per unit.</summary>
    public const float OutlineWidth = 0.032f;

    public static SKPaint Fill(SKColor color) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Color = color,
    };

    public static SKPaint Fill(SKShader shader) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = shader,
    };

    public static SKPaint Stroke(SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = cap,
    };
}
