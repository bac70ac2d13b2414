/*
 * Follows a defeat from the hero's death to the next scene: continuing at a checkpoint, the jingle
 * when there is none, and the buttons that leave the screen. Each test opens a level on a
 * simulated stage, kills the hero and steps time around the two-second decision, then reads the
 * number of level builds, the playing voices and the mixer levels. A build count of 1 means the
 * first level still stands, 2 that it was reloaded once. Tests that change the static continue
 * permission put it back in a finally block, since it is shared by all stages.
 */
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Game.Screens;
using Arcline.Game.Settings;
using Arcline.Game.Sounds;
using Arcline.Game.Store;
using Arcline.Game.Tests.LevelObjects.Checkpoints;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Audio;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Screens;

[Collection(SoundPlayerCollection.Name)]
public class DefeatTests
{
    private const float CheckpointX = 6f;
    private static readonly Vector2 Offset = new(1.5f, HeroSkeleton.OriginAboveSoles);

    /// <summary>
    /// Builds a level with one checkpoint. A hero who continues there appears at the checkpoint's
    /// position plus the offset.
    /// </summary>
    private static FlowStage WithCheckpoint() =>
        new(new FlowLevelPlan { Checkpoints = { new Vector2(CheckpointX, 0f) }, CheckpointOffset = Offset });

    [Fact]
    public void A_defeat_past_a_checkpoint_shows_continue_and_reloads_by_itself_there_with_full_vitals_and_the_money_kept()
    {
        using var stage = WithCheckpoint();
        // Health and shield are stored before the level opens, so the reloaded hero can be
        // compared with known values after dying with none left.
        stage.Store.SetInt(StoreKeys.Health, 200);
        stage.Store.SetInt(StoreKeys.Shield, 80);
        var first = stage.Open(1);
        // The test writes no checkpoint name itself. Standing at the checkpoint has to store it,
        // and the continue after the defeat depends on that.
        stage.PutHeroAt(CheckpointX);
        first.Hero.AddMoney(25);

        stage.KillHero();
        Assert.True(first.ContinueButton.ActiveSelf);
        // 1.9 s is just short of the two-second delay and the further 0.2 s passes it, so the
        // reload is pinned between 1.9 and 2.1 s.
        stage.StepSeconds(1.9f);
        Assert.Equal(1, stage.LevelBuilds);

        stage.StepSeconds(0.2f);
        Assert.Equal(2, stage.LevelBuilds);
        var hero = stage.Level.Hero;
        Assert.NotSame(first.Hero, hero);
        var expected = new Vector2(CheckpointX, 0f) + Offset;
        Assert.Equal(expected.X, hero.Transform.Position.X, 2);
        Assert.Equal(expected.Y, hero.Transform.Position.Y, 1);
        Assert.Equal((200f, 80f), (hero.health, hero.shield));
        // The 25 collected before dying must be in the store after the reload, so a defeat does
        // not cost the money earned in that attempt.
        Assert.Equal(25, stage.Store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent));
        Assert.Equal(CheckpointNames.NameAt(CheckpointX), stage.Store.GetString(StoreKeys.Checkpoint));
        Assert.Equal(new[] { Checkpoint.LastCheckpointTrigger }, CheckpointTriggerLog.SetOn(stage.Level.Checkpoints[0]));
        Assert.Equal(0, stage.VoicesOf(SoundNames.DefeatJingle));
    }

    /// <summary>
    /// The button depends on the stored checkpoint alone, while continuing by itself needs the
    /// permission as well. When the level does not continue, the jingle plays in its place.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)] // a level that forbids the continue still offers the button
    [InlineData(false, false, false, false)]
    public void The_defeat_screen_decides_at_once_and_acts_two_seconds_later(
        bool checkpointStored, bool mayContinue, bool continueShown, bool continuesByItself)
    {
        using var stage = new FlowStage();
        var level = stage.Open(1);
        if (checkpointStored)
        {
            stage.Store.SetString(StoreKeys.Checkpoint, CheckpointNames.NameAt(CheckpointX));
        }
        try
        {
            PlayerController.useCheckpoint = mayContinue;
            stage.KillHero();
            Assert.Equal(continueShown, level.ContinueButton.ActiveSelf);
            // 2.2 s covers the two-second delay with a margin. The permission must stay changed
            // until then, so the restore comes after this step and not right after the kill.
            stage.StepSeconds(2.2f);
        }
        finally
        {
            PlayerController.useCheckpoint = true;
        }

        Assert.Equal(continuesByItself ? 2 : 1, stage.LevelBuilds);
        Assert.Equal(continuesByItself ? 0 : 1, stage.VoicesOf(SoundNames.DefeatJingle));
    }

    [Fact]
    public void Without_a_checkpoint_the_jingle_plays_at_the_stored_sound_volume_over_a_muted_mixer()
    {
        using var stage = new FlowStage();
        stage.Store.SetFloat(StoreKeys.Music, 0.7f);
        stage.Store.SetFloat(StoreKeys.Sounds, 0.4f);
        var level = stage.Open(1);
        var jingle = level.DefeatScreen.GetComponent<AudioSource>()!;

        stage.KillHero();
        Assert.False(level.ContinueButton.ActiveSelf);
        stage.StepSeconds(1.9f);
        Assert.Equal(0, stage.VoicesOf(SoundNames.DefeatJingle));
        // Until the delay is over the mixer still stands at the stored sound level; only the
        // decision mutes it.
        Assert.Equal(StoredVolumes.MixerLevelOf(0.4f), stage.LevelOf(AudioMixer.SoundsParameter), 3);

        stage.StepSeconds(0.2f);
        Assert.Equal(1, stage.VoicesOf(SoundNames.DefeatJingle));
        Assert.Equal(0.4f, jingle.Volume);
        Assert.Equal(AudioMixer.SilenceDecibels, stage.LevelOf(AudioMixer.MusicParameter));
        Assert.Equal(AudioMixer.SilenceDecibels, stage.LevelOf(AudioMixer.SoundsParameter));
        // Both mixer groups are silent by now, yet the jingle is heard at 0.4. Its gain comes from
        // the volume of its own source, so muting the level does not reach it.
        Assert.Equal(0.4f, stage.Audio.EffectiveGain(jingle), 3);
    }

    /// <summary>
    /// A null stands for a volume that was never stored, which must come back as full volume, 1.
    /// The mixed case shows that each of the two falls back separately.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, LevelScreens.RestartLabel)]
    [InlineData(null, null, LevelScreens.RestartLabel)]
    [InlineData(null, 0.8f, LevelScreens.RestartLabel)]
    [InlineData(0.5f, 0.25f, LevelScreens.MenuLabel)]
    [InlineData(null, null, LevelScreens.MenuLabel)]
    [InlineData(0.5f, 0.25f, LevelScreens.ContinueLabel)] // offered, but the level did not continue by itself
    [InlineData(null, null, LevelScreens.ContinueLabel)]
    public void Leaving_the_defeat_screen_puts_the_stored_volumes_back_on_the_mixer_before_the_next_scene(
        float? music, float? sounds, string button)
    {
        using var stage = new FlowStage();
        if (music is { } m)
        {
            stage.Store.SetFloat(StoreKeys.Music, m);
        }
        if (sounds is { } s)
        {
            stage.Store.SetFloat(StoreKeys.Sounds, s);
        }
        var level = stage.Open(1);
        var continues = button == LevelScreens.ContinueLabel;
        if (continues)
        {
            stage.Store.SetString(StoreKeys.Checkpoint, CheckpointNames.NameAt(CheckpointX));
        }
        try
        {
            // For the continue button the permission is withdrawn. Otherwise the level would
            // reload by itself within the 2.2 s below, and the screen whose button is tapped would
            // be gone.
            PlayerController.useCheckpoint = !continues;
            stage.KillHero();
            stage.StepSeconds(2.2f);
        }
        finally
        {
            PlayerController.useCheckpoint = true;
        }
        // Confirms that the mixer is muted before the tap; without this the restored levels below
        // could simply be levels that never changed.
        Assert.Equal(AudioMixer.SilenceDecibels, stage.LevelOf(AudioMixer.MusicParameter));

        FlowStage.ButtonUnder(level.DefeatScreen, button).OnClick.Invoke();

        Assert.Equal(StoredVolumes.MixerLevelOf(music ?? 1f), stage.LevelOf(AudioMixer.MusicParameter), 3);
        Assert.Equal(StoredVolumes.MixerLevelOf(sounds ?? 1f), stage.LevelOf(AudioMixer.SoundsParameter), 3);
        Assert.Equal(1, stage.VoicesOf(SoundNames.UiClick));
        // The load is only pending here, so the volumes were already restored while the old scene
        // was still standing.
        Assert.True(stage.Runtime.HasPendingLoad);
    }

    [Fact]
    public void Tapping_continue_reloads_at_once_without_waiting_for_the_timer()
    {
        using var stage = WithCheckpoint();
        var level = stage.Open(1);
        stage.PutHeroAt(CheckpointX);
        stage.KillHero();
        stage.StepSeconds(0.5f);

        FlowStage.ButtonUnder(level.DefeatScreen, LevelScreens.ContinueLabel).OnClick.Invoke();
        stage.Step();

        Assert.Equal(2, stage.LevelBuilds);
        Assert.Equal(new Vector2(CheckpointX, 0f).X + Offset.X, stage.Level.Hero.Transform.Position.X, 2);
        // Running past the moment when the first timer would have fired shows that the tap
        // replaced it: a surviving timer would bring the count to 3.
        stage.StepSeconds(2f);
        Assert.Equal(2, stage.LevelBuilds);
    }

    [Theory]
    [InlineData(LevelScreens.RestartLabel)]
    [InlineData(LevelScreens.MenuLabel)]
    public void A_button_tapped_in_the_frame_the_jingle_falls_due_leaves_the_next_scene_at_the_stored_volumes(string button)
    {
        // The due frame is measured on a separate stage, so this test needs no fixed number and
        // follows the delay if it changes.
        var jingleFrame = FramesUntilTheJingle();
        using var stage = new FlowStage();
        stage.Store.SetFloat(StoreKeys.Music, 0.5f);
        var level = stage.Open(1);
        var target = FlowStage.ButtonUnder(level.DefeatScreen, button).GetComponent<UiRect>()!;
        stage.KillHero();

        // Stops two frames early. If the jingle is due in frame 120, this ends at 118, the tap is
        // made, and the two steps after it reach 120, where the button and the timer compete.
        stage.Step(jingleFrame - 2);
        Assert.Equal(0, stage.VoicesOf(SoundNames.DefeatJingle));
        stage.TapScreen(target.ScreenRect.Center);
        stage.Step(2);
        Assert.True(stage.Runtime.HasPendingLoad);
        stage.Step();

        // The button wins: no jingle sounds, and the mute that goes with it must not land on top
        // of the restored volumes. Sounds were never stored, so they return at full level.
        Assert.Equal(0, stage.VoicesOf(SoundNames.DefeatJingle));
        Assert.Equal(StoredVolumes.MixerLevelOf(0.5f), stage.LevelOf(AudioMixer.MusicParameter), 3);
        Assert.Equal(AudioMixer.FullDecibels, stage.LevelOf(AudioMixer.SoundsParameter), 3);
    }

    /// <summary>
    /// Counts the frames from the kill until the jingle has a voice. No checkpoint is stored, as
    /// the level would otherwise continue and no jingle would play. The cap of 200 frames turns an
    /// endless loop into a clear failure.
    /// </summary>
    private static int FramesUntilTheJingle()
    {
        using var stage = new FlowStage();
        stage.Open(1);
        stage.KillHero();
        var frames = 0;
        while (stage.VoicesOf(SoundNames.DefeatJingle) == 0)
        {
            stage.Step();
            frames++;
            Assert.True(frames < 200, "the jingle never played");
        }
        return frames;
    }
}
