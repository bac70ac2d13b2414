/*
 * Turns map text into a TiledMap, stopping at the first fault with a LevelLoadException. Load
 * reads the file and hands its text to Parse, which checks the header, gathers tile definitions
 * through TilesetReader and then walks the layers. Tilesets must come first, because cells are
 * checked against the ids they define. A MapContent travels through the walk and collects layers,
 * objects and a running cell count, so the limits apply to the whole map and not to one group.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Arcline.Game.Levels;

/// <summary>
/// Reads orthogonal Tiled maps (.tmx) with CSV tile layers, object layers, tilesets (inline or
/// .tsx) and object templates (.tx), all within <see cref="MapLimits"/>. Anything else is a
/// clear error naming the file that holds the fault.
/// </summary>
public static class TmxReader
{
    public const string SpriteProperty = TilesetReader.SpriteProperty;
    public const string SolidProperty = TilesetReader.SolidProperty;

    /// <summary>Reads a map from disk; it and every file it names must lie inside <paramref name="allowedRoots"/>.</summary>
    public static TiledMap Load(string path, IEnumerable<string> allowedRoots)
    {
        // The same reader serves the map and, through Parse, the tilesets and templates it names,
        // so the allowed roots apply to them as well.
        var files = new ContentFiles(allowedRoots);
        string text;
        try
        {
            text = files.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The original exception stays attached as the inner one, while callers only have to
            // handle LevelLoadException for these failures.
            throw new LevelLoadException(path, $"cannot be read ({e.Message})", inner: e);
        }
        return Parse(text, path, files.Read);
    }

    /// <summary>
    /// Parses map text. <paramref name="readFile"/> reads a tileset or template by its path (the
    /// reference joined to the folder of the file naming it), throwing an <see cref="IOException"/> to refuse.
    /// </summary>
    public static TiledMap Parse(string text, string file, Func<string, string> readFile)
    {
        var map = LevelXml.ParseRoot(text, file, "map", "map");
        var orientation = (string?)map.Attribute("orientation") ?? "orthogonal";
        if (orientation != "orthogonal")
        {
            throw new LevelLoadException(file, $"orientation '{orientation}' is not supported, only orthogonal maps");
        }
        if ((string?)map.Attribute("infinite") == "1")
        {
            throw new LevelLoadException(file, "infinite maps are not supported; give the map a fixed size");
        }
        var width = TiledFields.Int(map, "width", file, 1, MapLimits.MaxWidth);
        var height = TiledFields.Int(map, "height", file, 1, MapLimits.MaxHeight);
        var tileWidth = TiledFields.Int(map, "tilewidth", file, 1, MapLimits.MaxTileSize);
        var tileHeight = TiledFields.Int(map, "tileheight", file, 1, MapLimits.MaxTileSize);

        // One dictionary for the whole map, so tilesets whose global ids collide are noticed while
        // the second one is read.
        var tiles = new Dictionary<uint, TiledTile>();
        var tilesets = map.Elements("tileset").ToList();
        if (tilesets.Count > MapLimits.MaxTilesets)
        {
            throw new LevelLoadException(file, $"has {tilesets.Count} tilesets, more than {MapLimits.MaxTilesets}");
        }
        foreach (var tileset in tilesets)
        {
            TilesetReader.Read(tileset, file, readFile, tiles);
        }

        // Shares the dictionary filled above, so the layer walk sees the finished set of tiles.
        var content = new MapContent(file, width, height, tiles, new ObjectTemplates(readFile));
        ReadLayers(map, content);
        return new TiledMap(file, width, height, tileWidth, tileHeight, tiles, content.Layers, content.Objects, TiledFields.Properties(map, file, null));
    }

    /// <summary>A file named by <paramref name="reference"/> in a file at <paramref name="referencingFile"/>.</summary>
    public static string Beside(string referencingFile, string reference) =>
        Path.Combine(Path.GetDirectoryName(referencingFile) ?? "", reference);

    /// <summary>Reads a tileset or template, a refusal named against the file that refers to it.</summary>
    public static string ReadReferenced(Func<string, string> readFile, string path, string referencingFile, string what, string? objectName)
    {
        // Splits failures by who is to blame: the referenced file for bad content, the referring
        // file for a reference that can't be followed.
        try
        {
            return readFile(path);
        }
        catch (InvalidDataException e)
        {
            // InvalidDataException isn't an IOException, so it needs its own clause; here the
            // message names the referenced file itself.
            throw new LevelLoadException(path, e.Message, inner: e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // ArgumentException and NotSupportedException are included because a malformed path
            // can raise them, and that path was written in the referring file.
            throw new LevelLoadException(referencingFile, $"{what} cannot be read ({e.Message})", objectName, inner: e);
        }
    }

    /// <summary>What the layers of one map add up to while they are read.</summary>
    private sealed record MapContent(string File, int Width, int Height, Dictionary<uint, TiledTile> Tiles, ObjectTemplates Templates)
    {
        public List<TiledTileLayer> Layers { get; } = new();

        public List<TiledObject> Objects { get; } = new();

        /// <summary>
        /// Running total over the tile layers read so far, raised before a layer's cells are
        /// parsed.
        /// </summary>
        public long Cells { get; set; }
    }

    // Nesting is bounded by LevelXml's depth limit, so the recursion is too.
    private static void ReadLayers(XElement parent, MapContent content)
    {
        // Walks depth first in document order, so layers inside groups land in the same flat
        // lists, in the order they stand in the map. Elements with other names are passed over
        // without an error.
        foreach (var element in parent.Elements())
        {
            switch (element.Name.LocalName)
            {
                case "layer":
                    if (content.Layers.Count == MapLimits.MaxTileLayers)
                    {
                        throw new LevelLoadException(content.File, $"has more than {MapLimits.MaxTileLayers} tile layers");
                    }
                    content.Layers.Add(ReadTileLayer(element, content));
                    break;
                case "objectgroup":
                    foreach (var o in element.Elements("object"))
                    {
                        if (content.Objects.Count == MapLimits.MaxObjects)
                        {
                            throw new LevelLoadException(content.File, $"places more than {MapLimits.MaxObjects} objects");
                        }
                        // ReadObject doesn't know the group around its element, so the layer name
                        // is added here; a group without a name gives an empty string.
                        content.Objects.Add(ReadObject(o, content) with { Layer = (string?)element.Attribute("name") ?? "" });
                    }
                    break;
                case "group":
                    ReadLayers(element, content);
                    break;
            }
        }
    }

    private static TiledTileLayer ReadTileLayer(XElement layer, MapContent content)
    {
        var file = content.File;
        var name = (string?)layer.Attribute("name") ?? "";
        var width = TiledFields.Int(layer, "width", file, 1, MapLimits.MaxWidth);
        var height = TiledFields.Int(layer, "height", file, 1, MapLimits.MaxHeight);
        // A layer must match the map's size exactly, not merely fit inside it.
        if (width != content.Width || height != content.Height)
        {
            throw new LevelLoadException(file, $"tile layer '{name}' is {width} x {height} tiles, but the map is {content.Width} x {content.Height}");
        }
        // The product is taken as long so it can't overflow, and the total is checked before
        // ReadCells allocates its array.
        content.Cells += (long)width * height;
        if (content.Cells > MapLimits.MaxCells)
        {
            throw new LevelLoadException(file, $"its tile layers hold more than {MapLimits.MaxCells} cells together");
        }
        var data = layer.Element("data") ?? throw new LevelLoadException(file, $"tile layer '{name}' has no <data>");
        var encoding = (string?)data.Attribute("encoding");
        // Without an encoding attribute Tiled stores cells as XML elements, hence 'xml' in the
        // message; base64 data is refused here as well.
        if (encoding != "csv")
        {
            throw new LevelLoadException(file, $"tile layer '{name}' is stored as '{encoding ?? "xml"}'; save the map with CSV tile layers");
        }
        var cells = ReadCells(data.Value, name, width, height, content);
        return new TiledTileLayer(name, width, height, cells, TiledFields.Properties(layer, file, name));
    }

    /// <summary>
    /// Tiled writes one row per line; a line of the wrong length means the cells would land in
    /// the wrong places even when their total is right (a width and height swapped).
    /// </summary>
    private static uint[] ReadCells(string csv, string name, int width, int height, MapContent content)
    {
        var file = content.File;
        var expected = width * height;
        var cells = new uint[expected];
        var count = 0;
        // Trimming also drops the '\r' of Windows line ends, and blank lines around the data
        // disappear, so r counts only lines with content.
        var rows = csv.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // Data on a single line has no row structure to check, so only the total is compared, at
        // the end.
        var rowsAreLines = rows.Length > 1;
        for (var r = 0; r < rows.Length; r++)
        {
            // Tiled ends its rows with a comma, except the last; dropping empty entries keeps
            // '1,2,3,' at three cells.
            var parts = rows[r].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            // For a 3 x 2 layer written as three lines of two cells the total of 6 would fit, but
            // row 0 has 2 cells instead of 3 and is refused.
            if (rowsAreLines && parts.Length != width)
            {
                throw new LevelLoadException(file, $"tile layer '{name}': row {r} has {parts.Length} cells, expected {width} (rows: {rows.Length}, expected {height})");
            }
            foreach (var part in parts)
            {
                // Must come before the write below, which would otherwise run past the end of the
                // array.
                if (count == expected)
                {
                    throw new LevelLoadException(file, $"tile layer '{name}' has more than {width} x {height} = {expected} cells");
                }
                if (!uint.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var gid))
                {
                    throw new LevelLoadException(file, $"tile layer '{name}': cell {count} is '{Shorten(part)}', not a tile id");
                }
                // Flip flags are removed only for the lookup: 2147483653 is tile 5 with its top
                // bit set. An id of 0 is an empty cell and needs no definition.
                var plain = gid & ~TiledTileLayer.FlipFlagsMask;
                if (plain != 0 && !content.Tiles.ContainsKey(plain))
                {
                    // The position is given as column,row counted from 0 at the top left: in a
                    // layer 10 wide, cell 23 is 3,2.
                    throw new LevelLoadException(file, $"tile layer '{name}': cell {count % width},{count / width} uses tile {plain}, which no tileset defines ({TilesetFiles(content)})");
                }
                // The id is stored with its flags still on; TiledTileLayer.TileAt strips them when
                // it is read.
                cells[count++] = gid;
            }
        }
        // Catches what the row check lets through, such as a 10 x 5 layer with only four complete
        // rows: 40 cells instead of 50. Empty data ends here too, with 0.
        if (count != expected)
        {
            throw new LevelLoadException(file, $"tile layer '{name}' has {count} cells, expected {width} x {height} = {expected}");
        }
        return cells;
    }

    /// <summary>
    /// Merges a map object with its template, if it names one: whatever the map object states
    /// itself wins, and the rest is inherited. Values from the template carry its file along, so an
    /// error points at the file to edit.
    /// </summary>
    private static TiledObject ReadObject(XElement o, MapContent content)
    {
        var file = content.File;
        var id = TiledFields.Int(o, "id", file, 1, int.MaxValue);
        var templateReference = (string?)o.Attribute("template");
        var ownName = (string?)o.Attribute("name");
        // A provisional name for messages, needed because loading the template can fail before an
        // inherited name is known. It is replaced once the name is resolved.
        var display = string.IsNullOrEmpty(ownName) ? $"#{id}" : ownName;
        var template = templateReference is null ? null : content.Templates.Get(templateReference, file, display);

        // An attribute the map object leaves out comes from its template, and so does the blame.
        (string? Text, string File) Field(string attribute) =>
            o.Attribute(attribute) is { } own ? (own.Value, file)
            : template?.Object.Attribute(attribute) is { } inherited ? (inherited.Value, template.File)
            : (null, file);

        // An empty name attribute on the map object still counts as its own and hides the
        // template's name.
        var name = Field("name").Text ?? "";
        display = name.Length > 0 ? name : $"#{id}";
        // Tiled 1.9 renamed an object's "type" to "class"; older files still say type.
        var (cls, classFile) = o.Attribute("class") is null && o.Attribute("type") is null && template is not null
            ? ((string?)template.Object.Attribute("class") ?? (string?)template.Object.Attribute("type") ?? "", template.File)
            : ((string?)o.Attribute("class") ?? (string?)o.Attribute("type") ?? "", file);
        // A class or type attribute on the map object, even an empty one, stops the template from
        // supplying the class, so the map is then named as the culprit.
        if (cls.Length == 0)
        {
            throw new LevelLoadException(classFile, "has no class naming the template to place", display);
        }
        // An attribute missing from both the object and its template gives 0. If x is 32 on the
        // object and only the template has width 16, a fault in the width would name the template.
        float Number(string attribute)
        {
            var (text, from) = Field(attribute);
            return TiledFields.Number(text, attribute, from, display, 0f);
        }
        var properties = TiledFields.Properties(o, file, display);
        if (template is not null)
        {
            // Template properties come first, without those the map object redefines. A template
            // with speed and health and an object with speed give health from the template, then
            // speed from the map. Only inherited ones get File set. MaxProperties applied to each
            // list separately, so the merged list can be longer.
            var own = properties.Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
            properties = TiledFields.Properties(template.Object, template.File, display)
                .Where(p => !own.Contains(p.Name))
                .Select(p => p with { File = template.File })
                .Concat(properties)
                .ToList();
        }
        // ClassFile is filled only when the class came from a template in another file. Visible
        // can be inherited like the other fields, and only the text '0' hides the object; a
        // missing attribute means shown.
        return new TiledObject(id, name, cls, Number("x"), Number("y"), Number("width"), Number("height"), properties, Number("rotation"),
            classFile == file ? null : classFile)
        {
            Visible = Field("visible").Text != "0",
        };
    }

    /// <summary>
    /// Lists the files that contributed tiles, without repeats, so the author of an undefined id
    /// can see which tilesets were read.
    /// </summary>
    private static string TilesetFiles(MapContent content)
    {
        var files = content.Tiles.Values.Select(t => t.File).Distinct().ToList();
        return files.Count == 0 ? "the map has no tiles" : "tiles come from " + string.Join(", ", files);
    }

    /// <summary>
    /// Keeps the message readable when a cell holds a long run of text: at most 16 characters, then
    /// three dots.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 16 ? text : text[..16] + "...";
}
