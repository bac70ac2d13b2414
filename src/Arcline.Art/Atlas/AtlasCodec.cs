/*
 * Stores an atlas as an untagged sequence: pixels per unit, the page count and pages, then the
 * region count and regions. Write and Read must handle the same fields in the same order and
 * types, since nothing in the bytes marks where a field starts. Pages precede regions so that Read
 * can check each rectangle against a page it already knows.
 */
namespace Arcline.Art;

/// <summary>
/// Writes a finished atlas as bytes and reads it back, so a start-up can skip drawing the art.
/// Reading checks every size against the atlas rules and throws <see cref="InvalidDataException"/>
/// on anything that could not have been written.
/// </summary>
public static class AtlasCodec
{
    /// <summary>
    /// Raise this whenever the field layout changes; it is part of Identity, so a cache keyed on
    /// that stops matching older bytes.
    /// </summary>
    private const int FormatVersion = 1;
    private const int MaxRegions = 1 << 16;
    private const int MaxPages = 256;

    /// <summary>Names the format and the rasteriser, for a cache key: a change to either makes older bytes useless.</summary>
    public static string Identity =>
        $"atlas v{FormatVersion} art {typeof(ArtLibrary).Assembly.ManifestModule.ModuleVersionId} skia {typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version}";

    public static void Write(ArtAtlas atlas, BinaryWriter writer)
    {
        writer.Write(atlas.PixelsPerUnit);
        writer.Write(atlas.Pages.Count);
        foreach (var page in atlas.Pages)
        {
            writer.Write(page.Width);
            writer.Write(page.Height);
            // The raw bytes carry no length prefix; Read derives the length from width and height,
            // so a 64 by 32 page takes 8192 bytes.
            writer.Write(page.Pixels);
        }
        writer.Write(atlas.Regions.Count);
        foreach (var (name, region) in atlas.Regions)
        {
            writer.Write(name);
            writer.Write(region.Page);
            writer.Write(region.Rect.X);
            writer.Write(region.Rect.Y);
            writer.Write(region.Rect.Width);
            writer.Write(region.Rect.Height);
            writer.Write(region.PivotX);
            writer.Write(region.PivotY);
            writer.Write(region.WorldWidth);
            writer.Write(region.WorldHeight);
            // This flag tells Read whether four border integers follow.
            writer.Write(region.NineSlice is not null);
            if (region.NineSlice is { } border)
            {
                writer.Write(border.Left);
                writer.Write(border.Top);
                writer.Write(border.Right);
                writer.Write(border.Bottom);
            }
        }
    }

    public static ArtAtlas Read(BinaryReader reader)
    {
        var pixelsPerUnit = reader.ReadSingle();
        // The negated test also refuses NaN, which a plain "<= 0" would let through.
        if (!(pixelsPerUnit > 0))
        {
            throw new InvalidDataException($"pixels per unit {pixelsPerUnit}");
        }
        var pages = new AtlasPage[Count(reader, MaxPages, "pages")];
        for (var i = 0; i < pages.Length; i++)
        {
            var width = Count(reader, ArtLibrary.MaxPageSize, "page width");
            var height = Count(reader, ArtLibrary.MaxPageSize, "page height");
            // Both sides are at most 2048 by now, so the product peaks at 16,777,216 bytes and
            // cannot overflow an int.
            var pixels = new byte[width * height * AtlasPage.BytesPerPixel];
            // Fills the whole array or throws EndOfStreamException when the stream ends early.
            reader.BaseStream.ReadExactly(pixels);
            pages[i] = new AtlasPage(width, height, pixels);
        }
        // Bounded before it sizes the dictionary, so a corrupt count cannot cause a huge
        // allocation.
        var regionCount = Count(reader, MaxRegions, "regions");
        var regions = new Dictionary<string, AtlasRegion>(regionCount);
        for (var i = 0; i < regionCount; i++)
        {
            var name = reader.ReadString();
            var page = reader.ReadInt32();
            // C# evaluates arguments left to right, so these reads follow the order Write used.
            var rect = new PixelRect(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            // The page index is tested first because the later terms use it to index pages. A
            // rectangle may touch the page's right or bottom edge but not cross it.
            if (page < 0 || page >= pages.Length || rect.X < 0 || rect.Y < 0 || rect.Width <= 0 || rect.Height <= 0
                || rect.Right > pages[page].Width || rect.Bottom > pages[page].Height)
            {
                throw new InvalidDataException($"sprite '{name}' lies outside its page");
            }
            var pivotX = reader.ReadSingle();
            var pivotY = reader.ReadSingle();
            var worldWidth = reader.ReadSingle();
            var worldHeight = reader.ReadSingle();
            NineSliceBorder? border = reader.ReadBoolean()
                ? new NineSliceBorder(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32())
                : null;
            if (!regions.TryAdd(name, new AtlasRegion(page, rect, pivotX, pivotY, worldWidth, worldHeight, border)))
            {
                throw new InvalidDataException($"sprite '{name}' appears twice");
            }
        }
        return new ArtAtlas(pixelsPerUnit, pages, regions);
    }

    /// <summary>
    /// Reads an integer from 0 to max inclusive; the caller's label goes into the error message.
    /// </summary>
    private static int Count(BinaryReader reader, int max, string what)
    {
        var value = reader.ReadInt32();
        return value >= 0 && value <= max ? value : throw new InvalidDataException($"{what}: {value} (at most {max})");
    }
}
