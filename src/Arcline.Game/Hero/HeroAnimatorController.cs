/*
 * Builds the state graph that turns the parameters PlayerController writes into the hero's
 * skeletal animations. Build declares the parameters, makes one state per animation through State,
 * then links them with any-state transitions only, so no state needs to know which one came
 * before. The order in which the transitions are added is their priority, and the conditions keep
 * lower ones from pulling the hero out of a higher one. HeroTemplate gives the shared result to
 * the hero's Animator.
 */
using Arcline.Platform.Animation;

namespace Arcline.Game.Hero;

/// <summary>
/// The hero's animation states on the parameters the hero writes. Any-state transitions in
/// priority order: death, wall slide, jump, fall, shooting, running, standing.
/// </summary>
public static class HeroAnimatorController
{
    private const float BlendSeconds = 0.08f;

    /// <summary>
    /// Build runs on the first read of Shared, and later reads get that same instance.
    /// </summary>
    private static readonly Lazy<AnimatorController> SharedController = new(Build);

    /// <summary>
    /// One controller for every hero: it is frozen once run and each animator keeps its own
    /// parameters, state and behaviour copies, so heroes need not carry a state machine each.
    /// </summary>
    public static AnimatorController Shared => SharedController.Value;

    public static AnimatorController Build()
    {
        var c = new AnimatorController("hero");
        c.AddBool(PlayerController.RunParameter)
            .AddBool(PlayerController.FallParameter)
            .AddBool(PlayerController.InJumpParameter)
            .AddBool(PlayerController.SlideParameter)
            .AddBool(PlayerController.ShootParameter)
            .AddBool(PlayerController.DeathParameter)
            .AddTrigger(PlayerController.JumpTrigger);

        // The animation names must match those HeroSkeleton.Build registers.
        var idle = State(c, "Idle", HeroSkeleton.Idle, fade: 0.15f);
        var run = State(c, "Run", HeroSkeleton.Run, fade: BlendSeconds);
        var jump = State(c, "Jump", HeroSkeleton.Jump, fade: 0.05f, playCount: 1);
        var fall = State(c, "Fall", HeroSkeleton.Fall, fade: 0.12f);
        var slide = State(c, "Slide", HeroSkeleton.WallSlide, fade: BlendSeconds);
        var shoot = State(c, "Shoot", HeroSkeleton.Shoot, fade: 0.05f, shooting: true);
        var death = State(c, "Death", HeroSkeleton.Death, fade: 0.05f, playCount: 1);

        c.AddAnyStateTransition(death).When(PlayerController.DeathParameter, true);
        // Death must be ruled out here and below: PlayerController stops updating the other flags
        // once dead, so a stale Slide or Run could otherwise end the death animation.
        c.AddAnyStateTransition(slide).When(PlayerController.SlideParameter, true).When(PlayerController.DeathParameter, false);
        // The second jump of a double jump fires while Jump is already playing, so self-transition
        // is what restarts it.
        c.AddAnyStateTransition(jump).WhenTriggered(PlayerController.JumpTrigger).When(PlayerController.DeathParameter, false).AllowingTransitionToSelf();
        // A slide happens only while falling, so Fall and Slide are true together; without the
        // Slide test this would compete with the slide.
        c.AddAnyStateTransition(fall).When(PlayerController.FallParameter, true).When(PlayerController.SlideParameter, false).When(PlayerController.DeathParameter, false);
        // The three grounded transitions exclude each other: Run and Shoot both true gives Shoot,
        // Run alone gives Run, neither gives Idle.
        Grounded(c.AddAnyStateTransition(shoot).When(PlayerController.ShootParameter, true));
        Grounded(c.AddAnyStateTransition(run).When(PlayerController.RunParameter, true).When(PlayerController.ShootParameter, false));
        Grounded(c.AddAnyStateTransition(idle).When(PlayerController.RunParameter, false).When(PlayerController.ShootParameter, false));
        return c;
    }

    /// <summary>
    /// Adds the conditions shared by shoot, run and idle. A hero rising without a jump trigger has
    /// InJump true, matches none of them and keeps its current state.
    /// </summary>
    private static void Grounded(AnimatorTransition t) => t
        .When(PlayerController.FallParameter, false)
        .When(PlayerController.InJumpParameter, false)
        .When(PlayerController.SlideParameter, false)
        .When(PlayerController.DeathParameter, false);

    private static AnimatorState State(AnimatorController c, string name, string animation, float fade, int playCount = 0, bool shooting = false) =>
        c.AddState(name).AddBehaviour(new AnimHero
        {
            animationName = animation,
            FadeItTime = fade,
            PlayTime = playCount,
            Speed = 1f,
            AnimationShoot = shooting,
        });
}
