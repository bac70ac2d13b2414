namespace Arcline.Platform.Input;

/// <summary>What happened to a pointer.</summary>
public enum PointerPhase
{
    Down,
    Move,
    Up,
}
