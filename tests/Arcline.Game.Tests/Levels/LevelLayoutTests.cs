/*
 * Checks the step from parsed map to playable level: placed objects with their overrides, merged
 * ground, colliders in a running scene, and the errors for maps that cannot be used. Most tests
 * parse a tiny in-memory map and hand it to LevelLayout.Prepare; two go on to run a game through
 * GameFixture. Map units are pixels with y down, world units are tiles with y up, so expected
 * positions are turned over against the map's four rows.
 */
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Game.Levels;
using Arcline.Game.Screens;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Physics;

namespace Arcline.Game.Tests.Levels;

public class LevelLayoutTests
{
    private const string Tileset = """
        <tileset version="1.10" name="outpost" tilewidth="64" tileheight="64" tilecount="2" columns="0">
         <tile id="0"><properties><property name="sprite" value="tile/outpost/ground_top"/><property name="solid" type="bool" value="true"/></properties></tile>
         <tile id="1"><properties><property name="sprite" value="tile/outpost/ground_fill"/><property name="solid" type="bool" value="true"/></properties></tile>
        </tileset>
        """;

    /// <summary>Six columns, four rows: a floor two tiles thick with a one-tile step at the right.</summary>
    private static string Map(string objects) => $"""
        <map version="1.10" orientation="orthogonal" width="6" height="4" tilewidth="64" tileheight="64" infinite="0">
         <tileset firstgid="1" source="outpost.tsx"/>
         <layer id="1" name="Ground" width="6" height="4"><data encoding="csv">
        0,0,0,0,0,0,
        0,0,0,0,0,1,
        1,1,1,1,1,2,
        2,2,2,2,2,2</data></layer>
         <objectgroup id="2" name="Objects">{objects}</objectgroup>
        </map>
        """;

    /// <summary>
    /// Stands at world (1, 2): 64 / 64 across, and 4 rows minus 128 / 64 up, which is the top of
    /// the floor. It takes id 1, so objects added by the tests start at 2 unless a clash is wanted.
    /// </summary>
    private const string Hero = """<object id="1" name="Hero" class="Hero" x="64" y="128"><properties><property name="speed" type="float" value="9"/></properties></object>""";

    private static LevelLayout Prepare(string objects) =>
        LevelLayout.Prepare(TmxReader.Parse(Map(objects), "tiny.tmx", _ => Tileset), new TemplateCatalog(GameFixture.Sounds));

    [Fact]
    public void A_tiny_map_places_its_objects_with_their_overrides_on_merged_ground()
    {
        var layout = Prepare(Hero + """<object id="2" class="Checkpoint" x="256" y="128"><properties><property name="offset" type="string" value="1,2"/></properties></object>""");

        Assert.Equal(9f, layout.Hero.Template.GetComponent<PlayerController>()!.speed);
        // The map point marks the soles, so the hero's origin is lifted above the floor height of
        // 2 by OriginAboveSoles.
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(1f, 2f + HeroSkeleton.OriginAboveSoles), layout.Hero.Position);
        var checkpoint = layout.Objects.Single(o => o.Source.Class == "Checkpoint");
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(1f, 2f), checkpoint.Template.GetComponent<Checkpoint>()!.offset);

        // Any tile number but 0 counts as ground, so the floor's rows of 1s and 2s join into one
        // rectangle. The step at column 5, row 1 stays separate because it is narrower than the
        // floor below it. Rectangles read column, row, width, height, with rows counted from the
        // top.
        var shapes = GroundShapes.Merge(6, 4, (c, r) => layout.Map.TileLayers[0].TileAt(c, r) != 0);
        Assert.Equal(new[]
        {
            new GroundShapes.CellRect(5, 1, 1, 1),
            new GroundShapes.CellRect(0, 2, 6, 2),
        }, shapes);
    }

    [Fact]
    public void An_object_hidden_in_the_editor_is_placed_switched_off_and_the_others_switched_on()
    {
        var layout = Prepare(Hero + """<object id="2" class="Checkpoint" x="256" y="128" visible="0"/><object id="3" class="Checkpoint" x="320" y="128" visible="1"/>""");

        Assert.False(layout.Objects.Single(o => o.Source.Id == 2).Template.ActiveSelf);
        Assert.True(layout.Objects.Single(o => o.Source.Id == 3).Template.ActiveSelf);
        // The hero has no visible attribute at all, so this covers the default, which is on.
        Assert.True(layout.Hero.Template.ActiveSelf);
    }

    [Fact]
    public void The_level_scene_gets_one_ground_collider_per_merged_rectangle_on_the_walkable_layer()
    {
        using var game = new GameFixture();
        var layout = Prepare(Hero);
        game.Runtime.Scenes.Register("Tiny", scene => new LevelSceneBuilder(game.Assets).Build(scene, layout));
        game.Runtime.LoadScene("Tiny");
        game.Frames(1);

        var ground = game.Runtime.ActiveScene.Find("Ground Ground")!;
        Assert.Equal(Layers.Ground, ground.Layer);
        var boxes = new List<BoxCollider2D>();
        ground.GetComponents(boxes);
        // Offsets are the centres of the merged rectangles in world units. The step is at 5 + 0.5
        // across and 4 - 1 - 0.5 = 2.5 up; the floor, six wide and two high, is centred at (3, 1).
        // The comparison also fixes the order, step first.
        Assert.Equal(new[] { (new Microsoft.Xna.Framework.Vector2(1, 1), new Microsoft.Xna.Framework.Vector2(5.5f, 2.5f)), (new Microsoft.Xna.Framework.Vector2(6, 2), new Microsoft.Xna.Framework.Vector2(3f, 1f)) },
            boxes.Select(b => (b.Size, b.Offset)));
        Assert.NotNull(game.Hero);
    }

    /// <summary>
    /// Each case breaks one rule: exactly one Hero, a class with a template, unique ids, and a
    /// property type that matches the field. The last case brings its own Hero, because the shared
    /// one has a valid speed.
    /// </summary>
    [Theory]
    [InlineData("", "places no Hero")]
    [InlineData(Hero + """<object id="2" name="Second" class="Hero" x="0" y="0"/>""", "places 2 objects of class Hero")]
    [InlineData(Hero + """<object id="3" name="Ghost" class="Phantom" x="0" y="0"/>""", "its class 'Phantom' names no template")]
    [InlineData(Hero + """<object id="1" name="Twin" class="PracticeDummy" x="0" y="0"/>""", "objects 'Hero' and 'Twin' share the id 1")]
    [InlineData("""<object id="1" name="Hero" class="Hero" x="0" y="0"><properties><property name="speed" type="bool" value="true"/></properties></object>""", "is of type bool, but the field is float")]
    public void A_broken_map_is_an_error_naming_the_file(string objects, string problem)
    {
        var error = Assert.Throws<LevelLoadException>(() => Prepare(objects));
        Assert.StartsWith("tiny.tmx", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_bad_tile_in_the_tileset_file_names_the_tileset()
    {
        var error = Assert.Throws<LevelLoadException>(() => LevelLayout.Prepare(
            TmxReader.Parse(Map(Hero), "levels/tiny.tmx", _ => Tileset.Replace("ground_fill", "no_such_picture")), new TemplateCatalog(GameFixture.Sounds)));
        // The resolver ignores paths, so this name can only come from joining the map's folder
        // with the tileset's source. The error points at the tileset, where the bad picture name
        // stands, and not at the map.
        Assert.Equal(Path.Combine("levels", "outpost.tsx"), error.File);
        Assert.Contains("'tile/outpost/no_such_picture', which the art does not have", error.Message);
    }

    [Fact]
    public void A_map_naming_music_the_game_lacks_is_an_error_naming_the_property()
    {
        // Puts a properties element ahead of the tileset. The search text needs its leading and
        // trailing space to match; if the map's layout changed, Replace would do nothing, no error
        // would be thrown and the test would fail.
        var text = Map(Hero).Replace(" <tileset ", " <properties><property name=\"music\" value=\"Polka\"/></properties>\n <tileset ");
        var error = Assert.Throws<LevelLoadException>(() =>
            LevelLayout.Prepare(TmxReader.Parse(text, "tiny.tmx", _ => Tileset), new TemplateCatalog(GameFixture.Sounds)));
        Assert.Equal(LevelLayout.MusicProperty, error.Property);
        Assert.Contains("'Polka'", error.Message);
    }

    /// <summary>
    /// The limit is not symmetrical: -5 is accepted while 5.5, a well-formed number, is refused.
    /// NaN has a case of its own because it parses as a float, unlike 'high'.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("-5", true)]
    [InlineData("5.5", false)]
    [InlineData("NaN", false)]
    [InlineData("high", false)]
    public void A_camera_height_is_taken_only_as_a_number_of_tiles_that_keeps_the_hero_in_view(string value, bool taken)
    {
        var text = Map(Hero).Replace(" <tileset ", $" <properties><property name=\"{LevelLayout.CameraHeightProperty}\" value=\"{value}\"/></properties>\n <tileset ");
        // Parsing stays outside Assert.Throws, which shows that the reader carries the value as
        // plain text and Prepare is what judges it.
        var map = TmxReader.Parse(text, "tiny.tmx", _ => Tileset);

        if (taken)
        {
            // No assertion is needed here, since an exception from Prepare fails the test.
            LevelLayout.Prepare(map, new TemplateCatalog(GameFixture.Sounds));
            return;
        }
        var error = Assert.Throws<LevelLoadException>(() => LevelLayout.Prepare(map, new TemplateCatalog(GameFixture.Sounds)));
        Assert.Equal(LevelLayout.CameraHeightProperty, error.Property);
        Assert.Contains($"'{value}'", error.Message);
    }

    [Fact]
    public void A_broken_level_file_shows_what_is_wrong_and_leads_back_to_the_menu()
    {
        var content = Directory.CreateTempSubdirectory("arcline-content-");
        try
        {
            Directory.CreateDirectory(Path.Combine(content.FullName, "levels"));
            File.WriteAllText(Path.Combine(content.FullName, "build-list.txt"), "Menu\nBroken\n");
            // The text stops in the middle of an attribute, so the XML itself cannot be parsed.
            // The scene name 'Broken' finds this file under its lower-case name.
            File.WriteAllText(Path.Combine(content.FullName, "levels", "broken.tmx"), "<map version=\"1.10\" orientation=\"orth");
            // Declared inside the try block, so the game is disposed before the finally block
            // deletes the folder it reads from.
            using var game = new GameFixture(contentRoot: content.FullName);
            game.Load("Broken");

            var line = Assert.Single(game.Log);
            Assert.Contains("broken.tmx", line);
            var labels = game.Runtime.ActiveScene.Objects.Select(o => o.GetComponent<Arcline.Platform.Ui.UiText>()?.Text).ToList();
            Assert.Contains(LoadErrorSceneBuilder.Title, labels);
            Assert.Contains(labels, t => t is not null && t.Contains("not a well-formed map file"));

            // Waits out the return delay at 60 frames a second; the two extra frames make up for
            // the fraction the cast drops.
            game.Frames((int)(LoadErrorSceneBuilder.ReturnSeconds * 60) + 2);
            Assert.Equal(SceneNames.Menu, game.Runtime.ActiveScene.Name);
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }
}
