namespace Arcline.Art;

/// <summary>One texture's worth of pixels: RGBA8, straight (not premultiplied) alpha, rows top to bottom.</summary>
public sealed class AtlasPage
{
    public const int BytesPerPixel = 4;

    public AtlasPage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * BytesPerPixel)
        {
            throw new ArgumentException($"Expected {width * height * BytesPerPixel} bytes for {width}x{height}, got {pixels.Length}.", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>A copy with colour multiplied by alpha, for renderers that blend premultiplied (MonoGame's default).</summary>
    public byte[] CreatePremultipliedCopy()
    {
        var copy = new byte[Pixels.Length];
        for (var i = 0; i < Pixels.Length; i += BytesPerPixel)
        {
            var alpha = Pixels[i + 3];
            copy[i] = (byte)((Pixels[i] * alpha + 127) / 255);
            copy[i + 1] = (byte)((Pixels[i + 1] * alpha + 127) / 255);
            copy[i + 2] = (byte)((Pixels[i + 2] * alpha + 127) / 255);
            copy[i + 3] = alpha;
        }

        return copy;
    }
}
