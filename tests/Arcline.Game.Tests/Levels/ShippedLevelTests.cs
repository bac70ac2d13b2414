using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.Screens;
using Arcline.Game.Store;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Input;

namespace Arcline.Game.Tests.Levels;

/// <summary>
/// The shipped levels can be played through. The bot's runs double as the recorded replays in
/// content/replays: set ARCLINE_WRITE_REPLAYS=1 to write them anew after a level changes.
/// </summary>
public class ShippedLevelTests
{
    public const string FinishReplay = "level1-finish.txt";
    public const string ContinueReplay = "level1-continue.txt";
    private const int MaxFrames = 60 * 60;

    /// <summary>Where the first level's gaps start and where its wall is climbed.</summary>
    internal static LevelBot FirstLevelBot() =>
        new(new[] { 34.2f, 54.3f, 106.3f, 125.2f }, new[] { (62.5f, 64.2f, 17.6f) });

    internal static bool Finished(GameFixture game) => game.Store.GetInt(StoreKeys.Wins) > 0;

    [Theory]
    [InlineData(FinishReplay, null)]
    [InlineData(ContinueReplay, 3)]
    public void The_bot_finishes_the_first_level(string replay, int? missedGap)
    {
        using var game = new GameFixture();
        game.Recorder = new InputRecorder(new ReplayHeader(1, "Level1", InputRecording.LevelHashOf(game.Assets.LevelPath("Level1"))));
        game.Load("Level1");
        var bot = FirstLevelBot();
        bot.MissGap = missedGap;
        bot.Drive(game, () => Finished(game), MaxFrames);

        Assert.True(Finished(game), $"the bot did not finish; the hero is at {game.Hero?.Transform.Position}");
        Assert.Equal(game.Runtime.Scenes.BuildList.IndexOf("Level1") + 1, game.Store.GetInt(StoreKeys.Levels));
        if (Environment.GetEnvironmentVariable("ARCLINE_WRITE_REPLAYS") == "1")
        {
            var folder = Path.Combine(RepositoryRoot(), "content", "replays");
            Directory.CreateDirectory(folder);
            game.Recorder.End();
            game.Recorder.ToRecording().Save(Path.Combine(folder, replay));
        }
    }

    [Fact]
    public void The_bot_finishes_the_second_level()
    {
        using var game = new GameFixture();
        game.Load("Level2");
        new LevelBot(new[] { 30.2f }, new[] { (42.5f, 44.2f, 15.6f) }).Drive(game, () => Finished(game), MaxFrames);

        Assert.True(Finished(game), $"the bot did not finish; the hero is at {game.Hero?.Transform.Position}");
        Assert.Equal(game.Runtime.Scenes.BuildList.IndexOf("Level2") + 1, game.Store.GetInt(StoreKeys.Levels));
    }

    [Theory]
    [InlineData("Level1")]
    [InlineData("Level2")]
    public void Every_level_in_the_build_list_loads_with_its_hero_and_screens(string level)
    {
        using var game = new GameFixture();
        game.Load(level);
        Assert.Empty(game.Log);
        Assert.NotNull(game.Hero);
        Assert.NotNull(game.Hero!.losing);
        Assert.NotNull(game.Runtime.ActiveScene.FindComponent<Pause>());
        Assert.NotNull(game.Runtime.ActiveScene.FindComponent<Finish>());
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
