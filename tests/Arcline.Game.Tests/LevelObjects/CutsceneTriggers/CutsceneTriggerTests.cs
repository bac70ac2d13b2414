using Arcline.Game.LevelObjects.CutsceneTriggers;
using Arcline.Game.Levels;
using Arcline.Game.Screens;
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Store;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Input;
using Arcline.Platform.Physics;

namespace Arcline.Game.Tests.LevelObjects.CutsceneTriggers;

/// <summary>A flat strip of floor with the hero at its left end and a trigger four tiles on, playing the shipped radio call.</summary>
public class CutsceneTriggerTests
{
    private const string Radio = "bossarena1-radio.json";
    private const float TriggerX = 4.5f;

    private const string Tileset = """
        <tileset version="1.10" name="outpost" tilewidth="64" tileheight="64" tilecount="1" columns="0">
         <tile id="0"><properties><property name="sprite" value="tile/outpost/ground_top"/><property name="solid" type="bool" value="true"/></properties></tile>
        </tileset>
        """;

    private static string Map(string cutscene) => $"""
        <map version="1.10" orientation="orthogonal" width="16" height="4" tilewidth="64" tileheight="64" infinite="0">
         <tileset firstgid="1" source="outpost.tsx"/>
         <layer id="1" name="Ground" width="16" height="4"><data encoding="csv">
        0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,
        0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,
        1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,
        1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1</data></layer>
         <objectgroup id="2" name="Objects">
          <object id="1" name="Hero" class="Hero" x="64" y="128"/>
          <object id="2" name="Radio" class="CutsceneTrigger" x="{TriggerX * 64}" y="128"><properties><property name="cutscene" value="{cutscene}"/></properties></object>
         </objectgroup>
        </map>
        """;

    private static LevelLayout Prepare(string cutscene) =>
        LevelLayout.Prepare(TmxReader.Parse(Map(cutscene), "strip.tmx", _ => Tileset), new TemplateCatalog(GameFixture.Sounds));

    private static void LoadStrip(GameFixture game, string cutscene = Radio)
    {
        game.Store.SetInt(StoreKeys.Language, StoreKeys.LanguageAbsent);
        var layout = Prepare(cutscene);
        game.Runtime.Scenes.Register("Strip", scene => new LevelSceneBuilder(game.Assets).Build(scene, layout));
        game.Load("Strip");
    }

    private static void Tap(GameFixture game)
    {
        game.Hold(GameAction.Jump, true);
        game.Frames(1);
        game.Hold(GameAction.Jump, false);
        game.Frames(1);
    }

    [Fact]
    public void Walking_in_plays_the_call_with_the_hero_held_and_the_hero_runs_on_once_it_is_tapped_through()
    {
        using var game = new GameFixture();
        LoadStrip(game);
        var trigger = game.Runtime.ActiveScene.FindComponent<CutsceneTrigger>()!;
        Assert.Null(game.Runtime.ActiveScene.FindComponent<Cutscene>());

        game.Hold(GameAction.MoveRight, true);
        game.Frames(60);
        var cutscene = game.Runtime.ActiveScene.FindComponent<Cutscene>();
        Assert.NotNull(cutscene);
        Assert.True(trigger.Playing);
        var held = game.Hero!.Transform.Position;
        Assert.True(held.X < TriggerX + 2f, $"the hero ran on to {held} with the call playing");

        var pages = cutscene!.languages[StoreKeys.LanguageAbsent].texts.Length;
        for (var page = 0; page < pages; page++)
        {
            game.Frames(60 * 8);
            Assert.Equal(held.X, game.Hero.Transform.Position.X, 2);
            Tap(game);
            Assert.True(game.Hero.IsGrounded, "a tap on the cutscene made the hero jump");
        }
        game.Frames(2);

        Assert.Null(game.Runtime.ActiveScene.FindComponent<Cutscene>());
        Assert.False(trigger.IsAlive);
        game.Frames(20);
        Assert.True(game.Hero.GetComponent<Rigidbody2D>()!.Velocity.X > 1f, "the key held all along does not run the hero on");
    }

    [Fact]
    public void A_skipped_call_is_not_played_again_when_the_hero_walks_back_through()
    {
        using var game = new GameFixture();
        LoadStrip(game);
        game.Hold(GameAction.MoveRight, true);
        game.Frames(60);
        game.Hold(GameAction.Cancel, true);
        game.Frames(1);
        game.Hold(GameAction.Cancel, false);
        game.Frames(2);
        Assert.Null(game.Runtime.ActiveScene.FindComponent<Cutscene>());
        Assert.False(game.Runtime.ActiveScene.FindComponent<Pause>()!.IsOpen, "Esc skipped the call and paused the level behind it");

        game.Hold(GameAction.MoveRight, false);
        game.Hold(GameAction.MoveLeft, true);
        game.Frames(30);
        Assert.True(game.Hero!.Transform.Position.X < TriggerX - 0.5f);
        game.Hold(GameAction.MoveLeft, false);
        game.Hold(GameAction.MoveRight, true);
        game.Frames(60);

        Assert.Null(game.Runtime.ActiveScene.FindComponent<Cutscene>());
        Assert.True(game.Hero!.Transform.Position.X > TriggerX + 2f);
    }

    [Theory]
    [InlineData("", "'cutscene' is empty")]
    [InlineData("../cutscenes/opening.json", "by its file name alone")]
    [InlineData("opening.txt", "by its file name alone")]
    public void A_trigger_naming_no_cutscene_file_is_refused_with_the_map(string cutscene, string problem)
    {
        var error = Assert.Throws<LevelLoadException>(() => Prepare(cutscene));

        Assert.Equal("Radio", error.ObjectName);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_trigger_whose_cutscene_file_is_missing_shows_the_load_error_naming_the_trigger_and_its_field()
    {
        using var game = new GameFixture();
        var layout = Prepare("no-such-call.json");
        game.Runtime.Scenes.Register("Strip", scene => new LevelSceneBuilder(game.Assets).Build(scene, layout));

        game.Runtime.LoadScene("Strip");
        var error = Assert.Throws<LevelLoadException>(() => game.Frames(1));

        Assert.Equal("Radio", error.ObjectName);
        Assert.Equal(nameof(CutsceneTrigger.cutscene), error.Property);
        Assert.Contains("no-such-call.json", error.Message);
        Assert.Empty(game.Runtime.ActiveScene.Objects);
    }
}
