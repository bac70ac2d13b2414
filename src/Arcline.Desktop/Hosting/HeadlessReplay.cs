using Arcline.Desktop.Input;
using Arcline.Game.Sounds;
using Arcline.Platform.Input;
using Arcline.Platform.Scenes;

namespace Arcline.Desktop.Hosting;

/// <summary>Plays a replay to its end without a window or sound, through the same frame loop as the window, and prints where the run ended.</summary>
public static class HeadlessReplay
{
    public static int Run(LaunchOptions options, SceneCatalog scenes, ReplayHeader start, InputRecording replay, SoundLibrary sounds, Action<string> log)
    {
        using var session = GameSession.Create(scenes, start.Seed, options.DataDir, sounds, log);
        using var input = new ReplayInput(replay, session.Input);
        var loop = new HostFrameLoop(session, input, options);
        session.Runtime.LoadScene(start.Scene!);
        while (loop.NextFrame <= replay.FrameCount)
        {
            loop.RunFrame(InputRecording.DefaultFrameTime, windowHasFocus: true);
        }
        log($"replay ended: {RunSummary.Describe(session)}");
        return ExitCodes.Success;
    }
}
