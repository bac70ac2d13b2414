/*
 * Plays a level strip from map text to finished scene and checks how a cutscene trigger starts its
 * call, hands the hero back and stays spent. The map text is parsed into a layout, the placed
 * cutscenes are filled with their pages, and the scene is built from the result when the game
 * loads it. Tests then hold and release actions and count frames. The refusal tests stop earlier
 * on the same path, at layout preparation for a bad trigger and at the filling for a bad pages
 * file.
 */
using Arcline.Game.LevelObjects.CutsceneTriggers;
using Arcline.Game.Levels;
using Arcline.Game.Screens;
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Store;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Audio;
using Arcline.Platform.Input;
using Arcline.Platform.Physics;

namespace Arcline.Game.Tests.LevelObjects.CutsceneTriggers;

/// <summary>A flat strip of floor with the hero at its left end and a trigger four tiles on, playing the shipped radio call the map places.</summary>
public class CutsceneTriggerTests
{
    private const string Radio = "bossarena1-radio";
    /// <summary>
    /// The value is an object id within the map below: 3 is the object named Call, and 1 would be
    /// the hero.
    /// </summary>
    private const string RadioCall = "<property name=\"cutscene\" type=\"object\" value=\"3\"/>";
    private const float TriggerX = 4.5f;

    /// <summary>
    /// Holds a single solid tile with id 0. The map's firstgid of 1 makes it number 1 in the layer
    /// data, where 0 is an empty cell.
    /// </summary>
    private const string Tileset = """
        <tileset version="1.10" name="outpost" tilewidth="64" tileheight="64" tilecount="1" columns="0">
         <tile id="0"><properties><property name="sprite" value="tile/outpost/ground_top"/><property name="solid" type="bool" value="true"/></properties></tile>
        </tileset>
        """;

    /// <summary>
    /// Two empty rows of 64 pixels put the floor's top edge at y 128, where the hero and the
    /// trigger are placed. TriggerX is in tiles, so 4.5 becomes x 288, three and a half tiles right
    /// of the hero at x 64.
    /// </summary>
    private static string Map(string file, string trigger = RadioCall) => $"""
        <map version="1.10" orientation="orthogonal" width="16" height="4" tilewidth="64" tileheight="64" infinite="0">
         <tileset firstgid="1" source="outpost.tsx"/>
         <layer id="1" name="Ground" width="16" height="4"><data encoding="csv">
        0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,
        0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,
        1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,
        1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1</data></layer>
         <objectgroup id="2" name="Objects">
          <object id="1" name="Hero" class="Hero" x="64" y="128"/>
          <object id="2" name="Radio" class="CutsceneTrigger" x="{TriggerX * 64}" y="128"><properties>{trigger}</properties></object>
          <object id="3" name="Call" class="Cutscene" x="64" y="64"><properties><property name="file" value="{file}"/></properties></object>
         </objectgroup>
        </map>
        """;

    /// <summary>
    /// The tileset lookup returns the same text whatever source the map names, so no tileset file
    /// is read. Faults in a trigger's reference surface here, before any scene exists.
    /// </summary>
    private static LevelLayout Prepare(string file, string trigger = RadioCall) =>
        LevelLayout.Prepare(TmxReader.Parse(Map(file, trigger), "strip.tmx", _ => Tileset), new TemplateCatalog(GameFixture.Sounds));

    // The game's own order: the placed cutscenes get their pages before the level enters its scene.
    private static void Build(GameFixture game, Platform.Scenes.Scene scene, LevelLayout layout)
    {
        LevelCutscenes.Fill(layout, game.Assets, AudioSystem.Of(scene.Runtime).Mixer, scene.Runtime.Scenes.BuildList);
        new LevelSceneBuilder(game.Assets).Build(scene, layout);
    }

    private static void LoadStrip(GameFixture game)
    {
        // The language is stored before the level loads, because the test later reads the page
        // count from the entry under this same value.
        game.Store.SetInt(StoreKeys.Language, StoreKeys.LanguageAbsent);
        var layout = Prepare(Radio);
        game.Runtime.Scenes.Register("Strip", scene => Build(game, scene, layout));
        game.Load("Strip");
    }

    /// <summary>
    /// Press and release get a frame each, so consecutive calls are separate presses and not one
    /// long hold.
    /// </summary>
    private static void Tap(GameFixture game)
    {
        game.Hold(GameAction.Jump, true);
        game.Frames(1);
        game.Hold(GameAction.Jump, false);
        game.Frames(1);
    }

    [Fact]
    public void Walking_in_plays_the_call_with_the_hero_held_out_of_play_and_gives_it_back_once_it_is_tapped_through()
    {
        using var game = new GameFixture();
        LoadStrip(game);
        var scene = game.Runtime.ActiveScene;
        var hero = game.Hero!;
        // The call must be absent before the walk, otherwise finding it later would not show that
        // the trigger started it.
        Assert.Null(scene.FindComponent<Cutscene>());

        game.Hold(GameAction.MoveRight, true);
        game.Frames(60);
        var cutscene = scene.FindComponent<Cutscene>();
        Assert.NotNull(cutscene);
        Assert.False(hero.GameObject.ActiveSelf, "the hero stayed in play behind the call");
        var held = hero.Transform.Position;
        Assert.True(held.X < TriggerX + 2f, $"the hero ran on to {held} before the call");

        // The page count comes from the loaded call, so the test keeps working when the shipped
        // text gains or loses pages.
        var pages = cutscene!.languages[StoreKeys.LanguageAbsent].texts.Length;
        for (var page = 0; page < pages; page++)
        {
            // Each page is left up for 480 frames before its tap, and one tap per page must then
            // be enough to end the call.
            game.Frames(60 * 8);
            Tap(game);
        }
        game.Frames(2);

        Assert.Null(scene.FindComponent<Cutscene>());
        Assert.Null(scene.FindComponent<CutsceneTrigger>());
        Assert.True(hero.GameObject.ActiveSelf);
        // The move key is still down, so the hero may already have run a little way on in the
        // frames since its return. The narrow range allows that but rejects a respawn or a jump to
        // another place.
        Assert.InRange(hero.Transform.Position.X, held.X - 0.01f, held.X + 0.3f);
        game.Frames(20);
        Assert.True(hero.GetComponent<Rigidbody2D>()!.Velocity.X > 1f, "the key held all along does not run the hero on");
    }

    [Fact]
    public void A_skipped_call_is_not_played_again_when_the_hero_walks_back_through()
    {
        using var game = new GameFixture();
        LoadStrip(game);
        game.Hold(GameAction.MoveRight, true);
        game.Frames(60);
        // One press of Cancel must end the call without also opening the pause screen, which is
        // checked below.
        game.Hold(GameAction.Cancel, true);
        game.Frames(1);
        game.Hold(GameAction.Cancel, false);
        game.Frames(2);
        Assert.Null(game.Runtime.ActiveScene.FindComponent<Cutscene>());
        Assert.False(game.Runtime.ActiveScene.FindComponent<Pause>()!.IsOpen, "Esc skipped the call and paused the level behind it");

        game.Hold(GameAction.MoveRight, false);
        game.Hold(GameAction.MoveLeft, true);
        game.Frames(30);
        // The hero has to be clearly left of the trigger again, or the second walk would not cross
        // it.
        Assert.True(game.Hero!.Transform.Position.X < TriggerX - 0.5f);
        game.Hold(GameAction.MoveLeft, false);
        game.Hold(GameAction.MoveRight, true);
        game.Frames(60);

        Assert.Null(game.Runtime.ActiveScene.FindComponent<Cutscene>());
        // The first walk was stopped short of this same distance by the call, so getting past it
        // shows that nothing held the hero this time.
        Assert.True(game.Hero!.Transform.Position.X > TriggerX + 2f);
    }

    /// <summary>
    /// The first case leaves the cutscene property out, and the test then expects the message that
    /// no cutscene is named. The second points at object 1, which exists but is the hero.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("<property name=\"cutscene\" type=\"object\" value=\"1\"/>", "no LevelCutscene")]
    public void A_trigger_pointing_at_no_cutscene_is_refused_with_the_map(string trigger, string problem)
    {
        var error = Assert.Throws<LevelLoadException>(() => Prepare(Radio, trigger));

        Assert.Equal("Radio", error.ObjectName);
        Assert.Contains(problem.Length > 0 ? problem : "names no cutscene", error.Message);
    }

    /// <summary>
    /// Covers a missing name, a name that climbs out through a folder path, and a plain name with
    /// no file behind it. The layout is prepared without complaint in all three; the filling is
    /// what refuses them.
    /// </summary>
    [Theory]
    [InlineData("", "must name a pages file")]
    [InlineData("../cutscenes/opening", "must name a pages file")]
    [InlineData("no-such-call", "no-such-call.json")]
    public void A_placed_cutscene_without_its_pages_file_is_refused_naming_the_object_and_its_field(string file, string problem)
    {
        using var game = new GameFixture();
        var layout = Prepare(file);

        var error = Assert.Throws<LevelLoadException>(() => LevelCutscenes.Fill(layout, game.Assets, AudioSystem.Of(game.Runtime).Mixer, game.Runtime.Scenes.BuildList));

        Assert.Equal("Call", error.ObjectName);
        Assert.Equal(nameof(LevelCutscene.file), error.Property);
        Assert.Contains(problem, error.Message);
    }
}
