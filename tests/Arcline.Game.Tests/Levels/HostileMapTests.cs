/*
 * Feeds broken maps and tilesets to TmxReader.Parse as text and checks that each is refused with a
 * LevelLoadException naming the right file and the reason. Map by default builds a good map of 3 x
 * 2 tiles, and the entries of Case spoil it, looked up by the name the theory passes. The first
 * test keeps the tileset good and expects the map to be blamed; the second keeps the map good and
 * expects the tileset to be.
 */
using Arcline.Game.Levels;

namespace Arcline.Game.Tests.Levels;

/// <summary>Maps cut from an attack of mutated files: each must be a clear error naming the file, never a crash, hang or blow-up.</summary>
public class HostileMapTests
{
    /// <summary>
    /// With firstgid 1, cells 1 and 2 are the tileset's tiles 0 and 1, and 0 is an empty cell. The
    /// map's size, the layer's size and the cells are separate arguments, so a case can make any of
    /// them disagree with the others.
    /// </summary>
    private static string Map(string body, int width = 3, int height = 2, string layerSize = "width=\"3\" height=\"2\"", string cells = "0,0,0,\n1,1,2") => $"""
        <map version="1.10" orientation="orthogonal" width="{width}" height="{height}" tilewidth="64" tileheight="64" infinite="0">
         <tileset firstgid="1" source="ground.tsx"/>
         <layer id="1" name="Ground" {layerSize}><data encoding="csv">{cells}</data></layer>
         {body}
        </map>
        """;

    /// <summary>
    /// The same text makes the opening and the closing tags, so element must be a bare name without
    /// attributes.
    /// </summary>
    private static string Nested(string element, int depth, string inner = "") =>
        string.Concat(Enumerable.Repeat($"<{element}>", depth)) + inner + string.Concat(Enumerable.Repeat($"</{element}>", depth));

    private static string Objects(string objects) => $"""<objectgroup id="2" name="Objects">{objects}</objectgroup>""";

    /// <summary>
    /// Every row but the last ends in a comma, as in a saved map: Solid(3, 2) gives 1,1,1, and then
    /// 1,1,1 on the next line.
    /// </summary>
    private static string Solid(int width, int height) =>
        string.Join(",\n", Enumerable.Range(0, height).Select(_ => string.Join(",", Enumerable.Repeat("1", width))));

    /// <summary>
    /// Counts taken from MapLimits are passed by just one; MaxTileLayers extra layers are enough
    /// because Map already has one, 16 + 1 = 17. 65536 x 65537 wraps to 65536 in 32 bits, so a
    /// check of the product alone could take the layer for a small one. 1024 x 256 is 262,144 cells
    /// against a limit of 131,072, though the width itself is allowed. An unknown name throws
    /// ArgumentException, which fails the test.
    /// </summary>
    private static string Case(string name) => name switch
    {
        "overflowing layer" => Map("", layerSize: "width=\"65536\" height=\"65537\""),
        "layer larger than its map" => Map("", layerSize: "width=\"3\" height=\"3\"", cells: "0,0,0,\n0,0,0,\n1,1,2"),
        "swapped width and height" => Map("", width: 2, height: 3, layerSize: "width=\"2\" height=\"3\""),
        "short cell count" => Map("", cells: "0,0,0,\n1,1"),
        "30000 nested groups" => Map(Nested("group", 30_000, Objects(""))),
        "100000 nested unknown elements" => Map(Nested("x", 100_000)),
        "ten million wide" => Map("", width: 10_000_000),
        "2000 x 2000 solid layer" => Map("", width: 2000, height: 2000, layerSize: "width=\"2000\" height=\"2000\"", cells: Solid(2000, 200)),
        "layers over the cell limit" => Map("", width: 1024, height: 256, layerSize: "width=\"1024\" height=\"256\"", cells: "1"),
        "too many tile layers" => Map(string.Concat(Enumerable.Repeat("""<layer name="More" width="3" height="2"><data encoding="csv">0,0,0,0,0,0</data></layer>""", MapLimits.MaxTileLayers))),
        "too many objects" => Map(Objects(string.Concat(Enumerable.Range(1, MapLimits.MaxObjects + 1).Select(i => $"""<object id="{i}" class="PracticeDummy"/>""")))),
        "too many properties" => Map(Objects($"""<object id="1" class="Hero"><properties>{string.Concat(Enumerable.Range(0, MapLimits.MaxProperties + 1).Select(i => $"<property name=\"p{i}\" value=\"1\"/>"))}</properties></object>""")),
        "huge attribute" => Map(Objects($"""<object id="1" class="{new string('H', MapLimits.MaxStringLength + 1)}"/>""")),
        "huge property text" => Map(Objects($"""<object id="1" class="Hero"><properties><property name="note">{new string('n', MapLimits.MaxStringLength + 1)}</property></properties></object>""")),
        "entity expansion" => "<!DOCTYPE map [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;\">]>" + Map(Objects("""<object id="1" class="&b;"/>""")),
        "NaN x" => Map(Objects("""<object id="1" class="Hero" x="NaN" y="0"/>""")),
        "infinite rotation" => Map(Objects("""<object id="1" class="Hero" rotation="-Infinity"/>""")),
        "far-off y" => Map(Objects("""<object id="1" class="Hero" y="1e30"/>""")),
        "tile id at the flip bits" => Map("").Replace("firstgid=\"1\"", "firstgid=\"268435455\""),
        _ => throw new ArgumentException(name),
    };

    private const string Tileset = """
        <tileset name="ground" tilewidth="64" tileheight="64">
         <tile id="0"><properties><property name="sprite" value="tile/outpost/ground_top"/><property name="solid" type="bool" value="true"/></properties></tile>
         <tile id="1"><properties><property name="sprite" value="tile/outpost/ground_fill"/></properties></tile>
        </tileset>
        """;

    /// <summary>
    /// Each row pairs a case with part of the message it must give. The limits stand here as plain
    /// numbers, so changing one in MapLimits means changing its row. For the swapped size, map and
    /// layer are both 2 wide and 3 high while the cells still come 3 to a row, so row 0 is refused
    /// first. The comma that ends a row does not count as a further cell.
    /// </summary>
    [Theory]
    [InlineData("overflowing layer", "width 65536; it must be from 1 to 1024")]
    [InlineData("layer larger than its map", "is 3 x 3 tiles, but the map is 3 x 2")]
    [InlineData("swapped width and height", "row 0 has 3 cells, expected 2")]
    [InlineData("short cell count", "row 1 has 2 cells, expected 3")]
    [InlineData("30000 nested groups", "nests elements more than 32 deep")]
    [InlineData("100000 nested unknown elements", "nests elements more than 32 deep")]
    [InlineData("ten million wide", "width 10000000; it must be from 1 to 1024")]
    [InlineData("2000 x 2000 solid layer", "width 2000; it must be from 1 to 1024")]
    [InlineData("layers over the cell limit", "more than 131072 cells together")]
    [InlineData("too many tile layers", "more than 16 tile layers")]
    [InlineData("too many objects", "places more than 4096 objects")]
    [InlineData("too many properties", "more than 128 properties")]
    [InlineData("huge attribute", "attribute longer than 4096 characters")]
    [InlineData("huge property text", "longer than 4096 characters")]
    [InlineData("entity expansion", "DTD is prohibited")]
    [InlineData("NaN x", "'x' is 'NaN', not a number")]
    [InlineData("infinite rotation", "'rotation' is '-Infinity', not a number")]
    [InlineData("far-off y", "beyond the 10000000")]
    [InlineData("tile id at the flip bits", "firstgid 268435455; it must be from 1 to")]
    public void A_hostile_map_is_a_clear_error_naming_the_map(string name, string problem)
    {
        // Parse gets the text, the file name to blame and a callback that gives the same tileset
        // for any path. Assert.Throws accepts no other exception type, so a raw XML or overflow
        // error fails the test.
        var error = Assert.Throws<LevelLoadException>(() => TmxReader.Parse(Case(name), "levels/level.tmx", _ => Tileset));
        Assert.Equal("levels/level.tmx", error.File);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Each row is the inside of a tileset element: a bad bool, an id above 4095, the same id
    /// twice, and a DOCTYPE where XML does not allow one.
    /// </summary>
    [Theory]
    [InlineData("""<tile id="0"><properties><property name="sprite" value="a"/><property name="solid" value="maybe"/></properties></tile>""", "'solid' must be true or false")]
    [InlineData("""<tile id="5000"><properties><property name="sprite" value="a"/></properties></tile>""", "id 5000; it must be from 0 to 4095")]
    [InlineData("""<tile id="0"><properties><property name="sprite" value="a"/></properties></tile><tile id="0"><properties><property name="sprite" value="b"/></properties></tile>""", "already gives a tile")]
    [InlineData("""<tile id="0"/><!DOCTYPE x>""", "not a well-formed tileset file")]
    public void A_fault_in_a_tileset_file_names_the_tileset(string tiles, string problem)
    {
        var error = Assert.Throws<LevelLoadException>(() =>
            TmxReader.Parse(Map(""), "levels/level.tmx", _ => $"<tileset name=\"ground\">{tiles}</tileset>"));
        // The map refers to ground.tsx, which is resolved against the map's own folder;
        // Path.Combine gives the platform's separator.
        Assert.Equal(Path.Combine("levels", "ground.tsx"), error.File);
        Assert.Contains(problem, error.Message);
    }
}
