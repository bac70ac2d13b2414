/*
 * Loads one trap at a time from a map written in the test and checks what the loader makes of its
 * properties. Prepare wraps the trap's class and properties in a fixed map with a hero and returns
 * the layout. A bad value makes it throw; a good one ends up in a field of the object's template,
 * where the tests read it without stepping a scene. The last test only asks the catalog about
 * class names.
 */
using Arcline.Game.LevelObjects.Electros;
using Arcline.Game.LevelObjects.Lasers;
using Arcline.Game.LevelObjects.Paralaizers;
using Arcline.Game.Levels;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Support;

namespace Arcline.Game.Tests.LevelObjects;

/// <summary>Traps placed by a map: their fields are set from its properties, and values they cannot work with are refused.</summary>
public class TrapMapTests
{
    private const string Tileset = """
        <tileset version="1.10" name="outpost" tilewidth="64" tileheight="64" tilecount="1" columns="0">
         <tile id="0"><properties><property name="sprite" value="tile/outpost/ground_top"/><property name="solid" type="bool" value="true"/></properties></tile>
        </tileset>
        """;

    private const string Hero = """<object id="1" name="Hero" class="Hero" x="64" y="128"/>""";

    /// <summary>
    /// Rows 0 and 1 are empty, so the floor's top is at 2 x 64 = 128, the y of both hero and trap.
    /// The object is named Trap, which the refusal test expects in the error.
    /// </summary>
    private static LevelLayout Prepare(string trapClass, string properties)
    {
        var map = $"""
            <map version="1.10" orientation="orthogonal" width="6" height="3" tilewidth="64" tileheight="64" infinite="0">
             <tileset firstgid="1" source="outpost.tsx"/>
             <layer id="1" name="Ground" width="6" height="3"><data encoding="csv">
            0,0,0,0,0,0,
            0,0,0,0,0,0,
            1,1,1,1,1,1</data></layer>
             <objectgroup id="2" name="Objects">{Hero}<object id="2" name="Trap" class="{trapClass}" x="256" y="128"><properties>{properties}</properties></object></objectgroup>
            </map>
            """;
        return LevelLayout.Prepare(TmxReader.Parse(map, "traps.tmx", _ => Tileset), new TemplateCatalog(GameFixture.Sounds));
    }

    private static string Property(string name, string type, string value) => $"""<property name="{name}" type="{type}" value="{value}"/>""";

    /// <summary>
    /// The rows lie just outside or far outside what loads: scrapping fails at 1 but loads at 2 in
    /// the next test, and freezing fails at -0.1 and 1.5 but loads at 1 further down.
    /// </summary>
    [Theory]
    [InlineData("Electro", "scrapping", "int", "1", "scrapping")]
    [InlineData("Electro", "scrapping", "int", "100000", "scrapping")]
    [InlineData("Paralaizer", "freezing", "float", "1.5", "freezing")]
    [InlineData("Paralaizer", "freezing", "float", "-0.1", "freezing")]
    [InlineData("Paralaizer", "duration", "float", "-1", "duration")]
    public void A_value_the_trap_cannot_work_with_is_refused_naming_the_object(string trapClass, string name, string type, string value, string named)
    {
        // Assert.Throws wants exactly this type, so a parse error of another kind fails the test.
        var error = Assert.Throws<LevelLoadException>(() => Prepare(trapClass, Property(name, type, value)));

        Assert.Equal("traps.tmx", error.File);
        Assert.Equal("Trap", error.ObjectName);
        Assert.Contains(named, error.Problem);
    }

    [Fact]
    public void The_arc_below_its_posts_takes_its_fields_from_the_map()
    {
        var layout = Prepare("Electro", Property("scrapping", "int", "2") + Property("scatter", "float", "0.4"));

        // The hero is on the map too, so the trap is picked by its class. The search goes through
        // the children because the arc hangs below the posts.
        var arc = layout.Objects.Single(o => o.Source.Class == ElectroTemplate.Name).Template.GetComponentInChildren<Electro>()!;
        Assert.Equal(2, arc.scrapping);
        Assert.Equal(0.4f, arc.scatter);
    }

    [Fact]
    public void Values_in_range_load_for_the_laser_and_the_paralyser()
    {
        var laser = Prepare(LaserTemplate.Name, Property("delay", "float", "1.5")).Objects.Single(o => o.Source.Class == LaserTemplate.Name);
        var rail = Prepare(ParalaizerTemplate.Name, Property("freezing", "float", "1")).Objects.Single(o => o.Source.Class == ParalaizerTemplate.Name);

        Assert.Equal(1.5f, laser.Template.GetComponent<Laser>()!.delay);
        Assert.Equal(1f, rail.Template.GetComponent<Paralaizer>()!.freezing);
    }

    [Theory]
    [InlineData("Bomb")]
    [InlineData("BombFollow")]
    public void Crates_find_both_bombs_by_their_class(string className) =>
        Assert.True(new TemplateCatalog(GameFixture.Sounds).Contains(className));
}
