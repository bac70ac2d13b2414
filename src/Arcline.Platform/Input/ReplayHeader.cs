namespace Arcline.Platform.Input;

/// <summary>
/// Where a replay starts: the runtime's random seed, the scene it was recorded in (null when
/// not said, as in older files) and a hash of that scene's level file, so a replay of a level
/// that changed since can be refused instead of showing a run that never happened.
/// </summary>
public sealed record ReplayHeader(int Seed, string? Scene = null, string? LevelHash = null);
