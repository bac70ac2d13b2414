/*
 * Loads one level without a window, optionally moves its hero, and measures 6000 frames after a
 * warm-up. LevelName, StandAt and the check for the idle option each scan the arguments on their
 * own, so the options may come in any order. Fire is set once, before the warm-up, and stays as it
 * was set through both loops. Each measured frame's time goes into one array, and its bytes go
 * into one of two lists, chosen by whether the object count rose.
 */
using System.Diagnostics;
using System.Globalization;
using Arcline.Game;
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Electros;
using Arcline.Game.Sounds;
using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Input;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Bench;

/// <summary>
/// One frame of a level (the first unless named), headless, with the hero standing and firing
/// without pause: time per frame, and bytes allocated per frame with and without a shot leaving
/// the muzzle. <c>--at X</c> stands the hero at world x first, e.g. among the arcs of Level3.
/// </summary>
public sealed class LevelFrameBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 6000;
    private const string DefaultLevel = "Level1";
    private const string AtOption = "--at";
    private const string IdleOption = "--idle";

    public string Name => "level";

    public string Description => "a frame of a level (NAME, default Level1) with the hero firing continuously (median, p99, bytes per frame); --idle: not firing; --at X: the hero stands at x";

    public int Run(string[] args)
    {
        var assets = new GameAssets(SoundLibrary.Build(), GameAssets.ShippedContentRoot);
        var runtime = new GameRuntime(GameScenes.Create(assets, Console.Error.WriteLine), randomSeed: 1);
        var input = new InputState();
        // The store, the input and the audio are put in place before the level loads, so they are
        // there when its objects wake.
        runtime.Services.Set<IKeyValueStore>(new InMemoryKeyValueStore());
        runtime.Services.Set(input);
        AudioSystem.Of(runtime);
        using var ui = new UiSystem(runtime);
        var level = LevelName(args);
        runtime.LoadScene(level);
        // The level becomes the active scene during this frame; the hero cannot be looked up
        // before it.
        runtime.Frame(FrameTime);

        var hero = runtime.ActiveScene.FindComponent<PlayerController>()
            ?? throw new InvalidOperationException($"{level} has no hero");
        // Without a usable position the hero stays where the level put it. Otherwise only x
        // changes, and the height is kept.
        if (StandAt(args) is { } x)
        {
            var p = hero.Transform.Position;
            hero.Transform.Position = new(x, p.Y, p.Z);
            // The camera is set again after the jump, before the warm-up begins. A level without
            // such a camera simply goes on.
            runtime.ActiveScene.MainCamera?.GetComponent<CameraController>()?.SetPosition();
        }
        var firingHero = !args.Contains(IdleOption);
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
            // Read before the next input frame and the list's Add, so what those allocate, such as
            // a growing list, is not charged to the game's frame.
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            input.BeginFrame();
            times[i] = watch.Elapsed.TotalMilliseconds;
            // A shot and its effects add objects; everything else must not allocate.
            (runtime.ActiveScene.Objects.Count > objectsBefore ? firing : quiet).Add(bytes);
        }

        var arcs = runtime.ActiveScene.Objects.Count(o => o.GetComponent<Electro>() is { active: true });
        Console.WriteLine($"{level} frame, {MeasuredFrames} frames of {FrameTime * 1000:0.##} ms, hero {(firingHero ? "firing " + hero.weapon?.GameObject.Name : "standing idle")} at x {hero.Transform.Position.X:0.#}, {arcs} arcs flickering in view");
        Console.WriteLine($"  frame time  median {Percentiles.Of(times, 50):0.000} ms  p99 {Percentiles.Of(times, 99):0.000} ms");
        Console.WriteLine($"  frames without a new shot: {quiet.Count}, bytes per frame median {Median(quiet):0} mean {Mean(quiet):0}");
        Console.WriteLine($"  frames with a new shot:    {firing.Count}, bytes per frame median {Median(firing):0} mean {Mean(firing):0}");
        return 0;
    }

    /// <summary>
    /// Returns the first argument that is neither an option nor the value after the position
    /// option. That value has to be skipped because it looks like a name: "--at 12 Level3" would
    /// otherwise ask for a level called 12.
    /// </summary>
    private static string LevelName(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == AtOption)
            {
                i++;
            }
            else if (!args[i].StartsWith("--", StringComparison.Ordinal))
            {
                return args[i];
            }
        }
        return DefaultLevel;
    }

    /// <summary>
    /// Gives null when the option is absent or is the last argument. The invariant culture keeps
    /// the point as decimal separator, so 12.5 reads the same on every machine.
    /// </summary>
    private static float? StandAt(string[] args)
    {
        var i = Array.IndexOf(args, AtOption);
        return i >= 0 && i + 1 < args.Length ? float.Parse(args[i + 1], CultureInfo.InvariantCulture) : null;
    }

    /// <summary>
    /// An empty list is normal, as when an idle hero adds no shots, and is reported as 0.
    /// </summary>
    private static double Median(List<double> values) => values.Count == 0 ? 0 : Percentiles.Of(values.ToArray(), 50);

    /// <summary>
    /// Average throws on an empty sequence, hence the check.
    /// </summary>
    private static double Mean(List<double> values) => values.Count == 0 ? 0 : values.Average();
}
