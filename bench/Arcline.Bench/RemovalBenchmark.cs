/*
 * Times how long a scene takes to remove 500 objects at once, for each population in LiveCounts.
 * Measure fills an empty scene with shots, then repeats a cycle: pick a burst, mark it with
 * Destroy, time ProcessRemovals alone, add as many new shots and run a frame. The refill keeps the
 * population constant, so the rounds can be compared and reduced to medians. One last burst is
 * removed inside a full frame to give the figure a scale.
 */
using System.Diagnostics;
using Arcline.Platform;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Bench;

/// <summary>
/// Cost of removing a burst of objects (the end-of-frame removal pass alone) with few and with
/// many objects alive. Every object is shot-like: a kinematic body, a trigger collider and a
/// component with a per-frame hook; a tenth of them also run a timed sequence. Objects stand a
/// unit apart, so nothing touches.
/// </summary>
public sealed class RemovalBenchmark : IBenchmark
{
    private const float StepTime = 0.02f;
    private const int BurstSize = 500;
    private const int Rounds = 20;
    private const int WarmupRounds = 3;
    private const int RowLength = 200;
    private const int SequenceEvery = 10;
    private static readonly int[] LiveCounts = { 3_000, 20_000 };
    private static readonly Vector2 ShotSize = new(0.3f, 0.1f);

    public string Name => "removal";

    public string Description => "removing a burst of 500 shot-like objects with 3,000 and 20,000 alive: time and bytes per removal";

    public int Run(string[] args)
    {
        Console.WriteLine($"removal: bursts of {BurstSize} objects (kinematic body, trigger, per-frame hook), {Rounds} bursts each, removal pass only");
        foreach (var live in LiveCounts)
        {
            var (microseconds, bytes, frame) = Measure(live);
            Console.WriteLine($"  {live,6} alive: median {microseconds,8:0.00} us per removal   {bytes,8:0.0} bytes per removal   whole frame with a burst {frame,8:0.00} ms");
        }
        return 0;
    }

    private static (double Microseconds, double Bytes, double FrameMilliseconds) Measure(int live)
    {
        var runtime = BuildRuntime();
        var scene = runtime.ActiveScene;
        for (var i = 0; i < live; i++)
        {
            scene.Add(Shot(i));
        }
        // A first frame outside the samples, so that the initial shots have been through a frame
        // before the first burst is removed.
        runtime.Frame(StepTime);

        var perRemoval = new List<double>();
        var bytesPerRemoval = new List<double>();
        var burst = new List<GameObject>(BurstSize);
        var next = live;
        for (var round = 0; round < WarmupRounds + Rounds; round++)
        {
            PickBurst(scene, burst, round);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            // Destroy is called ahead of the clock and the byte counter, so that only the removal
            // pass lies between the readings.
            foreach (var go in burst)
            {
                scene.Destroy(go);
            }
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            scene.ProcessRemovals();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            // The first three rounds run the same cycle but are discarded, which keeps compilation
            // and first-use costs out of the medians.
            if (round >= WarmupRounds)
            {
                perRemoval.Add(elapsed / burst.Count);
                bytesPerRemoval.Add(bytes / (double)burst.Count);
            }
            for (var i = 0; i < burst.Count; i++)
            {
                // The index keeps counting past the initial population, so a new shot gets a grid
                // place no earlier one was created at.
                scene.Add(Shot(next++));
            }
            runtime.Frame(StepTime);
        }

        // A whole frame with a burst in it, for scale.
        PickBurst(scene, burst, Rounds);
        // ProcessRemovals is not called here: the frame does the removal itself. This figure is a
        // single sample, not a median.
        foreach (var go in burst)
        {
            scene.Destroy(go);
        }
        var frameStart = Stopwatch.GetTimestamp();
        runtime.Frame(StepTime);
        var frame = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;

        return (Percentiles.Of(perRemoval.ToArray(), 50), Percentiles.Of(bytesPerRemoval.ToArray(), 50), frame);
    }

    /// <summary>Objects spread over the whole list, as shots fired at different times would be.</summary>
    private static void PickBurst(Scene scene, List<GameObject> into, int round)
    {
        into.Clear();
        var objects = scene.Objects;
        // With 3,000 objects the stride is 6, so round 2 takes positions 2, 8, 14 and so on. The
        // picks span less than one list length, so the modulo wraps without choosing an object
        // twice. This needs at least BurstSize objects; fewer would make the stride 0.
        var stride = objects.Count / BurstSize;
        for (var i = 0; i < BurstSize; i++)
        {
            into.Add(objects[(i * stride + round) % objects.Count]);
        }
    }

    private static GameObject Shot(int index)
    {
        var go = new GameObject("Shot");
        // Rows of 200 at unit distance: index 3005 lands at x = 5, y = 15. Shots are 0.3 by 0.1,
        // so neighbours stay clear of each other.
        go.Transform.LocalPosition = new Vector3(index % RowLength, index / RowLength, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = ShotSize;
        box.IsTrigger = true;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        // Set after AddComponent returns and read in Start, so it depends on Start running later
        // than this line.
        go.AddComponent<Flight>().runsSequence = index % SequenceEvery == 0;
        return go;
    }

    private static GameRuntime BuildRuntime()
    {
        const string sceneName = "RemovalBench";
        var catalog = new SceneCatalog(new BuildList(new[] { sceneName }));
        // The registered scene is empty; Measure adds the objects, as their number differs per
        // run.
        catalog.Register(sceneName, _ => { });
        var runtime = new GameRuntime(catalog);
        runtime.LoadScene(sceneName);
        runtime.Frame(0f);
        return runtime;
    }

    /// <summary>A shot's kind of component: a per-frame hook, sometimes a timed sequence.</summary>
    private sealed class Flight : Component
    {
        public bool runsSequence;
        public int frames;

        protected internal override void Start()
        {
            if (runsSequence)
            {
                StartCoroutine(Fade());
            }
        }

        protected internal override void Update() => frames++;

        private static System.Collections.IEnumerator Fade()
        {
            // Never finishes by itself, so the sequence is still running when its shot is removed,
            // and the removal has that case to handle too.
            while (true)
            {
                yield return null;
            }
        }
    }
}
