/*
 * Turns the command line into one run of the game and that run's exit code. Main first settles the
 * modes that need no scene (help and the audio self-test), loads a replay if one is named, then
 * hands over to Run. Run picks the start scene and seed, then either replays headless or opens the
 * game and plays until it ends. Bad arguments and unusable replay or record files end through
 * UsageError, unreadable scenes with Failure.
 */
using System.Runtime.InteropServices;
using Arcline.Desktop.Audio;
using Arcline.Desktop.Caching;
using Arcline.Desktop.Hosting;
using Arcline.Desktop.Input;
using Arcline.Platform.Input;
using Arcline.Platform.Scenes;

namespace Arcline.Desktop;

internal static class Program
{
    /// <summary>How long a closing game waits for the cache to be written; a slow disk must not hold the exit.</summary>
    private static readonly TimeSpan CacheWriteBound = TimeSpan.FromSeconds(10);

    private static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            return UsageError(parsed.Error!);
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Success;
        }
        if (options.AudioSelfTestDecibels is { } decibels)
        {
            return AudioSelfTest.Run(decibels, Log);
        }

        InputRecording? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            // Only the expected file and format failures become a usage error; other exceptions
            // pass through.
            try
            {
                replay = InputRecording.Load(replayPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                return UsageError($"--replay: {e.Message}");
            }
        }
        return Run(options, replay);
    }

    private static int Run(LaunchOptions options, InputRecording? replay)
    {
        // Art, sounds, fonts and scenes are made on worker threads while the window opens.
        var assets = StartupAssets.BeginLoading(new GeneratorCache(CacheLocation.ResolveFolder(), Log), Log);
        SceneCatalog scenes;
        try
        {
            scenes = GameComposition.SceneNames();
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            Log($"the game's scenes cannot be read: {e.Message}");
            return ExitCodes.Failure;
        }
        if (SceneChoice.Resolve(options.Scene, scenes, out var sceneError) is not { } startScene)
        {
            return UsageError(sceneError!);
        }
        if (replay is not null)
        {
            // startScene is already filled in here even when no scene was asked for, so the
            // separate flag tells the resolver which case it is. The scene it returns replaces
            // startScene before the header is built.
            if (ReplayStart.Resolve(replay, options.ReplayPath!, startScene, options.Scene is not null, scenes, LevelFingerprint.Of, out var replayError) is not { } replayScene)
            {
                return UsageError(replayError!);
            }
            startScene = replayScene;
        }
        // A replay brings its own seed, a capture gets the fixed seed 0 so that captures start
        // alike, and any other run takes the tick count so that runs differ.
        var seed = replay?.Seed ?? (options.IsCapture ? 0 : Environment.TickCount);
        var start = new ReplayHeader(seed, startScene, LevelFingerprint.Of(startScene));
        if (options.Headless)
        {
            var replayed = HeadlessReplay.Run(options, assets.Scenes, start, replay!, assets.Sounds, Log);
            assets.FinishCacheWrites(CacheWriteBound, Log);
            return replayed;
        }
        // Opened before the window: a recording that cannot be written would be lost at the end.
        ReplayFileWriter? record = null;
        // Without a record path the && stops early and record stays null, which is no error; only
        // an Open that returns null ends the run.
        if (options.RecordPath is { } recordPath && (record = RecordTarget.Open(recordPath, Log, out var recordError)) is null)
        {
            return UsageError(recordError!);
        }

        // Locals are disposed in reverse order, so both signal registrations are released before
        // the game they call into.
        using var game = new ArclineGame(options, start, replay, record, assets, Log);
        // A terminal's Ctrl+C or a session's SIGTERM closes the game as its window would, so a recording gets its end.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => StopGame(context, game));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => StopGame(context, game));
        game.Run();
        assets.FinishCacheWrites(CacheWriteBound, Log);
        return game.ExitCode;
    }

    private static void StopGame(PosixSignalContext context, ArclineGame game)
    {
        // Cancelling the signal's default action keeps the process alive, so Run can return from
        // game.Run, wait for the cache and dispose the game.
        context.Cancel = true;
        game.RequestExit();
    }

    private static int UsageError(string error)
    {
        Console.Error.WriteLine(LogLine.Prefixed(error));
        Console.Error.WriteLine(CommandLine.Usage);
        return ExitCodes.Usage;
    }

    private static void Log(string line) => Console.Error.WriteLine(LogLine.Prefixed(line));
}
