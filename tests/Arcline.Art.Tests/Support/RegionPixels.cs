using System.Numerics;

namespace Arcline.Art.Tests.Support;

/// <summary>Read access to one sprite's pixels, by pixel or by world position relative to its pivot (y up).</summary>
internal sealed class RegionPixels
{
    private readonly AtlasPage page;

    public RegionPixels(ArtAtlas atlas, string name)
    {
        Region = atlas[name];
        page = atlas.Pages[Region.Page];
    }

    public AtlasRegion Region { get; }

    public int Width => Region.Rect.Width;

    public int Height => Region.Rect.Height;

    /// <summary>RGBA of a pixel; x and y may reach into the padding around the region.</summary>
    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        var offset = ((Region.Rect.Y + y) * page.Width + Region.Rect.X + x) * AtlasPage.BytesPerPixel;
        return (page.Pixels[offset], page.Pixels[offset + 1], page.Pixels[offset + 2], page.Pixels[offset + 3]);
    }

    public byte Alpha(int x, int y) => At(x, y).A;

    public (int X, int Y) PixelOf(Vector2 world) => (
        (int)MathF.Floor(Region.PivotX * Width + world.X * Width / Region.WorldWidth),
        (int)MathF.Floor(Region.PivotY * Height - world.Y * Height / Region.WorldHeight));

    /// <summary>Whether any pixel within <paramref name="radius"/> world units of the point is at least this opaque.</summary>
    public bool HasOpaqueNear(Vector2 world, float radius, byte minimumAlpha)
    {
        var (cx, cy) = PixelOf(world);
        var reach = (int)MathF.Ceiling(radius * Width / Region.WorldWidth);
        for (var y = Math.Max(0, cy - reach); y <= Math.Min(Height - 1, cy + reach); y++)
        {
            for (var x = Math.Max(0, cx - reach); x <= Math.Min(Width - 1, cx + reach); x++)
            {
                if (Alpha(x, y) >= minimumAlpha)
                {
                    return true;
                }
            }
        }

        return false;
    }

    public IEnumerable<(byte R, byte G, byte B, byte A)> Column(int x) => Enumerable.Range(0, Height).Select(y => At(x, y));

    public IEnumerable<(byte R, byte G, byte B, byte A)> Row(int y) => Enumerable.Range(0, Width).Select(x => At(x, y));

    public IEnumerable<(byte R, byte G, byte B, byte A)> All() =>
        Enumerable.Range(0, Height).SelectMany(y => Enumerable.Range(0, Width).Select(x => At(x, y)));

    public IEnumerable<(byte R, byte G, byte B, byte A)> Border() =>
        Row(0).Concat(Row(Height - 1)).Concat(Column(0)).Concat(Column(Width - 1));
}
