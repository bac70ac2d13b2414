/*
 * Covers jumping, running, braking and the animation flags that follow the motion. Tests press
 * direction buttons or call Jump on a HeroStage, step the physics, and compare velocity and
 * JumpsLeft with the values in HeroTuning. The hero has two jumps, refilled by ground contact, but
 * not within a short window after a jump. Horizontal speed moves by a fixed share of the remaining
 * gap per step, so many expected values are worked out step by step. Some tests start high above
 * the floor to observe the hero in the air.
 */
using Arcline.Game.Hero;
using Arcline.Game.Sounds;
using Arcline.Platform.Hosting;
using Arcline.Platform.Input;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero;

[Collection(HeroStateCollection.Name)]
public class PlayerMovementTests
{
    /// <summary>
    /// Seconds after a jump during which standing on the ground does not refill the jumps.
    /// </summary>
    private const float JumpWindow = 0.3f;

    // A hop this low lands well inside the jump window.
    private const float HopForce = 2f;

    [Fact]
    public void Two_quick_jumps_use_both_and_a_third_does_nothing()
    {
        var stage = new HeroStage();

        stage.Hero.Jump();
        // Jump sets the velocity at once, so this holds before any physics step has run.
        Assert.Equal((1, HeroTuning.JumpForce), (stage.Hero.JumpsLeft, stage.Velocity.Y));
        Assert.Equal(1, stage.VoicesOf(SoundNames.HeroJump));
        stage.Step(3);
        stage.Hero.Jump();
        // Gravity has slowed the rise over the three steps, yet the speed is JumpForce again: a
        // jump replaces the vertical speed and does not add to it.
        Assert.Equal((0, HeroTuning.JumpForce), (stage.Hero.JumpsLeft, stage.Velocity.Y));

        stage.Step(3);
        var rising = stage.Velocity;
        stage.Hero.Jump();
        Assert.Equal((0, rising), (stage.Hero.JumpsLeft, stage.Velocity));
    }

    public enum JumpCaller
    {
        BetweenFrames,
        OnScreenButton,
        Keyboard,
    }

    // The on-screen buttons press at the start of a frame, before its physics steps; the keys are
    // read in a frame's Update, after the hero's own. A standing jump must rise either way.
    [Theory]
    [InlineData(JumpCaller.BetweenFrames)]
    [InlineData(JumpCaller.OnScreenButton)]
    [InlineData(JumpCaller.Keyboard)]
    public void A_jump_from_standing_rises_whenever_in_the_frame_it_is_asked_for(JumpCaller caller)
    {
        // The ideal height of a jump, v² / 2g. The minus sign turns the downward gravity into a
        // positive number.
        var apex = HeroTuning.JumpForce * HeroTuning.JumpForce / (2f * HeroTuning.GravityScale * -PhysicsWorld2D.DefaultGravity.Y);
        var stage = new HeroStage();
        var input = new InputState();
        stage.Stage.Runtime.Services.Set(input);
        var ask = false;
        // Runs at the start of each frame, ahead of its physics steps. Clearing ask at the end
        // makes the request last a single frame, so the key counts as pressed once and the button
        // calls Jump once.
        stage.Stage.Runtime.FrameStarted += () =>
        {
            input.BeginFrame();
            input.SetAction(GameAction.Jump, ask && caller == JumpCaller.Keyboard);
            if (ask && caller == JumpCaller.OnScreenButton)
            {
                stage.Hero.Jump();
            }
            ask = false;
        };

        // Stepping one more frame each round shifts where the jump falls relative to the physics
        // steps, so a jump lost only at certain alignments would still be caught.
        for (var phase = 0; phase < 6; phase++)
        {
            stage.Stage.Step(phase + 1, HeadlessDriver.DefaultFrameTime);
            var ground = stage.Position.Y;
            ask = true;
            if (caller == JumpCaller.BetweenFrames)
            {
                stage.Hero.Jump();
            }

            var top = ground;
            // Tracks the highest point over the flight. The 30 further frames below give the hero
            // time to be back on the ground before the next round.
            for (var frame = 0; frame < 70; frame++)
            {
                stage.Stage.Step(1, HeadlessDriver.DefaultFrameTime);
                top = Math.Max(top, stage.Position.Y);
            }
            stage.Stage.Step(30, HeadlessDriver.DefaultFrameTime);

            // The tenth below the ideal height leaves room for the stepped simulation, while a
            // jump swallowed by the ground would rise far less.
            Assert.True(top - ground > 0.9f * apex, $"phase {phase}: rose {top - ground:0.###} of {apex:0.###}");
        }
    }

    [Fact]
    public void The_ground_under_the_feet_right_after_a_jump_does_not_give_the_jump_back()
    {
        var stage = new HeroStage();

        stage.Hero.Jump();
        stage.Step();

        Assert.Equal(1, stage.Hero.JumpsLeft);
    }

    [Fact]
    public void Landing_refills_the_jumps_only_once_the_jump_window_has_passed()
    {
        var stage = new HeroStage(tune: hero => hero.jumpForce = HopForce);
        var jumped = stage.Stage.Time;
        // Both jumps are spent at once, so any jump available later must come from a refill.
        stage.Hero.Jump();
        stage.Hero.Jump();

        stage.StepUntilLanded();
        Assert.True(stage.Stage.Time < jumped + JumpWindow - Stage.FrameTime, "the hop should land inside the window");
        Assert.Equal(0, stage.Hero.JumpsLeft);
        stage.Hero.Jump();
        // A granted jump would set the speed to 2, so staying below 1 proves that it was refused.
        Assert.True(stage.Velocity.Y < HopForce / 2f, $"jumped again: {stage.Velocity.Y}");

        // Stops one frame short of the window's end, with the hero standing on the ground but
        // still without jumps.
        stage.StepSeconds((float)(jumped + JumpWindow - stage.Stage.Time) - Stage.FrameTime);
        Assert.True(stage.Hero.IsGrounded);
        Assert.Equal(0, stage.Hero.JumpsLeft);

        // The window closes after the frame's own footing test, so the refill shows one frame later.
        stage.Step(3);
        Assert.Equal(2, stage.Hero.JumpsLeft);
    }

    [Fact]
    public void Walking_off_a_ledge_keeps_both_jumps_for_the_air()
    {
        const float LedgeEnd = 1f;
        // The ledge spans x from -9 to 1 with its top at y = 0. The far floor's top lies at -40,
        // deep enough that the hero is still in the air for both jumps.
        var stage = new HeroStage(withFloor: false, addScenery: s =>
        {
            s.AddBox("Ledge", new Vector2(LedgeEnd - 5f, -0.5f), new Vector2(10f, 1f), Layers.Ground);
            s.AddBox("Far Floor", new Vector2(0f, -40.5f), new Vector2(200f, 1f), Layers.Ground);
        });
        stage.Hero.OnButtonDown(isRight: true);

        Assert.True(stage.Stage.Driver.StepUntil(() => !stage.Hero.IsGrounded && stage.Velocity.Y < -1f, 200, Stage.FrameTime));
        Assert.True(stage.Position.X > LedgeEnd);
        Assert.Equal(2, stage.Hero.JumpsLeft);

        stage.Hero.Jump();
        Assert.Equal(HeroTuning.JumpForce, stage.Velocity.Y);
        stage.Step(20);
        stage.Hero.Jump();
        Assert.Equal((0, HeroTuning.JumpForce), (stage.Hero.JumpsLeft, stage.Velocity.Y));
    }

    [Fact]
    public void A_running_jump_starts_straight_up_and_gathers_speed_again_by_the_racing_share_per_step()
    {
        var stage = new HeroStage();
        stage.Hero.OnButtonDown(isRight: true);
        stage.StepSeconds(1f);
        Assert.Equal(HeroTuning.Speed, stage.Velocity.X, 2);

        stage.Hero.Jump();
        // The jump also wipes out the horizontal speed, although the direction is still held.
        Assert.Equal(new Vector2(0f, HeroTuning.JumpForce), stage.Velocity);

        var expected = 0f;
        for (var step = 0; step < 4; step++)
        {
            stage.Step();
            // Each step closes the Racing share of the gap to full speed. With a share of 0.5 and
            // a speed of 10, the values would be 5, 7.5 and 8.75.
            expected += (HeroTuning.Speed - expected) * HeroTuning.Racing;
            Assert.Equal(expected, stage.Velocity.X, 3);
        }
    }

    [Fact]
    public void A_run_from_standing_gathers_speed_from_its_first_step()
    {
        var stage = new HeroStage();
        stage.StepSeconds(0.5f);

        stage.Hero.OnButtonDown(isRight: true);
        stage.Step();

        // From rest the gap is the whole speed, so one step gives Speed times Racing.
        Assert.Equal(HeroTuning.Speed * HeroTuning.Racing, stage.Velocity.X, 3);
    }

    // Shares outside 0..1 act as their nearest bound.
    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(-2f, 0f)]
    public void The_racing_share_is_clamped(float racing, float share)
    {
        // A share of 3 acts as 1 and reaches full speed in a single step. A share of -2 acts as 0
        // and leaves the hero at rest.
        var stage = new HeroStage(soles: new Vector2(0f, 20f), tune: hero => hero.racing = racing);

        stage.Hero.OnButtonDown(isRight: true);
        stage.Step();

        Assert.Equal(HeroTuning.Speed * share, stage.Velocity.X, 3);
    }

    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-1f, 0f)]
    public void The_breaking_share_is_clamped(float breaking, float share)
    {
        var stage = new HeroStage(soles: new Vector2(0f, 20f), tune: hero => hero.breaking = breaking);
        stage.Hero.OnButtonDown(isRight: true);
        stage.StepSeconds(0.5f);
        var before = stage.Velocity.X;

        stage.Hero.OnButtonUp();
        stage.Step();

        // A share of 5 acts as 1 and stops the hero in one step, while -1 acts as 0 and keeps its
        // speed unchanged.
        Assert.Equal(before * (1f - share), stage.Velocity.X, 3);
    }

    public enum Motion
    {
        Standing,
        Running,
        Rising,
        Falling,
    }

    [Theory]
    [InlineData(Motion.Standing, false, false, false)]
    [InlineData(Motion.Running, true, false, false)]
    [InlineData(Motion.Rising, false, false, true)]
    [InlineData(Motion.Falling, false, true, false)]
    public void The_animation_flags_and_the_running_sound_follow_the_motion(Motion motion, bool run, bool fall, bool inJump)
    {
        var stage = new HeroStage();
        if (motion == Motion.Running)
        {
            stage.Hero.OnButtonDown(isRight: true);
        }
        if (motion is Motion.Rising or Motion.Falling)
        {
            stage.Hero.Jump();
        }
        // Rising and Falling use the same jump, seen before and after its peak: at 0.2 s the hero
        // still climbs, at 0.6 s it is coming down.
        stage.StepSeconds(motion == Motion.Falling ? 0.6f : 0.2f);

        var animator = stage.Animator;
        // The run value is expected twice, because the running sound must play exactly when the
        // run flag is set.
        Assert.Equal(
            (run, fall, inJump, run),
            (animator.GetBool(PlayerController.RunParameter), animator.GetBool(PlayerController.FallParameter),
                animator.GetBool(PlayerController.InJumpParameter), stage.Hero.soundRun!.IsPlaying));
    }

    [Fact]
    public void Releasing_the_direction_brakes_by_the_breaking_share_in_the_air()
    {
        var stage = new HeroStage(soles: new Vector2(0f, 20f));
        stage.Hero.OnButtonDown(isRight: false);
        stage.StepSeconds(1f);
        // Taken just before the release, so that the last assertion measures the loss of one
        // braking step.
        var before = stage.Velocity.X;

        stage.Hero.OnButtonUp();
        stage.Step();

        Assert.Equal(-HeroTuning.Speed, before, 2);
        Assert.Equal(before * (1f - HeroTuning.Breaking), stage.Velocity.X, 3);
    }

    [Fact]
    public void Standing_still_on_the_ground_stops_the_hero_almost_at_once()
    {
        var stage = new HeroStage();
        stage.Hero.OnButtonDown(isRight: true);
        stage.StepSeconds(1f);

        stage.Hero.OnButtonUp();
        // Three steps are enough on the ground, whereas in the air the speed fades only by the
        // breaking share per step.
        stage.Step(3);

        Assert.True(Math.Abs(stage.Velocity.X) < 0.01f, $"still moving at {stage.Velocity.X}");
    }
}
