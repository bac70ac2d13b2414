/*
 * Polls the devices once per runtime frame and turns their states into calls on the shared
 * `InputState`. `BeginFrame` passes the measured frame through, and the work happens in
 * `FeedFrame`, which first checks focus, then sets the actions, reports mouse and touch pointers
 * and picks the device kind. Mouse presses and device changes are found by comparing the new
 * states with the snapshots of the previous focused frame, so those are replaced only after the
 * comparisons.
 */
using Arcline.Desktop.Hosting;
using Arcline.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Arcline.Desktop.Input;

/// <summary>
/// Reads the keyboard, the first gamepad, the mouse and the touch screen into the runtime's
/// <see cref="InputState"/>: actions held by any device, the mouse's left button and each finger
/// as pointers on the virtual screen (the letterbox undone), and the kind of device used last.
/// </summary>
public sealed class DeviceInput : IInputSource
{
    /// <summary>Fingers get pointer ids from here up; 0 is the mouse.</summary>
    public const int FirstTouchPointerId = 1;

    private readonly InputState input;
    private readonly Func<Letterbox> letterbox;
    private readonly Func<bool> isActive;
    private KeyboardState lastKeyboard;
    private GamePadState lastPad;
    private MouseState lastMouse;
    /// <summary>
    /// Starts true so that a first frame without focus still takes the release path.
    /// </summary>
    private bool wasActive = true;

    /// <param name="letterbox">Where the picture is in the window now.</param>
    /// <param name="isActive">Whether the window has the focus; input is let go while it does not.</param>
    public DeviceInput(InputState input, Func<Letterbox> letterbox, Func<bool> isActive)
    {
        this.input = input;
        this.letterbox = letterbox;
        this.isActive = isActive;
    }

    public HostFrame BeginFrame(long frame, HostFrame measured) => measured;

    public void FeedFrame(long frame)
    {
        // Comes before the focus check, so an unfocused frame also begins an input frame.
        input.BeginFrame();
        var active = isActive();
        if (!active)
        {
            // Held input is let go only on the frame that loses focus; later unfocused frames just
            // keep the mouse position null.
            if (wasActive)
            {
                input.ReleaseEverything();
            }
            input.MousePosition = null;
            wasActive = false;
            return;
        }
        wasActive = true;

        var keyboard = Keyboard.GetState();
        var pad = GamePad.GetState(PlayerIndex.One);
        var mouse = Mouse.GetState();
        var box = letterbox();
        var actions = KeyBindings.AllActions;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            // Reports the held state each frame, false included, so an action ends once neither
            // keyboard nor pad holds it.
            input.SetAction(action, KeyBindings.IsHeld(action, keyboard) || KeyBindings.IsHeld(action, pad));
        }
        FeedMouse(mouse, box);
        var touched = FeedTouches(box);
        UpdateDeviceKind(keyboard, pad, mouse, touched);
        lastKeyboard = keyboard;
        lastPad = pad;
        lastMouse = mouse;
    }

    public void Dispose()
    {
    }

    private void FeedMouse(in MouseState mouse, Letterbox box)
    {
        var position = box.WindowToVirtual(new Vector2(mouse.X, mouse.Y));
        input.MousePosition = position;
        var down = mouse.LeftButton == ButtonState.Pressed;
        var wasDown = lastMouse.LeftButton == ButtonState.Pressed;
        // At most one mouse event goes out per frame. A press or release that coincides with
        // movement is reported alone, carrying the new position, and movement with the button up
        // changes only `MousePosition`.
        if (down && !wasDown)
        {
            input.PointerDown(InputState.MousePointerId, position);
        }
        else if (down && mouse.Position != lastMouse.Position)
        {
            input.PointerMove(InputState.MousePointerId, position);
        }
        else if (!down && wasDown)
        {
            input.PointerUp(InputState.MousePointerId, position);
        }
    }

    private bool FeedTouches(Letterbox box)
    {
        var touches = TouchPanel.GetState();
        var any = false;
        foreach (var touch in touches)
        {
            any = true;
            // The offset keeps fingers clear of the mouse's id: touch id 0 becomes pointer 1.
            var id = FirstTouchPointerId + touch.Id;
            var position = box.WindowToVirtual(touch.Position);
            switch (touch.State)
            {
                case TouchLocationState.Pressed:
                    input.PointerDown(id, position);
                    break;
                case TouchLocationState.Moved:
                    input.PointerMove(id, position);
                    break;
                case TouchLocationState.Released:
                    input.PointerUp(id, position);
                    break;
            }
        }
        return any;
    }

    /// <summary>
    /// Touch wins over the gamepad, and the gamepad over keyboard and mouse; with no fresh use the
    /// last kind stays. The pad must both have changed and hold a bound action, so a stick drifting
    /// from 0.1 to 0.2 does not count. Letting go of the last key or merely moving the mouse does
    /// not count either.
    /// </summary>
    private void UpdateDeviceKind(in KeyboardState keyboard, in GamePadState pad, in MouseState mouse, bool touched)
    {
        if (touched)
        {
            input.LastDeviceKind = InputDeviceKind.Touch;
        }
        else if (pad.IsConnected && pad != lastPad && IsPadInUse(pad))
        {
            input.LastDeviceKind = InputDeviceKind.Gamepad;
        }
        else if (keyboard != lastKeyboard && keyboard.GetPressedKeyCount() > 0
            || mouse.LeftButton == ButtonState.Pressed && lastMouse.LeftButton == ButtonState.Released)
        {
            input.LastDeviceKind = InputDeviceKind.KeyboardMouse;
        }
    }

    private static bool IsPadInUse(in GamePadState pad)
    {
        var actions = KeyBindings.AllActions;
        for (var i = 0; i < actions.Count; i++)
        {
            if (KeyBindings.IsHeld(actions[i], pad))
            {
                return true;
            }
        }
        return false;
    }
}
