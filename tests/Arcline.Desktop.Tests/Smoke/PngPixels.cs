using SkiaSharp;

namespace Arcline.Desktop.Tests.Smoke;

/// <summary>Decodes a PNG without a graphics device.</summary>
internal static class PngPixels
{
    /// <returns>Each pixel as 0xRRGGBB.</returns>
    public static (int Width, int Height, uint[] Pixels) Read(string path)
    {
        using var bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not an image");
        var pixels = bitmap.Pixels.Select(c => (uint)c & 0x00FFFFFFu).ToArray();
        return (bitmap.Width, bitmap.Height, pixels);
    }
}
