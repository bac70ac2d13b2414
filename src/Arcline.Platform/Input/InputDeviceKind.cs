namespace Arcline.Platform.Input;

/// <summary>The kind of device the player used last; the on-screen controls hide once keys or a gamepad play.</summary>
public enum InputDeviceKind
{
    Touch,
    KeyboardMouse,
    Gamepad,
}
