/*
 * Checks what happens to the stored checkpoint, the clock, the sound and the active scene when a
 * level is left through its finish, defeat or pause screen. Each case takes a checkpoint, brings
 * up one screen through a helper that returns its root object, and clicks a button found by its
 * label. The result is checked twice, right after the click and again one frame later, when the
 * next scene is active.
 */
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.Screens;
using Arcline.Game.Store;
using Arcline.Game.Tests.Settings;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Screens;

/// <summary>Every button that leaves a level, and whether the last checkpoint survives it.</summary>
[Collection(SoundPlayerCollection.Name)]
public class LevelExitTests
{
    private const float CheckpointX = 3f;
    private const float FinishX = 9f;

    public enum Screen
    {
        Finish,
        Defeat,
        Pause,
    }

    /// <summary>
    /// The flag describes the moment right after the click. The finish screen's menu button has
    /// true, yet the key is gone a frame later because the menu has loaded.
    /// </summary>
    [Theory]
    [InlineData(Screen.Finish, FinishTemplate.NextLevelLabel, false, "Level2")]
    [InlineData(Screen.Finish, FinishTemplate.MenuLabel, true, SceneNames.Menu)] // the menu scene forgets it on arrival
    [InlineData(Screen.Defeat, LevelScreens.RestartLabel, false, "Level1")]
    [InlineData(Screen.Defeat, LevelScreens.MenuLabel, false, SceneNames.Menu)]
    [InlineData(Screen.Defeat, LevelScreens.ContinueLabel, true, "Level1")]
    [InlineData(Screen.Pause, LevelScreens.RestartLabel, false, "Level1")]
    [InlineData(Screen.Pause, LevelScreens.MenuLabel, false, SceneNames.Menu)]
    public void Only_the_continue_keeps_the_checkpoint_and_every_way_out_unfreezes_time(
        Screen screen, string button, bool keepsCheckpoint, string next)
    {
        using var stage = new FlowStage(new FlowLevelPlan
        {
            Checkpoints = { new Vector2(CheckpointX, 0f) },
            Finish = new Vector2(FinishX, 0f),
        });
        var level = stage.Open(1);
        stage.PutHeroAt(CheckpointX);
        // Without a stored checkpoint the cases that expect it to be forgotten would pass without
        // proving anything.
        Assert.True(stage.Store.HasKey(StoreKeys.Checkpoint));

        var root = screen switch
        {
            Screen.Finish => ReachFinish(stage, level),
            Screen.Defeat => Die(stage, level),
            _ => Pause(stage, level),
        };
        FlowStage.ButtonUnder(root, button).OnClick.Invoke();

        Assert.Equal(keepsCheckpoint, stage.Store.HasKey(StoreKeys.Checkpoint));
        // Checked before another frame runs, so the click itself must restore time and sound, not
        // the next scene.
        Assert.Equal(1f, stage.Runtime.Clock.TimeScale);
        Assert.False(stage.Audio.Paused);
        // The scene change requested by the click takes effect during this frame.
        stage.Step();
        Assert.Equal(next, stage.Scene.Name);
        Assert.Equal(keepsCheckpoint && next != SceneNames.Menu, stage.Store.HasKey(StoreKeys.Checkpoint));
    }

    private static Platform.Objects.GameObject ReachFinish(FlowStage stage, FlowLevel level)
    {
        // The 2.5 seconds are 125 frames, after which the finish has paused the sound; the
        // assertion proves there is a pause for the button to undo.
        stage.PutHeroAt(FinishX);
        stage.StepSeconds(2.5f);
        Assert.True(stage.Audio.Paused);
        return level.FinishScreen!;
    }

    private static Platform.Objects.GameObject Die(FlowStage stage, FlowLevel level)
    {
        stage.KillHero();
        stage.StepSeconds(0.5f);
        return level.DefeatScreen;
    }

    private static Platform.Objects.GameObject Pause(FlowStage stage, FlowLevel level)
    {
        level.PauseButton.OnClick.Invoke();
        // Frames still run while the clock is frozen, so these 25 frames pass although game time
        // stands still.
        stage.StepSeconds(0.5f);
        Assert.Equal(0f, stage.Runtime.Clock.TimeScale);
        return level.Pause.GameObject;
    }
}
