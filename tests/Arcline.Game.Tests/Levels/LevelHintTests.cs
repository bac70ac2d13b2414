/*
 * Feeds one small in-memory map through the reader and the layout step, changing nothing but the
 * name of the layer that holds two BotHint objects. Under the hint layer's name they come back as
 * raw map objects with their properties; under another name they go the way of normal objects and
 * fail, since no template bears their class.
 */
using Arcline.Game.Levels;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Support;

namespace Arcline.Game.Tests.Levels;

/// <summary>The hint layer: notes for what plays a level by itself, carried as plain map data and never placed.</summary>
public class LevelHintTests
{
    private const string Tileset = """
        <tileset version="1.10" name="outpost" tilewidth="64" tileheight="64" tilecount="1" columns="0">
         <tile id="0"><properties><property name="sprite" value="tile/outpost/ground_top"/><property name="solid" type="bool" value="true"/></properties></tile>
        </tileset>
        """;

    /// <summary>
    /// The resolver ignores the path it is given and returns the same tileset text, so no file is
    /// touched. The Hero object is there because a layout without one is refused.
    /// </summary>
    private static LevelLayout Prepare(string hintLayerName) => LevelLayout.Prepare(TmxReader.Parse($"""
        <map version="1.10" orientation="orthogonal" width="4" height="2" tilewidth="64" tileheight="64" infinite="0">
         <tileset firstgid="1" source="outpost.tsx"/>
         <layer id="1" name="Ground" width="4" height="2"><data encoding="csv">
        0,0,0,0,
        1,1,1,1</data></layer>
         <objectgroup id="2" name="Objects"><object id="1" class="Hero" x="32" y="64"/></objectgroup>
         <objectgroup id="3" name="{hintLayerName}">
          <object id="2" class="BotHint" x="160" y="64"><properties><property name="action" value="jump"/></properties></object>
          <object id="3" class="BotHint" x="64" y="0" width="128" height="64"><properties><property name="action" value="climb"/></properties></object>
         </objectgroup>
        </map>
        """, "hinted.tmx", _ => Tileset), new TemplateCatalog(GameFixture.Sounds));

    [Fact]
    public void Hints_are_kept_as_map_data_and_left_out_of_the_placed_objects()
    {
        var layout = Prepare(LevelLayout.HintLayer);

        Assert.Equal(new[] { "Hero" }, layout.Objects.Select(o => o.Source.Class));
        var hints = layout.Hints.ToList();
        Assert.Equal(new[] { "jump", "climb" }, hints.Select(h => h.Properties.Single(p => p.Name == "action").Value));
        // Pixels become tiles with y turned upwards: x is 160 / 64 = 2.5, and y is 2 rows minus 64
        // / 64, which gives 1.
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(2.5f, 1f), LevelLayout.WorldPoint(layout.Map, hints[0]));
    }

    [Fact]
    public void The_same_objects_on_any_other_layer_are_refused_as_unknown_templates()
    {
        var e = Assert.Throws<LevelLoadException>(() => Prepare("Decor"));

        Assert.Contains("BotHint", e.Message);
    }
}
