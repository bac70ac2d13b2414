/*
 * Follows the end of a level: reaching the finish stores progress, shows the finish screen, stuns
 * and later removes the hero, pauses the audio and offers buttons to the next scene. Each test
 * opens a level by build index on a flow stage and moves the hero into the finish, which starts
 * the timed sequence. Stored progress lives on the stage and survives opening another level, so
 * replays can be counted. A button releases the audio pause at once, while the new scene arrives
 * with a later step.
 */
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.Sounds;
using Arcline.Game.Store;
using Arcline.Game.Tests.Screens;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Finishes;

[Collection(SoundPlayerCollection.Name)]
public class FinishTests
{
    private const float FinishX = 6f;
    private const float AwayX = 0f;

    private static FlowStage WithFinish(bool active = true) =>
        new(new FlowLevelPlan { Finish = new Vector2(FinishX, 0f), FinishActive = active });

    /// <summary>
    /// Keys not yet stored read as their absent values, so a fresh store can be compared in the
    /// same way as a filled one.
    /// </summary>
    private static (int Levels, int Wins) Progress(FlowStage stage) =>
        (stage.Store.GetInt(StoreKeys.Levels, StoreKeys.LevelsAbsent), stage.Store.GetInt(StoreKeys.Wins, StoreKeys.WinsAbsent));

    [Fact]
    public void Finishing_build_index_7_unlocks_8_and_a_replay_adds_only_a_win()
    {
        using var stage = WithFinish();
        // Starting from 3, finishing index 7 raises the unlocks straight to 8. The replay offers 8
        // again, which is not greater, so only the wins move from 1 to 2.
        stage.Store.SetInt(StoreKeys.Levels, 3);

        stage.Open(7);
        stage.PutHeroAt(FinishX);
        Assert.Equal((8, 1), Progress(stage));

        stage.Open(7);
        stage.PutHeroAt(FinishX);
        Assert.Equal((8, 2), Progress(stage));
    }

    /// <summary>
    /// A null leaves the key out of the store. In the second case index 3 offers 4, which is below
    /// the stored 6, so 6 stays while the wins go from 4 to 5.
    /// </summary>
    [Theory]
    [InlineData(1, null, null, 2, 1)] // a fresh store
    [InlineData(3, 6, 4, 6, 5)] // an earlier level after a later one never lowers the unlocks
    [InlineData(8, 8, 0, 9, 1)] // the last level of the build list
    public void A_finish_stores_one_more_than_its_build_index_only_when_greater_and_always_counts_a_win(
        int buildIndex, int? storedLevels, int? storedWins, int levels, int wins)
    {
        using var stage = WithFinish();
        if (storedLevels is { } l)
        {
            stage.Store.SetInt(StoreKeys.Levels, l);
        }
        if (storedWins is { } w)
        {
            stage.Store.SetInt(StoreKeys.Wins, w);
        }
        stage.Open(buildIndex);
        stage.PutHeroAt(FinishX);

        Assert.Equal((levels, wins), Progress(stage));
    }

    [Fact]
    public void An_inactive_finish_ignores_the_hero_until_a_boss_activates_it()
    {
        using var stage = WithFinish(active: false);
        var level = stage.Open(1);

        stage.PutHeroAt(FinishX);
        // Longer than the two seconds of a running finish, so a sequence started by mistake would
        // have shown all its effects by now.
        stage.StepSeconds(2.5f);
        Assert.False(level.FinishScreen!.ActiveSelf);
        Assert.False(stage.Store.HasKey(StoreKeys.Wins));
        Assert.True(level.Hero.GameObject.ActiveSelf);

        // The hero leaves before the finish is activated and then enters again, so the activated
        // finish gets a fresh entry to react to.
        stage.PutHeroAt(AwayX);
        level.Finish!.active = true;
        stage.PutHeroAt(FinishX);
        Assert.True(level.FinishScreen.ActiveSelf);
        Assert.Equal((2, 1), Progress(stage));
    }

    /// <summary>
    /// The steps add up to 0.9, 1.1, 1.9 and 2.1 seconds, which brackets each deadline from both
    /// sides without depending on the exact frame.
    /// </summary>
    [Fact]
    public void The_finish_shows_its_screen_at_once_stuns_the_hero_at_1_s_and_pauses_audio_and_removes_the_hero_at_2_s()
    {
        using var stage = WithFinish();
        var level = stage.Open(1);
        var finish = level.Finish!;
        var screen = level.FinishScreen!;
        var celebration = finish.Transform.GetChild(1).GameObject;
        var hero = level.Hero;

        stage.PutHeroAt(FinishX);
        Assert.True(screen.ActiveSelf);
        Assert.True(celebration.ActiveSelf);
        Assert.Null(screen.Transform.Parent);
        // The screen's canvas has to be tied to the camera of the level that is running, not
        // merely be switched on.
        Assert.Same(level.Camera, screen.GetComponent<Canvas>()!.WorldCamera);
        Assert.Equal(1, stage.VoicesOf(SoundNames.LevelFinishJingle));
        Assert.Equal(HeroTuning.Speed, hero.speed);

        stage.StepSeconds(0.9f);
        Assert.Equal(HeroTuning.Speed, hero.speed);

        stage.StepSeconds(0.2f);
        // No speed and no jumps left make up the stun. The hero object itself stays active for
        // almost another second.
        Assert.Equal(0f, hero.speed);
        Assert.Equal(0, hero.JumpsLeft);
        Assert.True(hero.GameObject.ActiveSelf);
        Assert.False(stage.Audio.Paused);

        stage.StepSeconds(0.8f);
        Assert.True(hero.GameObject.ActiveSelf);
        Assert.False(stage.Audio.Paused);

        stage.StepSeconds(0.2f);
        Assert.True(stage.Audio.Paused);
        Assert.False(hero.GameObject.ActiveSelf);
        // The screen must outlast the hero, since its buttons are the way onward.
        Assert.True(screen.ActiveInHierarchy);
    }

    /// <summary>
    /// The second entry happens while the first finish is still running. One win and one jingle
    /// show that it started nothing anew.
    /// </summary>
    [Fact]
    public void Stepping_out_of_the_finish_and_back_in_counts_one_win()
    {
        using var stage = WithFinish();
        stage.Open(1);

        stage.PutHeroAt(FinishX);
        stage.PutHeroAt(AwayX);
        stage.PutHeroAt(FinishX);
        stage.StepSeconds(2.5f);

        Assert.Equal((2, 1), Progress(stage));
        Assert.Equal(1, stage.VoicesOf(SoundNames.LevelFinishJingle));
    }

    [Fact]
    public void The_menu_button_releases_the_audio_pause_and_leaves_the_checkpoint_for_the_menu_scene_to_forget()
    {
        using var stage = WithFinish();
        // The checkpoint is stored before the level opens, so its key is there to survive both the
        // finish and the button press.
        stage.Store.SetString(StoreKeys.Checkpoint, CheckpointNames.NameAt(3f));
        var level = stage.Open(1);
        stage.PutHeroAt(FinishX);
        stage.StepSeconds(2.5f);
        Assert.True(stage.Audio.Paused);

        FlowStage.ButtonUnder(level.FinishScreen!, FinishTemplate.MenuLabel).OnClick.Invoke();
        // Checked before any step: the click itself releases the pause. The checkpoint key is
        // still there at this point and goes only once the menu scene is in.
        Assert.False(stage.Audio.Paused);
        Assert.True(stage.Store.HasKey(StoreKeys.Checkpoint));
        Assert.Equal(1, stage.VoicesOf(SoundNames.UiClick));

        stage.Step();
        Assert.Equal(SceneNames.Menu, stage.Scene.Name);
        Assert.False(stage.Store.HasKey(StoreKeys.Checkpoint));
    }

    [Theory]
    [InlineData(1, "Level2")]
    [InlineData(7, "Level8")]
    [InlineData(FlowStage.LastLevel, SceneNames.Menu)] // there is no level after the last one
    public void The_next_level_button_loads_the_next_build_index_and_releases_the_audio_pause(int buildIndex, string next)
    {
        using var stage = WithFinish();
        var level = stage.Open(buildIndex);
        stage.PutHeroAt(FinishX);
        stage.StepSeconds(2.5f);

        // Invoking the click directly bypasses the pointer, so this covers the button's action;
        // the tap test below covers the route through the screen.
        FlowStage.ButtonUnder(level.FinishScreen!, FinishTemplate.NextLevelLabel).OnClick.Invoke();
        Assert.False(stage.Audio.Paused);
        Assert.Equal(1, stage.VoicesOf(SoundNames.UiClick));

        stage.Step();
        Assert.Equal(next, stage.Scene.Name);
    }

    /// <summary>
    /// The dangerous order is a button that releases the pause just before the running sequence
    /// sets it, which would carry silence into the next scene.
    /// </summary>
    [Theory]
    [InlineData(FinishTemplate.NextLevelLabel)]
    [InlineData(FinishTemplate.MenuLabel)]
    public void A_button_tapped_in_the_frame_the_audio_pause_falls_leaves_the_next_scene_audible(string button)
    {
        // The runtime is deterministic: a first run finds the frame in which the audio pause falls.
        var pauseFrame = FramesUntilTheAudioPause();
        using var stage = WithFinish();
        var level = stage.Open(1);
        var target = FlowStage.ButtonUnder(level.FinishScreen!, button).GetComponent<UiRect>()!;
        stage.PutHeroAt(FinishX);

        // Stops two frames short of the measured pause, so the steps after the tap run through the
        // moment at which it would fall.
        stage.Step(pauseFrame - 2);
        Assert.False(stage.Audio.Paused);
        stage.TapScreen(target.ScreenRect.Center);
        stage.Step(2);
        // The load must already be waiting here, which shows that the tap hit the button.
        // Otherwise the audio check at the end would say nothing about leaving the level.
        Assert.True(stage.Runtime.HasPendingLoad);
        stage.Step();

        Assert.False(stage.Audio.Paused);
    }

    /// <summary>
    /// Counts the steps from the hero's entry until the audio is paused, using a stage of its own
    /// that is disposed before the real run begins. The limit of 200 turns a pause that does not
    /// come into a failed test instead of an endless loop.
    /// </summary>
    private static int FramesUntilTheAudioPause()
    {
        using var stage = WithFinish();
        stage.Open(1);
        stage.PutHeroAt(FinishX);
        var frames = 0;
        while (!stage.Audio.Paused)
        {
            stage.Step();
            frames++;
            Assert.True(frames < 200, "the audio pause never fell");
        }
        return frames;
    }
}
