namespace Arcline.Platform.Input;

/// <summary>The kind of device the player used last; the on-screen controls hide once keys or a gamepad play.</summary>
public enum InputDeviceKind
{
    /// <summary>Nothing has been used yet: a level started from the command line, or a replay playing back.</summary>
    None,
    Touch,
    KeyboardMouse,
    Gamepad,
}
