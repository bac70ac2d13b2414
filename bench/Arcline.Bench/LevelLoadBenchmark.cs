/*
 * Alternates between the first level and an empty scene in one runtime and times the frame that
 * makes each switch. Every round loads the level and then replaces it, so each load starts from
 * the empty scene, or from a fresh runtime in the very first round. TimeFrameAfter does the timing
 * for both directions, and Run keeps the two series apart for their medians and p99s.
 */
using System.Diagnostics;
using Arcline.Game;
using Arcline.Game.Sounds;
using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Input;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Bench;

/// <summary>
/// Building the first level and tearing it down again, headless: the frame that loads it (build,
/// wake and its first frame) and the frame that replaces it with an empty scene.
/// </summary>
public sealed class LevelLoadBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const string EmptyScene = "(bench empty)";
    private const int WarmUpRounds = 5;
    private const int MeasuredRounds = 40;

    public string Name => "load";

    public string Description => "building the first level and unloading it (median, p99 of each)";

    public int Run(string[] args)
    {
        var assets = new GameAssets(SoundLibrary.Build(), GameAssets.ShippedContentRoot);
        var scenes = GameScenes.Create(assets, Console.Error.WriteLine);
        // The builder adds nothing, so the frame that switches to this scene is spent mainly on
        // taking the level down.
        scenes.Register(EmptyScene, static _ => { });
        var runtime = new GameRuntime(scenes, randomSeed: 1);
        runtime.Services.Set<IKeyValueStore>(new InMemoryKeyValueStore());
        runtime.Services.Set(new InputState());
        AudioSystem.Of(runtime);
        using var ui = new UiSystem(runtime);

        var loads = new double[MeasuredRounds];
        var unloads = new double[MeasuredRounds];
        var objects = 0;
        // Rounds -5 to -1 do the full work but are not stored; rounds 0 to 39 index the arrays
        // directly.
        for (var round = -WarmUpRounds; round < MeasuredRounds; round++)
        {
            var load = TimeFrameAfter(runtime, "Level1");
            // Must be read before the next switch, while the level is still the active scene.
            objects = runtime.ActiveScene.Objects.Count;
            var unload = TimeFrameAfter(runtime, EmptyScene);
            if (round >= 0)
            {
                loads[round] = load;
                unloads[round] = unload;
            }
        }

        Console.WriteLine($"level load, {MeasuredRounds} rounds, {objects} objects in the first level");
        Console.WriteLine($"  load    median {Percentiles.Of(loads, 50):0.000} ms  p99 {Percentiles.Of(loads, 99):0.000} ms");
        Console.WriteLine($"  unload  median {Percentiles.Of(unloads, 50):0.000} ms  p99 {Percentiles.Of(unloads, 99):0.000} ms");
        return 0;
    }

    /// <summary>
    /// The request is made before the watch starts, because the switch itself happens inside the
    /// frame that follows.
    /// </summary>
    private static double TimeFrameAfter(GameRuntime runtime, string scene)
    {
        runtime.LoadScene(scene);
        var watch = Stopwatch.StartNew();
        runtime.Frame(FrameTime);
        return watch.Elapsed.TotalMilliseconds;
    }
}
