/*
 * Checks what opens and closes the pause: the pause key toggles it, losing the window's focus
 * opens it, and neither works after a death or a win. Ask sends one of these causes to a FlowStage
 * and runs a frame, then the tests step past the opening clip and read the pause state and the
 * clock's time scale. A time scale of 0 means frozen and 1 means running.
 */
using Arcline.Game.Screens;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Animation;
using Arcline.Platform.Input;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Screens;

[Collection(SoundPlayerCollection.Name)]
public class PauseControlsTests
{
    /// <summary>
    /// The finish is built at this x and the hero is put at the same x, so the two must stay equal
    /// for the level to be won.
    /// </summary>
    private const float FinishX = 6f;
    /// <summary>
    /// Seconds to wait so that the opening clip is over and a freeze, if one is due, has taken
    /// place.
    /// </summary>
    private const float PastOpening = 0.5f;

    public enum Cause
    {
        PauseKey,
        FocusLost,
    }

    public enum Moment
    {
        AfterDeath,
        JustAfterFinish,
        AfterFinishSequence,
    }

    private static float TimeScale(FlowStage stage) => stage.Runtime.Clock.TimeScale;

    /// <summary>
    /// The extra step gives the level a frame in which to act on the key or the lost focus.
    /// </summary>
    private static void Ask(FlowStage stage, Cause cause)
    {
        if (cause == Cause.PauseKey)
        {
            stage.Tap(GameAction.Pause);
        }
        else
        {
            // The focus stays lost until a test sets it back to true.
            stage.Focus.HasFocus = false;
        }
        stage.Step();
    }

    [Fact]
    public void The_pause_key_opens_the_pause_and_closes_it_again()
    {
        using var stage = new FlowStage();
        var level = stage.Open(1);

        Ask(stage, Cause.PauseKey);
        Assert.True(level.Pause.IsOpen);
        Assert.True(level.PausePanel.ActiveSelf);
        stage.StepSeconds(PastOpening);
        Assert.Equal(0f, TimeScale(stage));

        Ask(stage, Cause.PauseKey);
        Assert.False(level.Pause.IsOpen);
        Assert.Equal(1f, TimeScale(stage));
        // Touches must reach the game again as soon as the pause closes, while the closing clip is
        // still playing.
        Assert.False(level.PauseBlocker.RaycastTarget);
        Assert.True(level.Pause.GetComponent<ClipAnimation>()!.IsPlayingClip(Pause.OffClip));
    }

    [Fact]
    public void Losing_focus_during_play_opens_the_pause_and_neither_regaining_nor_losing_it_again_closes_it()
    {
        using var stage = new FlowStage();
        var level = stage.Open(1);

        Ask(stage, Cause.FocusLost);
        Assert.True(level.Pause.IsOpen);
        stage.StepSeconds(PastOpening);
        Assert.Equal(0f, TimeScale(stage));

        // The focus has to come back first, or the second Ask would change nothing.
        stage.Focus.HasFocus = true;
        stage.Step();
        Ask(stage, Cause.FocusLost);
        stage.StepSeconds(PastOpening);

        Assert.True(level.Pause.IsOpen);
        Assert.Equal(0f, TimeScale(stage));
    }

    [Theory]
    [InlineData(Cause.PauseKey, Moment.AfterDeath)]
    [InlineData(Cause.FocusLost, Moment.AfterDeath)]
    [InlineData(Cause.PauseKey, Moment.JustAfterFinish)]
    [InlineData(Cause.FocusLost, Moment.JustAfterFinish)]
    [InlineData(Cause.PauseKey, Moment.AfterFinishSequence)]
    [InlineData(Cause.FocusLost, Moment.AfterFinishSequence)]
    public void Nothing_pauses_once_the_hero_is_dead_or_the_level_is_won(Cause cause, Moment moment)
    {
        using var stage = new FlowStage(new FlowLevelPlan { Finish = new Vector2(FinishX, 0f) });
        var level = stage.Open(1);
        if (moment == Moment.AfterDeath)
        {
            stage.KillHero();
            stage.Step();
        }
        else
        {
            stage.PutHeroAt(FinishX);
            // Half a second falls soon after the finish is reached, 2.5 seconds later in the win;
            // pausing must be refused at both moments.
            stage.StepSeconds(moment == Moment.JustAfterFinish ? 0.5f : 2.5f);
        }

        Ask(stage, cause);
        // Waits as long as an opening would need, so a pause that opened late or froze time late
        // would be caught too.
        stage.StepSeconds(PastOpening);

        Assert.False(level.Pause.IsOpen);
        Assert.False(level.PausePanel.ActiveSelf);
        Assert.Equal(1f, TimeScale(stage));
    }
}
