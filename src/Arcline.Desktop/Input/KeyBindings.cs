/*
 * Answers whether a game action is held, given a keyboard or gamepad state passed in by the
 * caller. Two tables, built once and indexed by the action's numeric value, list the keys and
 * buttons of each action, and any one of them is enough. Tab, the left stick and the right trigger
 * are handled in the `IsHeld` methods instead. Nothing is remembered between calls, so spotting a
 * change is up to the caller.
 */
using Arcline.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Arcline.Desktop.Input;

/// <summary>Which keys and gamepad controls hold which game action.</summary>
public static class KeyBindings
{
    /// <summary>How far a stick or trigger must go before it counts as held.</summary>
    public const float AnalogThreshold = 0.5f;

    /// <summary>
    /// Must stay above the two tables: static fields initialise in textual order and `ByAction`
    /// reads this one. Rows follow this array's order but are looked up by enum value, so the
    /// values of `GameAction` must run from 0 without gaps or duplicates.
    /// </summary>
    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    /// <summary>
    /// One key may serve several actions at once: Escape holds both Pause and Cancel, and Up holds
    /// both Jump and NavigateUp.
    /// </summary>
    private static readonly Keys[][] KeysByAction = ByAction(new Dictionary<GameAction, Keys[]>
    {
        [GameAction.MoveLeft] = [Keys.Left, Keys.A],
        [GameAction.MoveRight] = [Keys.Right, Keys.D],
        [GameAction.Jump] = [Keys.Space, Keys.W, Keys.Up],
        [GameAction.Fire] = [Keys.J, Keys.K, Keys.LeftControl, Keys.RightControl],
        [GameAction.Pause] = [Keys.Escape],
        [GameAction.Submit] = [Keys.Enter],
        [GameAction.Cancel] = [Keys.Escape, Keys.Back],
        [GameAction.NavigateUp] = [Keys.Up],
        [GameAction.NavigateDown] = [Keys.Down],
        [GameAction.NavigateLeft] = [Keys.Left],
        [GameAction.NavigateRight] = [Keys.Right],
    });

    private static readonly Buttons[][] ButtonsByAction = ByAction(new Dictionary<GameAction, Buttons[]>
    {
        [GameAction.MoveLeft] = [Buttons.DPadLeft],
        [GameAction.MoveRight] = [Buttons.DPadRight],
        [GameAction.Jump] = [Buttons.A],
        [GameAction.Fire] = [Buttons.X],
        [GameAction.Pause] = [Buttons.Start],
        [GameAction.Submit] = [Buttons.A],
        [GameAction.Cancel] = [Buttons.B, Buttons.Back],
        [GameAction.NavigateUp] = [Buttons.DPadUp],
        [GameAction.NavigateDown] = [Buttons.DPadDown],
        [GameAction.NavigateLeft] = [Buttons.DPadLeft],
        [GameAction.NavigateRight] = [Buttons.DPadRight],
    });

    public static IReadOnlyList<GameAction> AllActions => Actions;

    public static bool IsHeld(GameAction action, in KeyboardState keyboard)
    {
        // Tab walks the focus forward, Shift+Tab back, as in any desktop dialog.
        if (keyboard.IsKeyDown(Keys.Tab))
        {
            var shifted = keyboard.IsKeyDown(Keys.LeftShift) || keyboard.IsKeyDown(Keys.RightShift);
            // Only the matching direction returns here; other actions go on to their own keys, so
            // Tab held with Left still gives MoveLeft.
            if (action == (shifted ? GameAction.NavigateUp : GameAction.NavigateDown))
            {
                return true;
            }
        }
        foreach (var key in KeysByAction[(int)action])
        {
            if (keyboard.IsKeyDown(key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Buttons, plus the left stick for running and menus and the right trigger for firing.</summary>
    public static bool IsHeld(GameAction action, in GamePadState pad)
    {
        if (!pad.IsConnected)
        {
            return false;
        }
        foreach (var button in ButtonsByAction[(int)action])
        {
            if (pad.IsButtonDown(button))
            {
                return true;
            }
        }
        var stick = pad.ThumbSticks.Left;
        // The threshold itself counts as held, and the axes are tested separately: a stick at
        // (-0.5, 0.7) holds MoveLeft, NavigateLeft and NavigateUp. Actions not listed here depend
        // on their buttons alone.
        return action switch
        {
            GameAction.MoveLeft or GameAction.NavigateLeft => stick.X <= -AnalogThreshold,
            GameAction.MoveRight or GameAction.NavigateRight => stick.X >= AnalogThreshold,
            GameAction.NavigateUp => stick.Y >= AnalogThreshold,
            GameAction.NavigateDown => stick.Y <= -AnalogThreshold,
            GameAction.Fire => pad.Triggers.Right >= AnalogThreshold,
            _ => false,
        };
    }

    /// <summary>
    /// An action without bindings gets an empty row, so the loops in `IsHeld` find nothing for it
    /// rather than meeting a null.
    /// </summary>
    private static T[][] ByAction<T>(Dictionary<GameAction, T[]> bindings) =>
        Actions.Select(action => bindings.TryGetValue(action, out var bound) ? bound : []).ToArray();
}
