/*
 * Pins down how InputState turns raw reports into per-frame input. BeginFrame opens a frame and
 * clears the went-down and went-up marks and the pointer events of the last one, while held state
 * carries over. The tests therefore call BeginFrame first, then feed reports, then read the state.
 */
using Arcline.Platform.Input;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// The reports in a row all arrive in one frame. Pressing and letting go leaves both marks set
    /// with nothing held, and letting go of something that was not held sets no mark.
    /// </summary>
    [Theory]
    [InlineData(new[] { true }, true, true, false)]
    [InlineData(new[] { true, true }, true, true, false)]
    [InlineData(new[] { true, false }, false, true, true)]
    [InlineData(new[] { false }, false, false, false)]
    public void An_action_goes_down_or_up_in_the_frame_its_held_state_changes(bool[] reportsThisFrame, bool held, bool wentDown, bool wentUp)
    {
        var input = new InputState();
        input.BeginFrame();
        foreach (var report in reportsThisFrame)
        {
            input.SetAction(GameAction.Jump, report);
        }

        Assert.Equal((held, wentDown, wentUp), (input.IsHeld(GameAction.Jump), input.WentDown(GameAction.Jump), input.WentUp(GameAction.Jump)));
        Assert.False(input.IsHeld(GameAction.Fire));
    }

    [Fact]
    public void A_held_action_stays_held_without_going_down_again_until_it_is_let_go()
    {
        var input = new InputState();
        input.BeginFrame();
        input.SetAction(GameAction.MoveRight, true);
        // The repeated report in a new frame is no change, so it must not count as a second press.
        input.BeginFrame();
        input.SetAction(GameAction.MoveRight, true);

        Assert.True(input.IsHeld(GameAction.MoveRight));
        Assert.False(input.WentDown(GameAction.MoveRight));

        input.BeginFrame();
        input.SetAction(GameAction.MoveRight, false);
        Assert.True(input.WentUp(GameAction.MoveRight));
        Assert.False(input.IsHeld(GameAction.MoveRight));
    }

    [Fact]
    public void The_first_finger_down_is_the_primary_pointer_and_a_second_one_does_not_count_as_a_primary_press()
    {
        var input = new InputState();
        var first = new Vector2(100, 600);
        var second = new Vector2(1100, 600);

        input.BeginFrame();
        input.PointerDown(3, first);
        Assert.True(input.PrimaryPointerWentDown);

        input.BeginFrame();
        input.PointerDown(4, second);
        input.PointerMove(3, first + Vector2.UnitX);
        // Pointer 9 never went down, so its move must leave no event in the list checked below.
        input.PointerMove(9, second);
        Assert.False(input.PrimaryPointerWentDown);
        Assert.Equal(3, input.PrimaryPointer!.Value.Id);
        Assert.Equal(
            new[] { new PointerEvent(4, PointerPhase.Down, second), new PointerEvent(3, PointerPhase.Move, first + Vector2.UnitX) },
            input.PointerEvents);

        input.BeginFrame();
        input.PointerUp(3, first);
        // A lifted pointer can still be looked up during the frame of its lift, so game code can
        // react to it. It is gone after the next BeginFrame.
        Assert.True(input.TryGetPointer(3, out var lifted) && lifted.WentUp && !lifted.IsHeld);

        input.BeginFrame();
        Assert.False(input.TryGetPointer(3, out _));
        // Pointer 4 is still down here, yet it is not promoted to primary. Only a new press,
        // pointer 5 below, takes the place.
        Assert.Null(input.PrimaryPointer);
        input.PointerUp(4, second);
        input.PointerDown(5, first);
        Assert.True(input.PrimaryPointerWentDown);
        Assert.Equal(5, input.PrimaryPointer!.Value.Id);
    }

    [Fact]
    public void Letting_go_of_everything_lifts_held_actions_and_pointers()
    {
        var input = new InputState();
        input.BeginFrame();
        input.SetAction(GameAction.Fire, true);
        input.PointerDown(1, Vector2.One);
        // Starts a new frame so that the Down event is gone and the lift is the single event left,
        // at the pointer's last known position.
        input.BeginFrame();

        input.ReleaseEverything();

        Assert.True(input.WentUp(GameAction.Fire));
        Assert.Equal(new PointerEvent(1, PointerPhase.Up, Vector2.One), Assert.Single(input.PointerEvents));
    }
}
