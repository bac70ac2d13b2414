/*
 * Converts every atlas page to a Skia image on construction and owns those images until Dispose.
 * Callers pick a page by its index in the atlas.
 */
using System.Runtime.InteropServices;
using Arcline.Art;
using SkiaSharp;

namespace Arcline.Tools.Art;

/// <summary>Atlas pages as Skia images, so previews can draw regions the way the game's renderer will.</summary>
internal sealed class AtlasImages : IDisposable
{
    private readonly List<SKImage> pages;

    public AtlasImages(ArtAtlas atlas)
    {
        Atlas = atlas;
        pages = atlas.Pages.Select(ToImage).ToList();
    }

    public ArtAtlas Atlas { get; }

    /// <summary>
    /// The image still belongs to this object, so callers must not dispose it or use it after
    /// Dispose.
    /// </summary>
    public SKImage Page(int index) => pages[index];

    public static SKImage ToImage(AtlasPage page)
    {
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Pinning keeps the array in place while Skia reads it by address. FromPixelCopy makes its
        // own copy, so the pin can be released before the image is used.
        var handle = GCHandle.Alloc(page.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            return SKImage.FromPixelCopy(pixmap) ?? throw new InvalidOperationException("Could not copy an atlas page.");
        }
        finally
        {
            handle.Free();
        }
    }

    public static void SavePng(SKImage image, string path)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }
    }
}
