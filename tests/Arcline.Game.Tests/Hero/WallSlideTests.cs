/*
 * Drops a hero beside a tall wall and checks when falling turns into a slide and what the slide
 * changes: facing, fall speed, jumps left, animation flag, sound and effect. Each test builds its
 * own stage through BesideWall and then steps frames. The layer of the wall decides the outcome,
 * since a Ground wall is slid on and a Default one is not.
 */
using Arcline.Game.Hero;
using Arcline.Platform.Audio;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others that use the same hero state.
/// </summary>
[Collection(HeroStateCollection.Name)]
public class WallSlideTests
{
    private const float WallFace = 3f;
    private const float StartHeight = 8f;

    // Close enough for the wall ray, not touching the wall.
    private const float GapToWall = 0.35f;

    /// <summary>The hero in the air beside a wall whose face is at x = ±3 (<paramref name="wallSide"/>).</summary>
    private static HeroStage BesideWall(int wallSide, int wallLayer, bool startFacingLeft = true)
    {
        // The hero starts at x = ±2.65, which is 0.35 short of the face. The wall is 1 wide and
        // centred at ±3.5, so its near face is at ±3.
        var heroX = wallSide * (WallFace - GapToWall);
        return new HeroStage(
            soles: new Vector2(heroX, StartHeight),
            addScenery: s => s.AddBox("Wall", new Vector2(wallSide * (WallFace + 0.5f), 10f), new Vector2(1f, 20f), wallLayer),
            tune: hero =>
            {
                var scale = hero.Transform.LocalScale;
                // A positive x scale faces left, so a facing sign of 1 means left and -1 means
                // right.
                scale.X = startFacingLeft ? Math.Abs(scale.X) : -Math.Abs(scale.X);
                hero.Transform.LocalScale = scale;
            });
    }

    /// <summary>
    /// Spends both jumps so that a later count of 2 can come from nothing but the slide.
    /// </summary>
    private static void UseBothJumps(HeroStage stage)
    {
        stage.Hero.Jump();
        stage.Hero.Jump();
        Assert.Equal(0, stage.Hero.JumpsLeft);
    }

    private static AudioSource SlideSound(HeroStage stage) => stage.Hero.soundSlide!;

    [Theory]
    [InlineData(1, true, 1f)]
    [InlineData(1, false, 1f)]
    [InlineData(-1, true, -1f)]
    [InlineData(-1, false, -1f)]
    public void Falling_beside_a_ground_wall_turns_away_from_it_slides_at_slide_speed_and_gives_both_jumps_back(int wallSide, bool startFacingLeft, float facing)
    {
        var stage = BesideWall(wallSide, Layers.Ground, startFacingLeft);
        UseBothJumps(stage);

        // The jumps send the hero up first, so the wait asks for downward speed as well as the
        // slide flag.
        Assert.True(stage.Stage.Driver.StepUntil(() => stage.Velocity.Y < 0f && stage.Animator.GetBool(PlayerController.SlideParameter), 200, Stage.FrameTime));
        stage.Step(5);

        Assert.Equal(facing, stage.FacingSign);
        Assert.Equal(new Vector2(0f, -HeroTuning.SlideSpeed), stage.Velocity);
        Assert.Equal(2, stage.Hero.JumpsLeft);
        Assert.True(SlideSound(stage).IsPlaying);
        Assert.True(stage.Hero.effectSlide!.IsPlaying);
        Assert.Equal(facing, Math.Sign(stage.Hero.effectSlide.Transform.LocalScale.X));
    }

    [Fact]
    public void A_slide_falls_no_faster_than_the_slide_speed_allows()
    {
        var stage = BesideWall(1, Layers.Ground);
        // Lets the slide begin first, so the measured second holds no free fall from rest.
        stage.Step(10);
        var top = stage.Position.Y;

        stage.StepSeconds(1f);

        // Each step starts at the slide speed and gravity adds one step's worth before the next frame resets it.
        var perStepGain = HeroTuning.GravityScale * -PhysicsWorld2D.DefaultGravity.Y * Stage.FrameTime;
        // The upper bound is 50 steps of 0.02 s, each at slide speed plus one step of gravity,
        // which adds up to SlideSpeed + perStepGain.
        Assert.InRange(top - stage.Position.Y, HeroTuning.SlideSpeed, HeroTuning.SlideSpeed + perStepGain);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_wall_on_another_layer_is_not_slid_on(int wallSide)
    {
        var stage = BesideWall(wallSide, Layers.Default);
        UseBothJumps(stage);
        var facing = stage.FacingSign;

        stage.StepSeconds(1.2f);

        Assert.False(stage.Hero.IsGrounded);
        Assert.False(stage.Animator.GetBool(PlayerController.SlideParameter));
        // More than twice the slide speed shows a free fall that nothing slowed.
        Assert.True(stage.Velocity.Y < -2f * HeroTuning.SlideSpeed, $"falling at {stage.Velocity.Y}");
        Assert.Equal(0, stage.Hero.JumpsLeft);
        Assert.Equal(facing, stage.FacingSign);
        Assert.False(SlideSound(stage).IsPlaying);
    }

    [Fact]
    public void A_slide_during_a_stun_gives_no_jumps_back()
    {
        var stage = BesideWall(1, Layers.Ground);
        stage.Step(5);
        Assert.True(stage.Animator.GetBool(PlayerController.SlideParameter));

        stage.Hero.Contusion(2f, 0.5f);
        stage.Step(20);

        Assert.True(stage.Animator.GetBool(PlayerController.SlideParameter));
        // The slide flag is still set here, so a count of 0 shows that the refill is withheld, not
        // that the slide ended.
        Assert.Equal(0, stage.Hero.JumpsLeft);
    }

    [Fact]
    public void Landing_ends_the_slide_and_a_held_direction_turns_the_hero_back_to_run()
    {
        var stage = BesideWall(1, Layers.Ground);
        // Right is toward the wall, yet the slide keeps the hero facing left until the landing
        // lets the held direction count again.
        stage.Hero.OnButtonDown(isRight: true);
        stage.Step(5);
        Assert.Equal(1f, stage.FacingSign);

        stage.StepUntilLanded(400);
        stage.Step();

        Assert.False(stage.Animator.GetBool(PlayerController.SlideParameter));
        Assert.False(SlideSound(stage).IsPlaying);
        Assert.False(stage.Hero.effectSlide!.IsPlaying);
        Assert.Equal(-1f, stage.FacingSign);
    }
}
