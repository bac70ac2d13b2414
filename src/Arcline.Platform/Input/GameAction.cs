namespace Arcline.Platform.Input;

/// <summary>What the player can ask for, whatever the device: keys, gamepad buttons or recorded input.</summary>
public enum GameAction
{
    MoveLeft,
    MoveRight,
    Jump,
    Fire,
    Pause,
    Submit,
    Cancel,
    NavigateUp,
    NavigateDown,
    NavigateLeft,
    NavigateRight,
}
