using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// The art atlas on the GPU: every page uploaded once at start-up with premultiplied alpha (what
/// SpriteBatch's default blending expects), and each sprite name resolved to its page and pixels.
/// </summary>
public sealed class AtlasTextures : IDisposable
{
    private readonly Texture2D[] pages;
    private readonly Dictionary<string, DrawRegion> regions;

    public AtlasTextures(GraphicsDevice device, PremultipliedAtlas premultiplied)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(premultiplied);
        var atlas = premultiplied.Atlas;
        pages = new Texture2D[atlas.Pages.Count];
        for (var i = 0; i < pages.Length; i++)
        {
            var page = atlas.Pages[i];
            pages[i] = new Texture2D(device, page.Width, page.Height, mipmap: false, SurfaceFormat.Color);
            pages[i].SetData(premultiplied.PagePixels[i]);
        }
        regions = new Dictionary<string, DrawRegion>(atlas.Regions.Count, StringComparer.Ordinal);
        foreach (var (name, region) in atlas.Regions)
        {
            var rect = region.Rect;
            regions[name] = new DrawRegion(pages[region.Page], new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), region.NineSlice);
        }
    }

    public int PageCount => pages.Length;

    public bool TryGet(string name, out DrawRegion region) => regions.TryGetValue(name, out region);

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }
    }
}
