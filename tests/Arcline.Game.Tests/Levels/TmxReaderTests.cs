/*
 * Feeds small maps written inline to TmxReader.Parse and checks either the TiledMap that comes
 * back or the LevelLoadException that stops it. Map writes the text of a 3 by 2 map with slots for
 * its objects and cells, and Parse hands a text over with a lookup that answers any tileset name
 * with the one inline tileset. The error tests spoil one thing in the text and look for a fragment
 * of the message.
 */
using Arcline.Game.Levels;

namespace Arcline.Game.Tests.Levels;

public class TmxReaderTests
{
    /// <summary>
    /// The map gives this tileset firstgid 1, so its ids 0 and 1 become tiles 1 and 2 in the cells,
    /// and 0 stays the empty cell.
    /// </summary>
    private const string Tileset = """
        <tileset version="1.10" name="ground" tilewidth="64" tileheight="64" tilecount="2" columns="0">
         <tile id="0"><properties><property name="sprite" value="tile.ground.top"/><property name="solid" type="bool" value="true"/></properties></tile>
         <tile id="1"><properties><property name="sprite" value="tile.decor"/></properties></tile>
        </tileset>
        """;

    internal static string Map(string objects = "", string cells = "0,0,0,\n1,1,2", string extraAttributes = "") => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <map version="1.10" orientation="orthogonal" renderorder="right-down" width="3" height="2" tilewidth="64" tileheight="64" infinite="0" {extraAttributes}>
         <tileset firstgid="1" source="ground.tsx"/>
         <layer id="1" name="Ground" width="3" height="2"><data encoding="csv">{cells}</data></layer>
         <objectgroup id="2" name="Objects">{objects}</objectgroup>
        </map>
        """;

    internal static TiledMap Parse(string text) => TmxReader.Parse(text, "level.tmx", _ => Tileset);

    [Fact]
    public void A_small_map_gives_its_tiles_layers_and_objects()
    {
        var map = Parse(Map("""
            <object id="4" name="Hero" class="Hero" x="32" y="64"><properties><property name="speed" type="float" value="7.5"/></properties></object>
            <object id="5" type="Dummy" x="128" y="0" width="64" height="64"/>
            """));

        Assert.Equal((3, 2, 64, 64), (map.Width, map.Height, map.TileWidth, map.TileHeight));
        var ground = Assert.Single(map.TileLayers);
        // TileAt takes the column, then the row counted from the top: (0, 1) is the fourth number
        // of the cells, the first 1.
        Assert.Equal(0u, ground.TileAt(0, 0));
        Assert.Equal(1u, ground.TileAt(0, 1));
        Assert.True(map.Tiles[1].Solid);
        Assert.False(map.Tiles[2].Solid);
        Assert.Equal("tile.ground.top", map.Tiles[1].Sprite);
        // The first object has its class in a class attribute, the second in a type attribute; the
        // reader must take both.
        Assert.Equal(new[] { "Hero", "Dummy" }, map.Objects.Select(o => o.Class));
        Assert.Equal(new TiledProperty("speed", "float", "7.5"), Assert.Single(map.Objects[0].Properties));
        Assert.Equal((128f, 64f), (map.Objects[1].X, map.Objects[1].Width));
    }

    [Theory]
    [InlineData("<map version=\"1.10\" orientation=\"orthogonal\" width=\"3\"", "not a well-formed map file")]
    [InlineData("<tileset/>", "expected <map>")]
    public void Broken_xml_is_an_error_naming_the_file(string text, string problem)
    {
        var error = Assert.Throws<LevelLoadException>(() => Parse(text));
        Assert.StartsWith("level.tmx", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("0,0,0,1,1", "5 cells, expected 3 x 2")]
    [InlineData("0,0,0,1,1,9", "tile 9, which no tileset defines")]
    [InlineData("0,0,0,1,x,1", "'x', not a tile id")]
    public void A_bad_tile_layer_says_what_is_wrong(string cells, string problem)
    {
        var error = Assert.Throws<LevelLoadException>(() => Parse(Map(cells: cells)));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void An_object_without_a_class_is_named_in_the_error()
    {
        var error = Assert.Throws<LevelLoadException>(() => Parse(Map("""<object id="7" name="Mystery" x="0" y="0"/>""")));
        Assert.Equal("Mystery", error.ObjectName);
        Assert.Contains("no class", error.Message);
    }

    [Fact]
    public void An_infinite_map_is_refused()
    {
        // Replace needs the exact text infinite="0" in Map; if that wording changed, the map would
        // stay valid and nothing would be thrown.
        var error = Assert.Throws<LevelLoadException>(() => Parse(Map().Replace("infinite=\"0\"", "infinite=\"1\"")));
        Assert.Contains("infinite", error.Message);
    }
}
