/*
 * Covers Contusion, which takes a duration in seconds and the share of speed to cut. A stun lowers
 * the hero's speed and takes away its jumps until it ends, even if the hero stands on or reaches
 * the ground. Tests apply one or two stuns, step past chosen moments, and read speed, JumpsLeft
 * and the resulting velocity.
 */
using Arcline.Game.Hero;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero;

[Collection(HeroStateCollection.Name)]
public class PlayerStunTests
{
    [Fact]
    public void Overlapping_stuns_multiply_their_cuts_and_the_first_to_end_restores()
    {
        var stage = new HeroStage();

        stage.Hero.Contusion(1f, 0.5f);
        Assert.Equal(HeroTuning.Speed * 0.5f, stage.Hero.speed, 4);
        stage.StepSeconds(0.5f);
        // Cuts apply to the current speed, so two halves leave a quarter: 1, 0.5, 0.25.
        stage.Hero.Contusion(2f, 0.5f);
        Assert.Equal(HeroTuning.Speed * 0.25f, stage.Hero.speed, 4);

        stage.StepSeconds(0.4f);
        Assert.Equal((0, HeroTuning.Speed * 0.25f), (stage.Hero.JumpsLeft, stage.Hero.speed));

        // Now at 1.1 s, the first stun has ended and restored full speed and both jumps, although
        // the second would last until 2.5 s.
        stage.StepSeconds(0.2f);
        Assert.Equal((2, HeroTuning.Speed), (stage.Hero.JumpsLeft, stage.Hero.speed));

        // At 3.1 s the second stun is over as well, and its end must not raise the speed above
        // normal.
        stage.StepSeconds(2f);
        Assert.Equal((2, HeroTuning.Speed), (stage.Hero.JumpsLeft, stage.Hero.speed));
    }

    [Fact]
    public void A_stunned_hero_runs_at_the_cut_speed_in_either_direction()
    {
        var stage = new HeroStage();
        stage.Hero.Contusion(5f, 0.6f);

        stage.Hero.OnButtonDown(isRight: false);
        stage.StepSeconds(1f);

        Assert.Equal(-HeroTuning.Speed * 0.4f, stage.Velocity.X, 2);
    }

    [Fact]
    public void A_full_freeze_stops_a_running_hero()
    {
        var stage = new HeroStage();
        stage.Hero.OnButtonDown(isRight: true);
        stage.StepSeconds(1f);

        stage.Hero.Contusion(3f, 1f);
        stage.StepSeconds(1f);

        Assert.Equal(0f, stage.Hero.speed);
        Assert.True(Math.Abs(stage.Velocity.X) < 0.01f, $"still moving at {stage.Velocity.X}");
    }

    [Fact]
    public void A_stunned_hero_cannot_jump_on_the_ground_until_the_stun_ends()
    {
        var stage = new HeroStage();
        // A cut of 0 leaves the speed alone, which isolates the stun's effect on jumping.
        stage.Hero.Contusion(1f, 0f);

        stage.Hero.Jump();
        Assert.Equal(0f, stage.Velocity.Y, 3);
        stage.StepSeconds(0.9f);
        Assert.True(stage.Hero.IsGrounded);
        Assert.Equal(0, stage.Hero.JumpsLeft);

        stage.StepSeconds(0.15f);
        stage.Hero.Jump();
        Assert.Equal(HeroTuning.JumpForce, stage.Velocity.Y);
    }

    [Fact]
    public void Landing_during_a_stun_gives_no_jumps_back()
    {
        var stage = new HeroStage(soles: new Vector2(0f, 3f));
        stage.Hero.Contusion(2f, 0.5f);

        // The landing has to fall within the 2 s stun, or the refill would be legitimate.
        stage.StepUntilLanded();
        stage.StepSeconds(0.5f);
        stage.Hero.Jump();

        Assert.Equal(0, stage.Hero.JumpsLeft);
        Assert.True(Math.Abs(stage.Velocity.Y) < 0.1f, $"the hero jumped: {stage.Velocity.Y}");
    }
}
