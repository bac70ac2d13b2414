namespace Arcline.Game.Levels;

/// <summary>
/// Bounds on what a level file may ask for. Shipped levels are about 200 x 40 tiles with a
/// dozen objects; these sit far above any real level and far below what would take the game
/// seconds or gigabytes to load, so a hostile or broken file is refused instead.
/// </summary>
public static class MapLimits
{
    /// <summary>Any one file: map, tileset or template.</summary>
    public const int MaxFileBytes = 2 * 1024 * 1024;

    /// <summary>Map and layer size in tiles.</summary>
    public const int MaxWidth = 1024;

    public const int MaxHeight = 256;

    /// <summary>Cells over all tile layers together: each drawn cell becomes an object.</summary>
    public const int MaxCells = 131_072;

    public const int MaxTileLayers = 16;

    public const int MaxTilesets = 16;

    public const int MaxTilesPerTileset = 4096;

    /// <summary>Tile size in pixels.</summary>
    public const int MaxTileSize = 1024;

    public const int MaxObjects = 4096;

    /// <summary>Distinct template files one map may use.</summary>
    public const int MaxTemplates = 64;

    /// <summary>Custom properties of one map, layer, tile or object.</summary>
    public const int MaxProperties = 128;

    /// <summary>Characters of any one attribute or property value, names included.</summary>
    public const int MaxStringLength = 4096;

    /// <summary>XML elements in one file and how deep they nest (groups of layers included).</summary>
    public const int MaxElements = 50_000;

    public const int MaxDepth = 32;

    /// <summary>Object positions and sizes in pixels, either way from the map's origin.</summary>
    public const float MaxCoordinate = 10_000_000f;
}
