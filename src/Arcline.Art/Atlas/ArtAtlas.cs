namespace Arcline.Art;

/// <summary>Every sprite of the game packed into pages, looked up by the names in <see cref="SpriteNames"/>.</summary>
public sealed class ArtAtlas
{
    public ArtAtlas(float pixelsPerUnit, IReadOnlyList<AtlasPage> pages, IReadOnlyDictionary<string, AtlasRegion> regions)
    {
        PixelsPerUnit = pixelsPerUnit;
        Pages = pages;
        Regions = regions;
    }

    /// <summary>Pixels per world unit the sprites were drawn at (background layers may use fewer).</summary>
    public float PixelsPerUnit { get; }

    public IReadOnlyList<AtlasPage> Pages { get; }

    public IReadOnlyDictionary<string, AtlasRegion> Regions { get; }

    public AtlasRegion this[string name] =>
        Regions.TryGetValue(name, out var region)
            ? region
            : throw new KeyNotFoundException($"No sprite named '{name}' in the atlas.");
}
