using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>Pictures the renderer makes itself: a white pixel for plain rectangles and lines, a soft dot for particles without a sprite.</summary>
public sealed class PlainTextures : IDisposable
{
    private const int DotSize = 32;

    public PlainTextures(GraphicsDevice device)
    {
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
        Dot = new Texture2D(device, DotSize, DotSize);
        Dot.SetData(SoftDotPixels());
    }

    public Texture2D White { get; }

    /// <summary>A white disc fading out towards its rim, premultiplied.</summary>
    public Texture2D Dot { get; }

    public static Rectangle DotSource => new(0, 0, DotSize, DotSize);

    public void Dispose()
    {
        White.Dispose();
        Dot.Dispose();
    }

    private static Color[] SoftDotPixels()
    {
        var pixels = new Color[DotSize * DotSize];
        var centre = (DotSize - 1) / 2f;
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                var distance = Vector2.Distance(new Vector2(x, y), new Vector2(centre)) / (DotSize / 2f);
                var alpha = Math.Clamp(1f - distance, 0f, 1f);
                alpha *= alpha;
                pixels[y * DotSize + x] = new Color(alpha, alpha, alpha, alpha);
            }
        }
        return pixels;
    }
}
