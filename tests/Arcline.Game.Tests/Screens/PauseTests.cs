/*
 * Checks how the pause behaves over time, using a FlowStage level whose frames are stepped by
 * hand. Opening shows the panel at once, but time and touches freeze when the 0.25 s opening clip
 * ends; resuming undoes both at once and cancels a freeze still to come. The tests step to just
 * before and just after that moment, then read the clock's time scale and the blocker, the element
 * that catches touches while its RaycastTarget is on. Music and sounds are expected to play on
 * throughout.
 */
using Arcline.Game.Screens;
using Arcline.Game.Settings;
using Arcline.Game.Sounds;
using Arcline.Game.Store;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Screens;

[Collection(SoundPlayerCollection.Name)]
public class PauseTests
{
    /// <summary>The pause screen's opening clip.</summary>
    private const float OpeningSeconds = 0.25f;

    private static float TimeScale(FlowStage stage) => stage.Runtime.Clock.TimeScale;

    /// <summary>
    /// Gives a screen point that belongs to a game control, so a raycast there tells whether the
    /// blocker covers the HUD.
    /// </summary>
    private static Vector2 JumpButtonCentre(FlowLevel level) =>
        FlowStage.ButtonUnder(level.Scene.Find("HUD")!, "Jump").GetComponent<UiRect>()!.ScreenRect.Center;

    [Fact]
    public void The_pause_button_opens_the_panel_at_once_and_freezes_time_and_touches_when_the_opening_clip_ends()
    {
        using var stage = new FlowStage();
        var level = stage.Open(1);
        var jump = JumpButtonCentre(level);
        // Taken before the pause, this shows that the blocker does not cover the jump button from
        // the start.
        Assert.NotSame(level.PauseBlocker, stage.Ui.RaycastAt(jump));

        level.PauseButton.OnClick.Invoke();
        Assert.True(level.PausePanel.ActiveSelf);
        Assert.True(level.Pause.GetComponent<ClipAnimation>()!.IsPlayingClip(LevelScreens.OpenClip));
        Assert.Equal(1, stage.VoicesOf(SoundNames.UiClick));

        // 0.25 - 0.06 = 0.19 s, still inside the opening clip, so nothing may be frozen yet.
        stage.StepSeconds(OpeningSeconds - 0.06f);
        Assert.Equal(1f, TimeScale(stage));
        Assert.False(level.PauseBlocker.RaycastTarget);

        // Brings the total to 0.29 s, past the clip's end at 0.25 s.
        stage.StepSeconds(0.1f);
        Assert.Equal(0f, TimeScale(stage));
        Assert.True(level.PauseBlocker.RaycastTarget);
        Assert.Same(level.PauseBlocker, stage.Ui.RaycastAt(jump));

        var frozenAt = stage.Runtime.Clock.Time;
        var heroAt = level.Hero.Transform.Position;
        // The stage goes on stepping for a second, while the game clock and the hero must not
        // move.
        stage.StepSeconds(1f);
        Assert.Equal(frozenAt, stage.Runtime.Clock.Time);
        Assert.Equal(heroAt, level.Hero.Transform.Position);
    }

    [Fact]
    public void Resume_restores_time_and_touches_and_plays_the_closing_clip()
    {
        using var stage = new FlowStage();
        var level = stage.Open(1);
        level.PauseButton.OnClick.Invoke();
        stage.StepSeconds(0.5f);

        FlowStage.ButtonUnder(level.PausePanel, LevelScreens.ResumeLabel).OnClick.Invoke();

        // Checked before any further step: resuming takes effect within the click itself, not when
        // the closing clip ends.
        Assert.Equal(1f, TimeScale(stage));
        Assert.False(level.PauseBlocker.RaycastTarget);
        Assert.True(level.Pause.GetComponent<ClipAnimation>()!.IsPlayingClip(Pause.OffClip));
        // Both the pause and the resume button have been pressed by now, yet one click voice is
        // expected.
        Assert.Equal(1, stage.VoicesOf(SoundNames.UiClick));
        var resumedAt = stage.Runtime.Clock.Time;
        stage.StepSeconds(1f);
        // The clock should gain about 1 s; the 0.1 s of slack allows for frame rounding.
        Assert.True(stage.Runtime.Clock.Time > resumedAt + 0.9);
        Assert.NotSame(level.PauseBlocker, stage.Ui.RaycastAt(JumpButtonCentre(level)));
    }

    [Fact]
    public void Resuming_during_the_opening_clip_cancels_the_freeze()
    {
        using var stage = new FlowStage();
        var level = stage.Open(1);

        level.Pause.Enable();
        stage.StepSeconds(0.1f);
        level.Pause.Disable();
        // 0.6 s after the opening, well past 0.25 s, so a freeze left over from it would have
        // struck by now.
        stage.StepSeconds(0.5f);

        Assert.Equal(1f, TimeScale(stage));
        Assert.False(level.PauseBlocker.RaycastTarget);
    }

    [Fact]
    public void Opening_again_soon_after_a_resume_freezes_only_when_the_new_opening_clip_ends()
    {
        using var stage = new FlowStage();
        var level = stage.Open(1);

        level.Pause.Enable();
        stage.StepSeconds(0.1f);
        level.Pause.Disable();
        stage.StepSeconds(0.1f);
        level.Pause.Enable();

        // This is 0.3 s after the first opening but 0.1 s after the second, so a freeze here would
        // come from the cancelled one.
        stage.StepSeconds(0.1f);
        Assert.Equal(1f, TimeScale(stage));
        // The second opening is now 0.35 s old, so its own freeze is due.
        stage.StepSeconds(OpeningSeconds);
        Assert.Equal(0f, TimeScale(stage));
    }

    [Theory]
    [InlineData(LevelScreens.RestartLabel)]
    [InlineData(LevelScreens.MenuLabel)]
    public void A_restart_or_menu_tapped_in_the_frame_the_opening_clip_ends_leaves_the_next_scene_running(string button)
    {
        using var stage = new FlowStage();
        var level = stage.Open(1);
        var target = FlowStage.ButtonUnder(level.PausePanel, button).GetComponent<UiRect>()!;

        level.Pause.Enable();
        // 0.02 s frames: the finger goes down in the 12th frame and comes up in the 13th, the one whose time passes the clip's end.
        stage.Step(11);
        stage.TapScreen(target.ScreenRect.Center);
        // Twelve frames make 0.24 s and thirteen 0.26 s, so the button's click and the end of the
        // 0.25 s clip fall in the same frame.
        stage.Step(2);
        Assert.True(stage.Runtime.HasPendingLoad);
        // The pending load is carried out in this step, and the new scene must not inherit a time
        // scale of 0.
        stage.Step();

        Assert.Equal(1f, TimeScale(stage));
        var time = stage.Runtime.Clock.Time;
        stage.Step(5);
        Assert.True(stage.Runtime.Clock.Time > time);
    }

    [Fact]
    public void The_pause_leaves_music_and_sounds_playing()
    {
        using var stage = new FlowStage();
        stage.Store.SetFloat(StoreKeys.Music, 0.5f);
        var level = stage.Open(1);
        // Single also checks that the music plays as exactly one voice.
        var music = stage.Audio.Voices.Single(v => v.Clip.Name == SoundNames.Location1Music);
        level.PauseButton.OnClick.Invoke();
        stage.StepSeconds(0.5f);
        Assert.Equal(0f, TimeScale(stage));

        var position = music.Position;
        // Game time stands still here, so the music can move on only if audio does not follow the
        // time scale.
        stage.StepSeconds(0.5f);

        Assert.True(music.IsActive && !music.Paused);
        Assert.True(music.Position > position + 0.4f, $"music moved from {position} to {music.Position}");
        Assert.False(stage.Audio.Paused);
        Assert.Equal(StoredVolumes.MixerLevelOf(0.5f), stage.LevelOf(AudioMixer.MusicParameter), 3);
    }
}
