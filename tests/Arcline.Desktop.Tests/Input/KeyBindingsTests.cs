/*
 * Checks which game actions each key, key combination and gamepad control holds down. Each test
 * builds a device state by hand, asks KeyBindings.IsHeld about every entry of AllActions, and
 * compares the result with the full expected set, so an extra action fails as surely as a missing
 * one.
 */
using Arcline.Desktop.Input;
using Arcline.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Arcline.Desktop.Tests.Input;

public sealed class KeyBindingsTests
{
    /// <summary>
    /// One key may hold several actions: Up both jumps and moves the menu focus. F11 must hold
    /// none.
    /// </summary>
    [Theory]
    [InlineData(Keys.A, new[] { GameAction.MoveLeft })]
    [InlineData(Keys.Left, new[] { GameAction.MoveLeft, GameAction.NavigateLeft })]
    [InlineData(Keys.D, new[] { GameAction.MoveRight })]
    [InlineData(Keys.Right, new[] { GameAction.MoveRight, GameAction.NavigateRight })]
    [InlineData(Keys.Space, new[] { GameAction.Jump })]
    [InlineData(Keys.W, new[] { GameAction.Jump })]
    [InlineData(Keys.Up, new[] { GameAction.Jump, GameAction.NavigateUp })]
    [InlineData(Keys.Down, new[] { GameAction.NavigateDown })]
    [InlineData(Keys.J, new[] { GameAction.Fire })]
    [InlineData(Keys.K, new[] { GameAction.Fire })]
    [InlineData(Keys.LeftControl, new[] { GameAction.Fire })]
    [InlineData(Keys.RightControl, new[] { GameAction.Fire })]
    [InlineData(Keys.Escape, new[] { GameAction.Pause, GameAction.Cancel })]
    [InlineData(Keys.Enter, new[] { GameAction.Submit })]
    [InlineData(Keys.F11, new GameAction[0])]
    public void A_key_holds_exactly_its_actions(Keys key, GameAction[] expected)
    {
        var keyboard = new KeyboardState(key);

        var held = KeyBindings.AllActions.Where(action => KeyBindings.IsHeld(action, keyboard));

        // Both sides are sorted because the order of AllActions is not part of what is checked.
        Assert.Equal(expected.OrderBy(a => a), held.OrderBy(a => a));
    }

    /// <summary>
    /// Either Shift key reverses Tab, whatever the order of the keys, and the reversed case must
    /// not also report NavigateDown. Shift alone holds nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.Tab }, new[] { GameAction.NavigateDown })]
    [InlineData(new[] { Keys.Tab, Keys.LeftShift }, new[] { GameAction.NavigateUp })]
    [InlineData(new[] { Keys.RightShift, Keys.Tab }, new[] { GameAction.NavigateUp })]
    [InlineData(new[] { Keys.LeftShift }, new GameAction[0])]
    public void Tab_walks_the_focus_forward_and_with_shift_back(Keys[] keys, GameAction[] expected)
    {
        var keyboard = new KeyboardState(keys);

        var held = KeyBindings.AllActions.Where(action => KeyBindings.IsHeld(action, keyboard));

        Assert.Equal(expected.OrderBy(a => a), held.OrderBy(a => a));
    }

    /// <summary>
    /// The pairs of rows bracket the thresholds without fixing them: a stick at 0.3 is at rest and
    /// at 0.8 is held, a trigger at 0.2 is at rest and at 0.7 is held. Pushing the stick up
    /// navigates but does not jump, unlike the Up key.
    /// </summary>
    public static TheoryData<string, GamePadState, GameAction[]> Pads => new()
    {
        { "A", Pad(buttons: Buttons.A), [GameAction.Jump, GameAction.Submit] },
        { "X", Pad(buttons: Buttons.X), [GameAction.Fire] },
        { "Start", Pad(buttons: Buttons.Start), [GameAction.Pause] },
        { "B", Pad(buttons: Buttons.B), [GameAction.Cancel] },
        { "d-pad left", Pad(buttons: Buttons.DPadLeft), [GameAction.MoveLeft, GameAction.NavigateLeft] },
        { "stick right", Pad(stick: new Vector2(0.8f, 0f)), [GameAction.MoveRight, GameAction.NavigateRight] },
        { "stick up", Pad(stick: new Vector2(0f, 0.9f)), [GameAction.NavigateUp] },
        { "stick barely moved", Pad(stick: new Vector2(0.3f, -0.3f)), [] },
        { "right trigger", Pad(rightTrigger: 0.7f), [GameAction.Fire] },
        { "right trigger resting", Pad(rightTrigger: 0.2f), [] },
    };

    [Theory]
    [MemberData(nameof(Pads))]
    public void A_gamepad_holds_its_actions(string name, GamePadState pad, GameAction[] expected)
    {
        var held = KeyBindings.AllActions.Where(action => KeyBindings.IsHeld(action, pad)).ToArray();

        // Compared by hand so that a failure can print the row's name and the actions that were
        // held.
        Assert.True(expected.OrderBy(a => a).SequenceEqual(held.OrderBy(a => a)), $"{name}: held {string.Join(", ", held)}");
    }

    [Fact]
    public void A_disconnected_gamepad_holds_nothing()
    {
        // The default state reports itself as not connected, unlike the states that Pad builds.
        Assert.DoesNotContain(KeyBindings.AllActions, action => KeyBindings.IsHeld(action, GamePadState.Default));
    }

    /// <summary>
    /// The d-pad gets its own values because GamePadState keeps it apart from the other buttons;
    /// one flags argument fills both, so a row can pass Buttons.DPadLeft like any button.
    /// </summary>
    private static GamePadState Pad(Buttons buttons = 0, Vector2 stick = default, float rightTrigger = 0f) =>
        new(new GamePadThumbSticks(stick, Vector2.Zero), new GamePadTriggers(0f, rightTrigger), new GamePadButtons(buttons),
            new GamePadDPad(State(buttons, Buttons.DPadUp), State(buttons, Buttons.DPadDown), State(buttons, Buttons.DPadLeft), State(buttons, Buttons.DPadRight)));

    private static ButtonState State(Buttons buttons, Buttons one) => (buttons & one) != 0 ? ButtonState.Pressed : ButtonState.Released;
}
