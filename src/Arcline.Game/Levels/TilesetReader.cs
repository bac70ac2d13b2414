/*
 * Fills a dictionary, shared by the tilesets of a map, with tile definitions keyed by global id.
 * The map's tileset element supplies firstgid; the tile elements come from that same element or,
 * when it has a source attribute, from the root of the file named there. From then on errors name
 * the file that holds the definitions. A tile is added only after its properties have passed their
 * checks and its global id has proved free.
 */
using System.Xml.Linq;

namespace Arcline.Game.Levels;

/// <summary>
/// Reads a map's tilesets, inline or in .tsx files: tiles name their picture in a "sprite"
/// property and mark walkable ground with a bool "solid" property. A fault in a .tsx names it.
/// </summary>
public static class TilesetReader
{
    public const string SpriteProperty = "sprite";
    public const string SolidProperty = "solid";
    public const string OneWayProperty = "oneWay";
    public const string ThicknessProperty = "thickness";

    /// <summary>The largest global tile id: Tiled keeps flip flags in the bits above it.</summary>
    private const uint MaxGlobalId = ~TiledTileLayer.FlipFlagsMask;

    public static void Read(XElement tileset, string file, Func<string, string> readFile, Dictionary<uint, TiledTile> tiles)
    {
        // The lower bound keeps global id 0 for empty cells. The upper bound leaves room for the
        // highest local id, so firstGid + id can't reach the flip flag bits.
        var firstGid = (uint)TiledFields.Int(tileset, "firstgid", file, 1, (int)(MaxGlobalId - MapLimits.MaxTilesPerTileset));
        var source = (string?)tileset.Attribute("source");
        var definition = tileset;
        var definitionFile = file;
        if (source is not null)
        {
            // The source path is relative to the file that refers to it, so it is joined to that
            // file's folder.
            definitionFile = TmxReader.Beside(file, source);
            var text = TmxReader.ReadReferenced(readFile, definitionFile, file, $"its tileset '{source}'", null);
            definition = LevelXml.ParseRoot(text, definitionFile, "tileset", "tileset");
        }
        var count = 0;
        foreach (var tile in definition.Elements("tile"))
        {
            // Counts elements, while the range check on the id bounds its value: ids may have
            // gaps, so neither check covers the other.
            if (++count > MapLimits.MaxTilesPerTileset)
            {
                throw new LevelLoadException(definitionFile, $"defines more than {MapLimits.MaxTilesPerTileset} tiles");
            }
            var id = (uint)TiledFields.Int(tile, "id", definitionFile, 0, MapLimits.MaxTilesPerTileset - 1);
            var properties = TiledFields.Properties(tile, definitionFile, $"tile {id}");
            var sprite = properties.FirstOrDefault(p => p.Name == SpriteProperty)?.Value;
            if (string.IsNullOrEmpty(sprite))
            {
                throw new LevelLoadException(definitionFile, $"tile {id} has no '{SpriteProperty}' property naming its picture");
            }
            // An absent property means false. bool.TryParse ignores case, so 'True' passes, but
            // '1' is an error.
            var solidText = properties.FirstOrDefault(p => p.Name == SolidProperty)?.Value ?? "false";
            if (!bool.TryParse(solidText, out var solid))
            {
                throw new LevelLoadException(definitionFile, $"tile {id}: '{SolidProperty}' must be true or false, not '{solidText}'");
            }
            var oneWayText = properties.FirstOrDefault(p => p.Name == OneWayProperty)?.Value ?? "false";
            if (!bool.TryParse(oneWayText, out var oneWay))
            {
                throw new LevelLoadException(definitionFile, $"tile {id}: '{OneWayProperty}' must be true or false, not '{oneWayText}'");
            }
            var thicknessText = properties.FirstOrDefault(p => p.Name == ThicknessProperty)?.Value ?? "1";
            // The range test is written as a negated 'inside' so that NaN, which fails both
            // comparisons, is refused too. An absent thickness is 1, the full tile.
            if (!float.TryParse(thicknessText, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var thickness)
                || !(thickness > 0f && thickness <= 1f))
            {
                throw new LevelLoadException(definitionFile, $"tile {id}: '{ThicknessProperty}' must be a number above 0 and at most 1, not '{thicknessText}'");
            }
            // With firstgid 65, local id 3 becomes global id 68, the number a layer's cells use. A
            // tile already stored there is an error, whether it came from an overlapping tileset
            // or from an id repeated in this one.
            var gid = firstGid + id;
            if (tiles.TryGetValue(gid, out var earlier))
            {
                throw new LevelLoadException(definitionFile, $"tile {id} takes the global id {gid}, which {earlier.File} already gives a tile; give the tilesets firstgids that do not overlap");
            }
            tiles[gid] = new TiledTile(gid, sprite, solid, definitionFile, oneWay, thickness);
        }
    }
}
