/*
 * Checks how the hero's animator states drive skeleton tracks. Each test steps a HeroStage, then
 * compares the AnimHero behaviour of a state with the track it started on the SkeletonAnimator.
 * The stage has already run one frame, so the hero holds a weapon and the animator is in a state
 * before a test acts.
 */
using Arcline.Game.Hero;
using Arcline.Platform.Animation;

namespace Arcline.Game.Tests.Hero;

[Collection(HeroStateCollection.Name)]
public class AnimHeroTests
{
    private const string ShootState = "Shoot";

    private static SkeletonAnimator Skeleton(HeroStage stage) => stage.Hero.GetComponent<SkeletonAnimator>()!;

    [Theory]
    [InlineData(0.1f, 2f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.5f, 0.4f)]
    public void The_shooting_animation_plays_faster_the_faster_the_weapon_fires(float rateOfFire, float speed)
    {
        // The expected speeds follow 0.2 / rateOfFire: 0.1 gives 2, 0.2 gives 1 and 0.5 gives 0.4.
        var stage = new HeroStage();
        stage.Hero.weapon!.rateOfFire = rateOfFire;

        stage.Hero.Shoot(true);
        stage.Step(2);

        Assert.Equal(ShootState, stage.Animator.CurrentStateName);
        Assert.Equal(speed, stage.Animator.GetBehaviour<AnimHero>(ShootState)!.Speed, 4);
        var track = Skeleton(stage).FindTrack(HeroSkeleton.Shoot)!;
        Assert.Equal(speed, track.TimeScale, 4);
    }

    [Fact]
    public void Each_state_fades_in_its_own_animation_on_layer_zero_with_its_play_count()
    {
        var stage = new HeroStage();
        var jump = stage.Animator.GetBehaviour<AnimHero>("Jump")!;

        stage.Hero.Jump();
        stage.Step();

        Assert.Equal("Jump", stage.Animator.CurrentStateName);
        var track = Skeleton(stage).FindTrack(jump.animationName)!;
        Assert.Equal((0, (string?)null, jump.PlayTime, jump.FadeItTime, jump.Speed), (track.Layer, track.Group, track.PlayCount, track.FadeInTime, track.TimeScale));
        // Earlier tracks may linger on layer 0 while they blend away, but none may still be
        // playing at full strength beside the new one.
        Assert.All(Skeleton(stage).Tracks.Where(t => t != track && t.Layer == 0), t => Assert.True(t.IsFadingOut));
    }

    [Fact]
    public void Heroes_on_one_skeleton_and_controller_keep_their_own_state_and_pose()
    {
        var jumping = new HeroStage();
        var standing = new HeroStage();
        // Sharing is the precondition: if each hero had its own skeleton and controller, the
        // independence checked below would prove nothing.
        Assert.Same(Skeleton(jumping).Skeleton, Skeleton(standing).Skeleton);
        Assert.Same(jumping.Animator.Controller, standing.Animator.Controller);

        jumping.Hero.Jump();
        jumping.Step(3);
        standing.Step(3);

        Assert.Equal(("Jump", "Idle"), (jumping.Animator.CurrentStateName, standing.Animator.CurrentStateName));
        Assert.Null(Skeleton(standing).FindTrack(HeroSkeleton.Jump));
        Assert.NotEqual(Skeleton(jumping).BonePoses, Skeleton(standing).BonePoses);
        // Behaviours must be separate per animator even though the controller is shared, or one
        // hero's playback values would leak into the other's.
        Assert.NotSame(jumping.Animator.GetBehaviour<AnimHero>("Jump"), standing.Animator.GetBehaviour<AnimHero>("Jump"));
    }
}
