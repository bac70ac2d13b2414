using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.Levels;
using Arcline.Game.Screens;
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Screens.End;
using Arcline.Game.Store;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Input;
using Arcline.Platform.Scenes;

namespace Arcline.Game.Tests.Levels;

/// <summary>
/// Every level of content/build-list.txt can be played through and keeps what the player must
/// see in view. The bot learns each level from its map's hint layer; its runs double as the
/// recorded replays in content/replays (a level's own is NAME-finish.txt): set
/// ARCLINE_WRITE_REPLAYS=1 to write them anew after a level changes.
/// </summary>
public class ShippedLevelTests
{
    public const string FirstLevel = "Level1";
    public const string ContinueReplay = "level1-continue.txt";

    /// <summary>The level where the hero first meets the enemies, and its replay of a hero beaten by one that carries on.</summary>
    public const string EnemyLevel = "Level4";
    public const string EnemyContinueReplay = "level4-continue.txt";

    /// <summary>The shooting point, counted in the level's order, where the bot lets the corridor's brawler beat it.</summary>
    public const int BrawlerShootingPoint = 2;

    /// <summary>The last level: its boss's fall plays the victory, then the story's ending and the end screen.</summary>
    public const string StoryEndLevel = "BossArena3";
    private const int MaxFrames = 60 * 60;
    private const int AfterLastInputFrames = 600;

    public static TheoryData<string> Levels()
    {
        var path = Path.Combine(GameAssets.ShippedContentRoot, GameScenes.BuildListFile);
        // Cutscene scenes (a pages file instead of a map) are played by their own tests.
        var names = BuildList.Parse(File.ReadAllText(path), path).Names
            .Where(n => n != SceneNames.Menu && File.Exists(GameAssets.LevelPathIn(GameAssets.ShippedContentRoot, n)));
        return new TheoryData<string>(names);
    }

    public static string FinishReplay(string level) => $"{level.ToLowerInvariant()}-finish.txt";

    internal static bool Finished(GameFixture game) => game.Store.GetInt(StoreKeys.Wins) > 0 || EndScreenShown(game);

    internal static bool EndScreenShown(GameFixture game) =>
        game.Runtime.ActiveScene.Name == SceneNames.Ending && game.Runtime.ActiveScene.FindComponent<End>() is { GameObject.ActiveInHierarchy: true };

    internal static LevelBot BotFor(GameFixture game, string level) =>
        LevelBot.For(LevelLayout.Prepare(TmxReader.Load(game.Assets.LevelPath(level), [game.Assets.ContentRoot]), game.Assets.Templates));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_finishes_each_level_from_its_hints_with_the_view_kept_right(string level)
    {
        using var game = new GameFixture();
        var finished = DriveBot(game, level, FinishReplay(level), missedGap: null);

        Assert.True(finished, $"the bot did not finish; the hero is at {game.Hero?.Transform.Position}");
        if (level == StoryEndLevel)
        {
            Assert.True(EndScreenShown(game), "the last level did not end on the end screen after its cutscenes");
            Assert.Null(game.Runtime.ActiveScene.FindComponent<Cutscene>());
        }
        else
        {
            Assert.Equal(game.Runtime.Scenes.BuildList.IndexOf(level) + 1, game.Store.GetInt(StoreKeys.Levels));
        }
    }

    [Fact]
    public void After_a_continue_the_bot_still_finishes_the_first_level_with_the_view_kept_right()
    {
        using var game = new GameFixture();
        var bot = BotFor(game, FirstLevel);
        var finished = DriveBot(game, FirstLevel, ContinueReplay, missedGap: bot.JumpCount - 1);

        Assert.True(finished, $"the bot did not finish; the hero is at {game.Hero?.Transform.Position}");
    }

    [Fact]
    public void Beaten_by_an_enemy_the_bot_continues_and_still_finishes_the_level_it_met_it_in()
    {
        using var game = new GameFixture();
        var finished = DriveBot(game, EnemyLevel, EnemyContinueReplay, missedGap: null, holdFireAt: BrawlerShootingPoint);

        Assert.True(finished, $"the bot did not finish; the hero is at {game.Hero?.Transform.Position}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_has_a_replay_that_finishes_it_with_the_view_kept_right(string level)
    {
        var file = Path.Combine(GameAssets.ShippedContentRoot, "replays", FinishReplay(level));
        Assert.True(File.Exists(file), $"{level} has no replay {FinishReplay(level)}; record one with the bot");
        using var game = new GameFixture();
        var watch = LevelViewWatch.For(game, level);
        var recording = InputRecording.Load(file);
        var player = new InputPlayer(recording, game.Input);
        game.Load(level);
        while (game.Runtime.Clock.FrameCount < recording.LastFrame + AfterLastInputFrames && !Finished(game))
        {
            game.Driver.Step(1, beforeFrame: frame =>
            {
                game.Input.BeginFrame();
                player.ApplyFrame(frame);
            });
            watch.Observe(game);
        }

        Assert.True(Finished(game), $"the replay did not finish {level}; the hero is at {game.Hero?.Transform.Position}");
        Assert.True(watch.Faults.Count == 0, string.Join(Environment.NewLine, watch.Faults));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_in_the_build_list_loads_with_its_hero_and_screens_and_no_hints_in_the_scene(string level)
    {
        using var game = new GameFixture();
        game.Load(level);
        Assert.Empty(game.Log);
        Assert.NotNull(game.Hero);
        Assert.NotNull(game.Hero!.losing);
        Assert.NotNull(game.Runtime.ActiveScene.FindComponent<Pause>());
        // A level ends at its finish, or with a cutscene of its own that leads on to another scene.
        Assert.True(game.Runtime.ActiveScene.FindComponent<Finish>() is not null
            || game.Runtime.ActiveScene.Objects.Any(o => o.GetComponent<Cutscene>() is { scene: > 0 }), $"{level} has no way to end");
        Assert.DoesNotContain(game.Runtime.ActiveScene.Objects, o => o.Name.StartsWith("BotHint", StringComparison.Ordinal));
    }

    /// <summary>Runs the bot through <paramref name="level"/> recording its input, with the view watched every frame.</summary>
    private static bool DriveBot(GameFixture game, string level, string replay, int? missedGap, int? holdFireAt = null)
    {
        game.Recorder = new InputRecorder(new ReplayHeader(1, level, InputRecording.LevelHashOf(game.Assets.LevelPath(level))));
        var bot = BotFor(game, level);
        bot.MissGap = missedGap;
        bot.HoldFireAt = holdFireAt;
        var watch = LevelViewWatch.For(game, level);
        game.Load(level);
        bot.Drive(game, () => Finished(game), MaxFrames, () => watch.Observe(game));

        Assert.True(watch.Faults.Count == 0, string.Join(Environment.NewLine, watch.Faults));
        if (Finished(game) && Environment.GetEnvironmentVariable("ARCLINE_WRITE_REPLAYS") == "1")
        {
            var folder = Path.Combine(RepositoryRoot(), "content", "replays");
            Directory.CreateDirectory(folder);
            game.Recorder.End();
            game.Recorder.ToRecording().Save(Path.Combine(folder, replay));
        }
        return Finished(game);
    }

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Arcline.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("the repository root (Arcline.slnx) is not above the test folder");
    }
}
