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

    /// <summary>Pixels per parallel chunk of <see cref="CreatePremultipliedCopy"/>: big enough to be worth a thread.</summary>
    private const int PremultiplyChunkPixels = 1 << 16;

    /// <summary>A copy with colour multiplied by alpha, for renderers that blend premultiplied (MonoGame's default).</summary>
    /// <remarks>Runs in chunks on the thread pool: a 2x page is millions of pixels, and its upload waits for this.</remarks>
    public byte[] CreatePremultipliedCopy()
    {
        var copy = new byte[Pixels.Length];
        var pixelCount = Pixels.Length / BytesPerPixel;
        var chunks = (pixelCount + PremultiplyChunkPixels - 1) / PremultiplyChunkPixels;
        Parallel.For(0, chunks, chunk =>
        {
            var start = chunk * PremultiplyChunkPixels * BytesPerPixel;
            var end = Math.Min(Pixels.Length, start + PremultiplyChunkPixels * BytesPerPixel);
            Premultiply(Pixels.AsSpan(start, end - start), copy.AsSpan(start, end - start));
        });
        return copy;
    }

    private static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        for (var i = 0; i < straight.Length; i += BytesPerPixel)
        {
            var alpha = straight[i + 3];
            premultiplied[i] = (byte)((straight[i] * alpha + 127) / 255);
            premultiplied[i + 1] = (byte)((straight[i + 1] * alpha + 127) / 255);
            premultiplied[i + 2] = (byte)((straight[i + 2] * alpha + 127) / 255);
            premultiplied[i + 3] = alpha;
        }
    }
}
