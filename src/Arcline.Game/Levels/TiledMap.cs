/*
 * Holds a parsed map as plain data: tile definitions by global id, tile layers, objects and custom
 * properties. TmxReader validates the values and builds it; the constructor checks nothing and
 * keeps the collections it is handed without copying them, so their creator must not change them
 * afterwards.
 */
namespace Arcline.Game.Levels;

/// <summary>An orthogonal Tiled map as the level builder needs it.</summary>
public sealed class TiledMap
{
    public TiledMap(
        string file,
        int width,
        int height,
        int tileWidth,
        int tileHeight,
        IReadOnlyDictionary<uint, TiledTile> tiles,
        IReadOnlyList<TiledTileLayer> tileLayers,
        IReadOnlyList<TiledObject> objects,
        IReadOnlyList<TiledProperty> properties)
    {
        File = file;
        Width = width;
        Height = height;
        TileWidth = tileWidth;
        TileHeight = tileHeight;
        Tiles = tiles;
        TileLayers = tileLayers;
        Objects = objects;
        Properties = properties;
    }

    public string File { get; }

    /// <summary>Size in tiles.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Tile size in pixels: one tile is one world unit.</summary>
    public int TileWidth { get; }

    public int TileHeight { get; }

    public IReadOnlyDictionary<uint, TiledTile> Tiles { get; }

    public IReadOnlyList<TiledTileLayer> TileLayers { get; }

    public IReadOnlyList<TiledObject> Objects { get; }

    public IReadOnlyList<TiledProperty> Properties { get; }

    /// <summary>
    /// Names match exactly, case included, and the first of several equal names wins. Null means no
    /// such property, while an empty value comes back as an empty string.
    /// </summary>
    public string? PropertyValue(string name) => Properties.FirstOrDefault(p => p.Name == name)?.Value;
}
