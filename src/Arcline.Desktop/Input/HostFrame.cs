namespace Arcline.Desktop.Input;

/// <summary>What a host frame hands the runtime: the frame's length in seconds and whether the window counts as having the player's attention.</summary>
public readonly record struct HostFrame(float Seconds, bool HasFocus);
