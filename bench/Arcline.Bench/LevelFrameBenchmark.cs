using System.Diagnostics;
using Arcline.Game;
using Arcline.Game.Hero;
using Arcline.Game.Sounds;
using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Input;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Bench;

/// <summary>
/// One frame of the first level, headless, with the hero standing and firing without pause:
/// time per frame, and bytes allocated per frame with and without a shot leaving the muzzle.
/// </summary>
public sealed class LevelFrameBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 6000;

    public string Name => "level";

    public string Description => "a frame of the first level with the hero firing continuously (median, p99, bytes per frame); --idle: not firing";

    public int Run(string[] args)
    {
        var assets = new GameAssets(SoundLibrary.Build(), GameAssets.ShippedContentRoot);
        var runtime = new GameRuntime(GameScenes.Create(assets, Console.Error.WriteLine), randomSeed: 1);
        var input = new InputState();
        runtime.Services.Set<IKeyValueStore>(new InMemoryKeyValueStore());
        runtime.Services.Set(input);
        AudioSystem.Of(runtime);
        using var ui = new UiSystem(runtime);
        runtime.LoadScene("Level1");
        runtime.Frame(FrameTime);

        var hero = runtime.ActiveScene.FindComponent<PlayerController>()
            ?? throw new InvalidOperationException("the first level has no hero");
        var firingHero = !args.Contains("--idle");
        input.BeginFrame();
        input.SetAction(GameAction.Fire, firingHero);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            runtime.Frame(FrameTime);
            input.BeginFrame();
        }

        var times = new double[MeasuredFrames];
        var quiet = new List<double>();
        var firing = new List<double>();
        var watch = new Stopwatch();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var objectsBefore = runtime.ActiveScene.Objects.Count;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            runtime.Frame(FrameTime);
            watch.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            input.BeginFrame();
            times[i] = watch.Elapsed.TotalMilliseconds;
            // A shot and its effects add objects; everything else must not allocate.
            (runtime.ActiveScene.Objects.Count > objectsBefore ? firing : quiet).Add(bytes);
        }

        Console.WriteLine($"level frame, {MeasuredFrames} frames of {FrameTime * 1000:0.##} ms, hero {(firingHero ? "firing " + hero.weapon?.GameObject.Name : "standing idle")}");
        Console.WriteLine($"  frame time  median {Percentiles.Of(times, 50):0.000} ms  p99 {Percentiles.Of(times, 99):0.000} ms");
        Console.WriteLine($"  frames without a new shot: {quiet.Count}, bytes per frame median {Median(quiet):0} mean {Mean(quiet):0}");
        Console.WriteLine($"  frames with a new shot:    {firing.Count}, bytes per frame median {Median(firing):0} mean {Mean(firing):0}");
        return 0;
    }

    private static double Median(List<double> values) => values.Count == 0 ? 0 : Percentiles.Of(values.ToArray(), 50);

    private static double Mean(List<double> values) => values.Count == 0 ? 0 : values.Average();
}
