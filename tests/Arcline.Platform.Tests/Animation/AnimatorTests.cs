/*
 * Drives an Animator through a RuntimeFixture, frame by frame, and checks which state it is in,
 * what its clips write to the transform and what its state behaviours are told. Each test first
 * builds an AnimatorController with its parameters, states and transitions, then attaches it to an
 * animator in a scene, sets parameters and steps the clock. That order matters, because a
 * controller in use refuses further changes. The first step enters the default state at time zero,
 * so n steps move a clip on by n - 1 frames, which explains the expected positions and times.
 * CountingBehaviour records the callbacks for the tests that look at entry, exit and copying.
 */
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;

namespace Arcline.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Seconds per step; the clip lengths and fade times below are chosen to be reached in whole
    /// steps of this size.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>
    /// Puts one animator into a scene of its own without stepping it, so the default state is not
    /// entered yet. The controller must be complete by now, as it can't be changed once in use.
    /// </summary>
    private static (RuntimeFixture Fixture, Animator Animator) Spawn(AnimatorController controller)
    {
        var fixture = new RuntimeFixture();
        var go = new GameObject("Animated");
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        fixture.Scene.Add(go);
        return (fixture, animator);
    }

    /// <summary>
    /// Rows give the mode, the threshold, the value set and whether the transition is taken.
    /// Greater and less are strict: a value of 2 against a threshold of 2 stays in Idle.
    /// </summary>
    public static TheoryData<string, int, int, bool> IntConditions => new()
    {
        { "equals", 4, 4, true },
        { "equals", 4, 5, false },
        { "notEqual", 0, 3, true },
        { "notEqual", 0, 0, false },
        { "greater", 2, 3, true },
        { "greater", 2, 2, false },
        { "less", 2, 1, true },
        { "less", 2, 2, false },
    };

    [Theory]
    [MemberData(nameof(IntConditions))]
    public void An_integer_condition_decides_whether_the_transition_is_taken(string mode, int threshold, int value, bool taken)
    {
        var controller = new AnimatorController("Enemy").AddInteger("Animation");
        var idle = controller.AddState("Idle");
        var target = controller.AddState("Target");
        var transition = idle.AddTransition(target);
        // The discard only lets a switch expression stand as a statement; a mode other than the
        // first three is treated as less.
        _ = mode switch
        {
            "equals" => transition.WhenEquals("Animation", threshold),
            "notEqual" => transition.WhenNotEqual("Animation", threshold),
            "greater" => transition.WhenGreater("Animation", threshold),
            _ => transition.WhenLess("Animation", threshold),
        };
        var (fixture, animator) = Spawn(controller);

        animator.SetInteger("Animation", value);
        // One step is enough: the same frame enters Idle and evaluates its transitions.
        fixture.Driver.Step(1, Frame);

        Assert.Equal(taken ? "Target" : "Idle", animator.CurrentStateName);
        Assert.Equal(value, animator.GetInteger("Animation"));
    }

    /// <summary>
    /// The last two rows wait for false, so a bool condition compares with the wanted value instead
    /// of just asking whether the parameter is on.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void A_bool_condition_needs_the_value_it_names(bool wanted, bool set, bool taken)
    {
        var controller = new AnimatorController("Hero").AddBool("Run");
        var idle = controller.AddState("Idle");
        idle.AddTransition(controller.AddState("Run")).When("Run", wanted);
        var (fixture, animator) = Spawn(controller);

        animator.SetBool("Run", set);
        fixture.Driver.Step(1, Frame);

        Assert.Equal(taken ? "Run" : "Idle", animator.CurrentStateName);
    }

    [Fact]
    public void All_conditions_of_a_transition_must_hold()
    {
        var controller = new AnimatorController("Hero").AddBool("Run").AddBool("Fall");
        var idle = controller.AddState("Idle");
        idle.AddTransition(controller.AddState("RunFalling")).When("Run", true).When("Fall", true);
        var (fixture, animator) = Spawn(controller);

        // Run stays true from here on, so the second step differs from the first only by Fall.
        animator.SetBool("Run", true);
        fixture.Driver.Step(1, Frame);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetBool("Fall", true);
        fixture.Driver.Step(1, Frame);
        Assert.Equal("RunFalling", animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_takes_one_transition_and_is_used_up()
    {
        var controller = new AnimatorController("Hero").AddTrigger("Jump");
        var ground = controller.AddState("Ground");
        var jump = controller.AddState("Jump");
        var doubleJump = controller.AddState("DoubleJump");
        ground.AddTransition(jump).WhenTriggered("Jump");
        jump.AddTransition(doubleJump).WhenTriggered("Jump");
        var (fixture, animator) = Spawn(controller);

        animator.SetTrigger("Jump");
        // Both transitions listen to the same trigger. Three steps leave time to run on to
        // DoubleJump, so staying in Jump shows that the first transition used the trigger up.
        fixture.Driver.Step(3, Frame);
        Assert.Equal("Jump", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Jump"));

        animator.SetTrigger("Jump");
        fixture.Driver.Step(1, Frame);
        Assert.Equal("DoubleJump", animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_no_transition_uses_waits_until_one_does_and_reset_clears_it()
    {
        var controller = new AnimatorController("Turret").AddTrigger("Death").AddBool("Armed");
        var idle = controller.AddState("Idle");
        var armed = controller.AddState("Armed");
        idle.AddTransition(armed).When("Armed", true);
        armed.AddTransition(controller.AddState("Dead")).WhenTriggered("Death");
        var (fixture, animator) = Spawn(controller);

        // Idle has no transition that listens to Death, so the trigger stays set across the steps
        // instead of lapsing at the end of a frame.
        animator.SetTrigger("Death");
        fixture.Driver.Step(2, Frame);
        Assert.True(animator.IsTriggerSet("Death"));

        animator.SetBool("Armed", true);
        // Two steps are needed, one for each transition: Idle to Armed on the bool, then Armed to
        // Dead on the waiting trigger.
        fixture.Driver.Step(2, Frame);
        Assert.Equal("Dead", animator.CurrentStateName);

        // Play goes straight back to Armed, whose only way out is the Death trigger; with that
        // reset before the step, the animator has to stay.
        animator.Play("Armed");
        animator.SetTrigger("Death");
        animator.ResetTrigger("Death");
        fixture.Driver.Step(1, Frame);
        Assert.Equal("Armed", animator.CurrentStateName);
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_and_does_not_restart_its_destination()
    {
        var controller = new AnimatorController("Enemy").AddInteger("Animation");
        var patrol = controller.AddState("Patrol");
        var chase = controller.AddState("Chase");
        var dead = controller.AddState("Dead").AddBehaviour(new CountingBehaviour());
        patrol.AddTransition(chase).WhenEquals("Animation", 1);
        // Chase has no transition of its own to Dead, so only this one can take the animator
        // there.
        controller.AddAnyStateTransition(dead).WhenEquals("Animation", 6);
        var (fixture, animator) = Spawn(controller);

        animator.SetInteger("Animation", 1);
        fixture.Driver.Step(1, Frame);
        Assert.Equal("Chase", animator.CurrentStateName);

        animator.SetInteger("Animation", 6);
        // The condition stays true for all five frames. If the transition could lead from Dead to
        // itself, the behaviour would count an entry again and again instead of one.
        fixture.Driver.Step(5, Frame);

        Assert.Equal("Dead", animator.CurrentStateName);
        Assert.Equal(1, animator.GetBehaviour<CountingBehaviour>()!.entered);
    }

    [Fact]
    public void State_behaviours_are_copied_per_animator_and_told_of_creation_entry_and_exit()
    {
        // The label is set on the prototype to show that a copy takes over field values, while the
        // counters show that later calls reach the copy alone.
        var prototype = new CountingBehaviour { label = "shoot" };
        var controller = new AnimatorController("Hero").AddBool("Shoot");
        var idle = controller.AddState("Idle");
        var shoot = controller.AddState("Shoot").AddBehaviour(prototype);
        idle.AddTransition(shoot).When("Shoot", true);
        shoot.AddTransition(idle).When("Shoot", false);
        var fixture = new RuntimeFixture();
        var first = AddAnimator(fixture, controller, "First");
        var second = AddAnimator(fixture, controller, "Second");

        // Going in, out and in again gives the first animator two entries and one exit. The second
        // never has its bool set, so its copy is created but not entered.
        first.SetBool("Shoot", true);
        fixture.Driver.Step(1, Frame);
        first.SetBool("Shoot", false);
        fixture.Driver.Step(1, Frame);
        first.SetBool("Shoot", true);
        fixture.Driver.Step(1, Frame);

        var mine = first.GetBehaviour<CountingBehaviour>("Shoot")!;
        var theirs = second.GetBehaviour<CountingBehaviour>()!;
        Assert.NotSame(prototype, mine);
        Assert.NotSame(mine, theirs);
        Assert.Equal(("shoot", 2, 1, first), (mine.label, mine.entered, mine.exited, mine.createdBy));
        Assert.Equal((0, second), (theirs.entered, theirs.createdBy));
        // The prototype itself receives no callback, not even OnCreated, so one controller can
        // serve several animators without shared state.
        Assert.Equal((0, (Animator?)null), (prototype.entered, prototype.createdBy));
        Assert.Equal("Shoot", mine.lastEntered);
    }

    /// <summary>
    /// Adds an animator to a fixture that already exists, where Spawn would create a separate one;
    /// two animators in one scene need this.
    /// </summary>
    private static Animator AddAnimator(RuntimeFixture fixture, AnimatorController controller, string name)
    {
        var go = new GameObject(name);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        fixture.Scene.Add(go);
        return animator;
    }

    [Fact]
    public void The_default_state_is_entered_on_the_first_frame()
    {
        var controller = new AnimatorController("Hero");
        controller.AddState("Idle").AddBehaviour(new CountingBehaviour());
        var (fixture, animator) = Spawn(controller);
        // The behaviour's copy can already be fetched before any step, but its state has not been
        // entered.
        Assert.Equal(0, animator.GetBehaviour<CountingBehaviour>()!.entered);

        fixture.Driver.Step(1, Frame);

        Assert.Equal(("Idle", 1), (animator.CurrentStateName, animator.GetBehaviour<CountingBehaviour>()!.entered));
    }

    [Fact]
    public void Unknown_parameters_and_wrong_kinds_fail_naming_the_parameter_and_controller()
    {
        var controller = new AnimatorController("Press").AddBool("Press");
        controller.AddState("Up");
        var (_, animator) = Spawn(controller);

        var unknown = Assert.Throws<KeyNotFoundException>(() => animator.SetBool("Pressed", true));
        Assert.Contains("'Pressed'", unknown.Message);
        // The closing quote matters: 'Press' can't be matched by the text 'Pressed', so this finds
        // the controller's name and not the parameter's.
        Assert.Contains("'Press'", unknown.Message);
        var wrongKind = Assert.Throws<InvalidOperationException>(() => animator.SetInteger("Press", 1));
        Assert.Contains("'Press'", wrongKind.Message);

        // Conditions are checked as soon as they are added, with no animator involved. An unknown
        // name gives KeyNotFoundException, and a bool used as a trigger gives
        // InvalidOperationException.
        var building = new AnimatorController("Turret").AddBool("Death");
        var idle = building.AddState("Idle");
        var misspelt = Assert.Throws<KeyNotFoundException>(() => idle.AddTransition(idle).WhenTriggered("Dead"));
        Assert.Contains("'Dead'", misspelt.Message);
        Assert.Throws<InvalidOperationException>(() => idle.AddTransition(idle).WhenTriggered("Death"));
    }

    [Fact]
    public void A_controller_in_use_can_no_longer_change()
    {
        var controller = new AnimatorController("Hero").AddBool("Run");
        controller.AddState("Idle");
        var (_, animator) = Spawn(controller);
        animator.SetBool("Run", true);

        Assert.True(controller.IsFrozen);
        Assert.Throws<InvalidOperationException>(() => controller.AddState("Late"));
    }

    [Fact]
    public void An_exit_time_holds_the_transition_until_the_state_has_played_that_far()
    {
        // The last key makes the clip 0.5 seconds long, and exit time is measured in plays of the
        // clip, so 1 means one full play.
        var clip = new AnimationClip("Attack").Add(AnimatedProperty.LocalPositionX, new Keyframe(0f, 0f), new Keyframe(0.5f, 1f));
        var controller = new AnimatorController("Brawler");
        var attack = controller.AddState("Attack", clip);
        attack.AddTransition(controller.AddState("Rest")).WithExitTime(1f);
        var (fixture, animator) = Spawn(controller);

        // The first frame enters the state at time zero and four more add 0.4 seconds: 0.4 / 0.5 =
        // 0.8. The sixth frame reaches 1 and lets the transition go.
        fixture.Driver.Step(5, Frame);
        Assert.Equal("Attack", animator.CurrentStateName);
        Assert.Equal(0.8f, animator.CurrentStateInfo.NormalizedTime, 3);

        fixture.Driver.Step(1, Frame);
        Assert.Equal("Rest", animator.CurrentStateName);
    }

    [Fact]
    public void A_cross_fade_blends_the_clips_and_ends_with_the_left_state_exiting()
    {
        // Each clip holds one constant position, 0 and 10, so the blended X is ten times the
        // weight of the right clip. A single key at time zero spans no time, hence the explicit
        // length.
        var left = new AnimationClip("Left", WrapMode.Loop, length: 1f).Add(AnimatedProperty.LocalPositionX, new Keyframe(0f, 0f));
        var right = new AnimationClip("Right", WrapMode.Loop, length: 1f).Add(AnimatedProperty.LocalPositionX, new Keyframe(0f, 10f));
        var controller = new AnimatorController("Press").AddBool("Press");
        var up = controller.AddState("Up", left).AddBehaviour(new CountingBehaviour());
        up.AddTransition(controller.AddState("Down", right)).When("Press", true).WithDuration(0.4f);
        var (fixture, animator) = Spawn(controller);
        // Settles the animator in Up first, so the fade starts on a frame of its own.
        fixture.Driver.Step(1, Frame);

        animator.SetBool("Press", true);
        fixture.Driver.Step(1, Frame);
        Assert.True(animator.IsInTransition);
        // The destination counts as the current state from the first frame of the fade, though its
        // weight is still 0 and X has not moved.
        Assert.Equal("Down", animator.CurrentStateName);
        Assert.Equal(0f, animator.Transform.LocalPosition.X, 3);

        // Two frames are 0.2 of the 0.4 seconds, so the weight is 0.5 and X is 5. Up is still
        // being blended and must not have been told of its exit.
        fixture.Driver.Step(2, Frame);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(0, animator.GetBehaviour<CountingBehaviour>()!.exited);

        // Two more frames complete the 0.4 seconds: X reaches 10, and only now does Up receive its
        // exit.
        fixture.Driver.Step(2, Frame);
        Assert.False(animator.IsInTransition);
        Assert.Equal(10f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(1, animator.GetBehaviour<CountingBehaviour>()!.exited);
    }

    [Fact]
    public void A_state_clip_runs_on_game_time_and_freezes_at_time_scale_zero()
    {
        var clip = new AnimationClip("Rise", WrapMode.ClampForever).Add(AnimatedProperty.LocalPositionY, new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        var controller = new AnimatorController("Platform");
        controller.AddState("Rise", clip);
        var (fixture, animator) = Spawn(controller);
        // The clip rises one unit in one second. Three frames, the first at time zero, bring it to
        // 0.2.
        fixture.Driver.Step(3, Frame);

        fixture.Runtime.Clock.TimeScale = 0f;
        // These frames are still stepped, but at time scale zero they add no game time, so Y has
        // to stay at 0.2.
        fixture.Driver.Step(5, Frame);

        Assert.Equal(0.2f, animator.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Counts the callbacks of one animator's copy. A test must read it through GetBehaviour, since
    /// the instance given to AddBehaviour is only the prototype and keeps its initial counts.
    /// </summary>
    private sealed class CountingBehaviour : StateMachineBehaviour
    {
        public string label = "";
        public int entered;
        public int exited;
        public string? lastEntered;
        public Animator? createdBy;

        public override void OnCreated(Animator animator) => createdBy = animator;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
        {
            entered++;
            // The name comes from the state info passed in, so it also shows that the callback is
            // given the entered state rather than the one being left.
            lastEntered = stateInfo.Name;
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => exited++;
    }
}
