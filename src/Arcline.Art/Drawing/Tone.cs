using SkiaSharp;

namespace Arcline.Art.Drawing;

/// <summary>Derived shades of palette colours, so light and shadow stay in the same family.</summary>
internal static class Tone
{
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>Towards the outline colour rather than black, which keeps shadows violet.</summary>
    public static SKColor Darken(SKColor color, float amount) => Mix(color, Palette.Outline, amount);

    public static SKColor Lighten(SKColor color, float amount) => Mix(color, SKColors.White, amount);

    public static SKColor Fade(SKColor color, float alpha) => color.WithAlpha((byte)(255 * Math.Clamp(alpha, 0f, 1f)));
}
