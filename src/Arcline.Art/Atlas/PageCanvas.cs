namespace Arcline.Art.Atlas;

/// <summary>An atlas page being filled: copies sprites in and smears their edge pixels into the padding.</summary>
internal sealed class PageCanvas
{
    private const int Bpp = Art.AtlasPage.BytesPerPixel;

    private readonly byte[] pixels;

    public PageCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new byte[width * height * Bpp];
    }

    public int Width { get; }

    public int Height { get; }

    public Art.AtlasPage ToPage() => new(Width, Height, pixels);

    /// <summary>
    /// Copies the sprite to (x, y) and repeats its outermost rows and columns <paramref name="extrude"/> pixels outward,
    /// so linear filtering at the region's edge samples the sprite's own colour, never a neighbour's.
    /// </summary>
    public void Blit(RenderedSprite sprite, int x, int y, int extrude)
    {
        for (var row = -extrude; row < sprite.Height + extrude; row++)
        {
            var sourceRow = Math.Clamp(row, 0, sprite.Height - 1);
            var targetY = y + row;
            if (targetY < 0 || targetY >= Height)
            {
                continue;
            }

            var targetRowStart = targetY * Width * Bpp;
            var sourceRowStart = sourceRow * sprite.Width * Bpp;
            Buffer.BlockCopy(sprite.Pixels, sourceRowStart, pixels, targetRowStart + x * Bpp, sprite.Width * Bpp);
            for (var column = 1; column <= extrude; column++)
            {
                CopyPixel(sprite.Pixels, sourceRowStart, pixels, targetRowStart + (x - column) * Bpp, x - column);
                CopyPixel(sprite.Pixels, sourceRowStart + (sprite.Width - 1) * Bpp, pixels, targetRowStart + (x + sprite.Width - 1 + column) * Bpp, x + sprite.Width - 1 + column);
            }
        }
    }

    private void CopyPixel(byte[] source, int sourceOffset, byte[] target, int targetOffset, int targetX)
    {
        if (targetX >= 0 && targetX < Width)
        {
            Buffer.BlockCopy(source, sourceOffset, target, targetOffset, Bpp);
        }
    }
}
