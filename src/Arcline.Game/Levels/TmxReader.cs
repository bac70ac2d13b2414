using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Arcline.Game.Levels;

/// <summary>
/// Reads orthogonal Tiled maps (.tmx) with CSV tile layers, object layers and tilesets, inline
/// or in .tsx files beside the map. Tiles name their picture in a "sprite" property and mark
/// walkable ground with a bool "solid" property. Anything else is a clear error naming the file.
/// </summary>
public static class TmxReader
{
    public const string SpriteProperty = "sprite";
    public const string SolidProperty = "solid";

    public static TiledMap Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelLoadException(path, $"cannot be read ({e.Message})", inner: e);
        }
        return Parse(text, path, name => File.ReadAllText(Path.Combine(Path.GetDirectoryName(path) ?? ".", name)));
    }

    /// <summary>Parses map text; <paramref name="readBeside"/> reads a tileset file named relative to the map.</summary>
    public static TiledMap Parse(string text, string file, Func<string, string> readBeside)
    {
        var map = ParseXml(text, file).Root!;
        if (map.Name != "map")
        {
            throw new LevelLoadException(file, $"the root element is <{map.Name}>, expected <map>");
        }
        var orientation = (string?)map.Attribute("orientation") ?? "orthogonal";
        if (orientation != "orthogonal")
        {
            throw new LevelLoadException(file, $"orientation '{orientation}' is not supported, only orthogonal maps");
        }
        if ((string?)map.Attribute("infinite") == "1")
        {
            throw new LevelLoadException(file, "infinite maps are not supported; give the map a fixed size");
        }
        var width = PositiveInt(map, "width", file);
        var height = PositiveInt(map, "height", file);
        var tileWidth = PositiveInt(map, "tilewidth", file);
        var tileHeight = PositiveInt(map, "tileheight", file);

        var tiles = new Dictionary<uint, TiledTile>();
        foreach (var tileset in map.Elements("tileset"))
        {
            ReadTileset(tileset, file, readBeside, tiles);
        }

        var layers = new List<TiledTileLayer>();
        var objects = new List<TiledObject>();
        ReadLayers(map, file, tiles, layers, objects);
        return new TiledMap(file, width, height, tileWidth, tileHeight, tiles, layers, objects, ReadProperties(map, file, null));
    }

    private static void ReadLayers(XElement parent, string file, Dictionary<uint, TiledTile> tiles, List<TiledTileLayer> layers, List<TiledObject> objects)
    {
        foreach (var element in parent.Elements())
        {
            switch (element.Name.LocalName)
            {
                case "layer":
                    layers.Add(ReadTileLayer(element, file, tiles));
                    break;
                case "objectgroup":
                    foreach (var o in element.Elements("object"))
                    {
                        objects.Add(ReadObject(o, file) with { Layer = (string?)element.Attribute("name") ?? "" });
                    }
                    break;
                case "group":
                    ReadLayers(element, file, tiles, layers, objects);
                    break;
            }
        }
    }

    private static XDocument ParseXml(string text, string file)
    {
        try
        {
            return XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new LevelLoadException(file, $"is not a well-formed map file (line {e.LineNumber}: {e.Message})", inner: e);
        }
    }

    private static void ReadTileset(XElement tileset, string file, Func<string, string> readBeside, Dictionary<uint, TiledTile> tiles)
    {
        var firstGid = (uint)PositiveInt(tileset, "firstgid", file);
        var source = (string?)tileset.Attribute("source");
        var definition = tileset;
        var definitionFile = file;
        if (source is not null)
        {
            definitionFile = source;
            string tsx;
            try
            {
                tsx = readBeside(source);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new LevelLoadException(file, $"its tileset '{source}' cannot be read ({e.Message})", inner: e);
            }
            definition = ParseXml(tsx, source).Root!;
        }
        foreach (var tile in definition.Elements("tile"))
        {
            var id = (uint)NonNegativeInt(tile, "id", definitionFile);
            var properties = ReadProperties(tile, definitionFile, $"tile {id}");
            var sprite = properties.FirstOrDefault(p => p.Name == SpriteProperty)?.Value;
            if (string.IsNullOrEmpty(sprite))
            {
                throw new LevelLoadException(definitionFile, $"tile {id} has no '{SpriteProperty}' property naming its picture");
            }
            var solidText = properties.FirstOrDefault(p => p.Name == SolidProperty)?.Value ?? "false";
            if (!bool.TryParse(solidText, out var solid))
            {
                throw new LevelLoadException(definitionFile, $"tile {id}: '{SolidProperty}' must be true or false, not '{solidText}'");
            }
            tiles[firstGid + id] = new TiledTile(firstGid + id, sprite, solid);
        }
    }

    private static TiledTileLayer ReadTileLayer(XElement layer, string file, Dictionary<uint, TiledTile> tiles)
    {
        var name = (string?)layer.Attribute("name") ?? "";
        var width = PositiveInt(layer, "width", file);
        var height = PositiveInt(layer, "height", file);
        var data = layer.Element("data") ?? throw new LevelLoadException(file, $"tile layer '{name}' has no <data>");
        var encoding = (string?)data.Attribute("encoding");
        if (encoding != "csv")
        {
            throw new LevelLoadException(file, $"tile layer '{name}' is stored as '{encoding ?? "xml"}'; save the map with CSV tile layers");
        }
        var parts = data.Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != width * height)
        {
            throw new LevelLoadException(file, $"tile layer '{name}' has {parts.Length} cells, expected {width} x {height} = {width * height}");
        }
        var cells = new uint[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!uint.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out var gid))
            {
                throw new LevelLoadException(file, $"tile layer '{name}': cell {i} is '{parts[i]}', not a tile id");
            }
            var plain = gid & ~TiledTileLayer.FlipFlagsMask;
            if (plain != 0 && !tiles.ContainsKey(plain))
            {
                throw new LevelLoadException(file, $"tile layer '{name}': cell {i % width},{i / width} uses tile {plain}, which no tileset defines");
            }
            cells[i] = gid;
        }
        return new TiledTileLayer(name, width, height, cells, ReadProperties(layer, file, name));
    }

    private static TiledObject ReadObject(XElement o, string file)
    {
        var id = NonNegativeInt(o, "id", file);
        var name = (string?)o.Attribute("name") ?? "";
        // Tiled 1.9 renamed an object's "type" to "class"; older files still say type.
        var cls = (string?)o.Attribute("class") ?? (string?)o.Attribute("type") ?? "";
        var display = name.Length > 0 ? name : $"#{id}";
        if (cls.Length == 0)
        {
            throw new LevelLoadException(file, "has no class naming the template to place", display);
        }
        return new TiledObject(
            id, name, cls,
            Float(o, "x", file, display, 0f),
            Float(o, "y", file, display, 0f),
            Float(o, "width", file, display, 0f),
            Float(o, "height", file, display, 0f),
            ReadProperties(o, file, display));
    }

    private static List<TiledProperty> ReadProperties(XElement owner, string file, string? ownerName)
    {
        var result = new List<TiledProperty>();
        var block = owner.Element("properties");
        if (block is null)
        {
            return result;
        }
        foreach (var p in block.Elements("property"))
        {
            var name = (string?)p.Attribute("name");
            if (string.IsNullOrEmpty(name))
            {
                throw new LevelLoadException(file, "has a property without a name", ownerName);
            }
            var type = (string?)p.Attribute("type") ?? "string";
            // Multi-line strings are stored as element text instead of a value attribute.
            var value = (string?)p.Attribute("value") ?? p.Value;
            result.Add(new TiledProperty(name, type, value));
        }
        return result;
    }

    private static int PositiveInt(XElement e, string attribute, string file)
    {
        var value = NonNegativeInt(e, attribute, file);
        if (value == 0)
        {
            throw new LevelLoadException(file, $"<{e.Name.LocalName}> has {attribute} 0; it must be positive");
        }
        return value;
    }

    private static int NonNegativeInt(XElement e, string attribute, string file)
    {
        var text = (string?)e.Attribute(attribute)
            ?? throw new LevelLoadException(file, $"<{e.Name.LocalName}> lacks its '{attribute}' attribute");
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            throw new LevelLoadException(file, $"<{e.Name.LocalName}> has {attribute} '{text}', not a whole number");
        }
        return value;
    }

    private static float Float(XElement e, string attribute, string file, string objectName, float absent)
    {
        var text = (string?)e.Attribute(attribute);
        if (text is null)
        {
            return absent;
        }
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw new LevelLoadException(file, $"'{attribute}' is '{text}', not a number", objectName);
        }
        return value;
    }
}
