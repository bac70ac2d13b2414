namespace Arcline.Platform.Input;

/// <summary>An action going down or up at a frame (frames count from 1, the runtime's first frame).</summary>
public readonly record struct RecordedInput(long Frame, GameAction Action, bool Down);
