using Arcline.Art;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// The atlas with every page's colour already multiplied by its alpha, the form SpriteBatch's
/// default blending expects. Made on a worker thread, so the window's thread only copies the
/// pages to the GPU; multiplying a 2x atlas there held the first frame back by over 100 ms.
/// </summary>
public sealed class PremultipliedAtlas
{
    private PremultipliedAtlas(ArtAtlas atlas, IReadOnlyList<byte[]> pagePixels)
    {
        Atlas = atlas;
        PagePixels = pagePixels;
    }

    /// <summary>The atlas itself, for its regions and page sizes; its own pixels stay straight.</summary>
    public ArtAtlas Atlas { get; }

    /// <summary>Premultiplied RGBA8 per page, in the atlas's page order.</summary>
    public IReadOnlyList<byte[]> PagePixels { get; }

    public static PremultipliedAtlas Of(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        return new PremultipliedAtlas(atlas, atlas.Pages.Select(page => page.CreatePremultipliedCopy()).ToArray());
    }
}
