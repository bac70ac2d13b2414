using Arcline.Desktop.Audio;
using Arcline.Desktop.Caching;
using Arcline.Desktop.Hosting;
using Arcline.Platform.Input;
using Arcline.Platform.Scenes;

namespace Arcline.Desktop;

internal static class Program
{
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
        InputRecording? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            try
            {
                replay = InputRecording.Load(replayPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                return UsageError($"--replay: {e.Message}");
            }
        }

        using var game = new ArclineGame(options, startScene, replay, assets, Log);
        game.Run();
        return game.ExitCode;
    }

    private static int UsageError(string error)
    {
        Console.Error.WriteLine($"{CommandLine.ProgramName}: {error}");
        Console.Error.WriteLine(CommandLine.Usage);
        return ExitCodes.Usage;
    }

    private static void Log(string line) => Console.Error.WriteLine($"{CommandLine.ProgramName}: {line}");
}
