using Arcline.Platform.Input;
using Arcline.Platform.Scenes;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// The scene a replay opens: the one its header names (older files name none and take --scene).
/// A replay whose level file changed since it was recorded is refused: the hero would meet
/// other ground and the playback would show a run that never happened.
/// </summary>
public static class ReplayStart
{
    /// <param name="startScene">The scene the command line chose (--scene or the default).</param>
    /// <param name="sceneGiven">Whether --scene was given, so a clash with the header is the player's mistake to hear about.</param>
    /// <param name="fingerprint">The current hash of a scene's level file, null for a scene without one.</param>
    /// <returns>The scene to start in, or null with <paramref name="error"/> saying why the replay cannot play.</returns>
    public static string? Resolve(InputRecording replay, string replayPath, string startScene, bool sceneGiven, SceneCatalog scenes, Func<string, string?> fingerprint, out string? error)
    {
        ArgumentNullException.ThrowIfNull(replay);
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(fingerprint);
        error = null;
        if (replay.Header.Scene is not { } recorded)
        {
            return startScene;
        }
        if (!scenes.Contains(recorded))
        {
            error = $"--replay: '{replayPath}' was recorded in scene '{recorded}', which this build does not have";
            return null;
        }
        if (sceneGiven && startScene != recorded)
        {
            error = $"--replay: '{replayPath}' was recorded in scene '{recorded}', not '{startScene}'; leave out --scene";
            return null;
        }
        if (replay.Header.LevelHash is { } hash && !string.Equals(fingerprint(recorded), hash, StringComparison.OrdinalIgnoreCase))
        {
            error = $"--replay: '{replayPath}' was recorded on another version of the level of scene '{recorded}' (its level file has changed since); record it again";
            return null;
        }
        return recorded;
    }
}
