/*
 * Steps one falling-box scene in two ways, through GameRuntime and in a bare Aether world, and
 * prints time, allocation and final positions side by side. The static helpers for platforms,
 * trigger areas, boxes and rays feed both BuildScene and RawWorld, so a change to the layout
 * reaches both worlds. Run warms both up, times them in alternating blocks, measures their
 * allocation, and compares coordinate sums while both have taken the same number of steps. The
 * runtime has to be built first, because it applies process-wide Aether settings that the raw
 * world then shares.
 */
using System.Diagnostics;
using System.Diagnostics.Tracing;
using Arcline.Platform;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Bench;

/// <summary>
/// Cost of one physics step through the runtime against the same bodies stepped in raw Aether:
/// 200 boxes falling onto ground and platforms through 300 trigger areas, 50 rays per step.
/// Both worlds share Aether's process-wide settings and start from the same placement.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    /// <summary>
    /// Frame time for the runtime and step length for the raw world. The comparison holds only
    /// while one runtime frame performs exactly one physics step of this length.
    /// </summary>
    private const float StepTime = 0.02f;
    private const int Columns = 20;
    private const int Rows = 10;
    private const float BoxSpacing = 1.5f;
    private const int TriggerColumns = 30;
    private const int TriggerRows = 10;
    private const int RaysPerStep = 50;
    /// <summary>
    /// Rays start 5 units outside the 40-unit field, so 60 units carry them across it and out the
    /// far side: from x = -25 to 35, or from 25 to -35.
    /// </summary>
    private const float RayLength = 60f;
    private const float FieldLeft = -20f;
    private const float FieldWidth = 40f;
    private const int WarmupSteps = 400;
    private const int Rounds = 4;
    private const int StepsPerRound = 500;
    private const int AllocationFrames = 1000;
    /// <summary>
    /// Only printed beside the measured ratio. Missing it does not change the exit code, which is 0
    /// for every completed run.
    /// </summary>
    private const float OverheadTarget = 1.3f;

    private static readonly Vector2 BoxSize = Vector2.One;
    private static readonly Vector2 TriggerSize = new(0.8f, 0.8f);

    public string Name => "physics";

    public string Description => "one physics step with 200 bodies, 300 triggers and 50 rays: runtime against raw Aether";

    public int Run(string[] args)
    {
        // The runtime applies Aether's process-wide settings; the raw world made after it shares them.
        var runtime = BuildRuntime();
        var raw = new RawWorld();
        for (var i = 0; i < WarmupSteps; i++)
        {
            runtime.Frame(StepTime);
            raw.Step();
        }

        var runtimeSamples = new List<double>();
        var rawSamples = new List<double>();
        // The worlds take turns in blocks of 500 steps, so a slow change in the machine's speed
        // falls on both sample sets. The collection before each block keeps garbage left by one
        // world from being charged to the other's timings.
        for (var round = 0; round < Rounds; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            for (var i = 0; i < StepsPerRound; i++)
            {
                var start = Stopwatch.GetTimestamp();
                runtime.Frame(StepTime);
                runtimeSamples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
            GC.Collect();
            GC.WaitForPendingFinalizers();
            for (var i = 0; i < StepsPerRound; i++)
            {
                var start = Stopwatch.GetTimestamp();
                raw.Step();
                rawSamples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
        }

        // Order matters from here on. Both worlds advance by the same number of frames in
        // BytesPer, so the checksums are read at equal step counts. SampleAllocatedTypes then
        // moves the runtime alone 1000 frames further, and reading a checksum after it would
        // compare different moments.
        var runtimeBytes = BytesPer(AllocationFrames, () => runtime.Frame(StepTime));
        var rawBytes = BytesPer(AllocationFrames, raw.Step);
        var runtimeChecksum = Checksum(runtime);
        var rawChecksum = raw.Checksum();
        var sampledTypes = SampleAllocatedTypes(AllocationFrames, () => runtime.Frame(StepTime));

        // The median resists single slow steps caused by a collection or the scheduler; the 99th
        // percentile is there to show them.
        var runtimeMedian = Percentiles.Of(runtimeSamples.ToArray(), 50);
        var rawMedian = Percentiles.Of(rawSamples.ToArray(), 50);
        var runtimeP99 = Percentiles.Of(runtimeSamples.ToArray(), 99);
        var rawP99 = Percentiles.Of(rawSamples.ToArray(), 99);
        var ratio = runtimeMedian / rawMedian;

        var physics = runtime.Physics;
        Console.WriteLine($"physics step: {Columns * Rows} dynamic boxes, {TriggerColumns * TriggerRows} trigger areas, {RaysPerStep} rays per step, {Rounds * StepsPerRound} steps each");
        Console.WriteLine($"  runtime  (GameRuntime.Frame, one step): median {runtimeMedian,8:0.0} us   p99 {runtimeP99,8:0.0} us   {runtimeBytes,8:0.0} bytes/frame");
        Console.WriteLine($"  raw Aether (World.Step + rays):         median {rawMedian,8:0.0} us   p99 {rawP99,8:0.0} us   {rawBytes,8:0.0} bytes/step");
        Console.WriteLine($"  ratio runtime/raw: median {ratio:0.00}x  p99 {runtimeP99 / rawP99:0.00}x  (target under {OverheadTarget:0.0}x)");
        Console.WriteLine($"  allocation above raw: {runtimeBytes - rawBytes:0.0} bytes/frame");
        // The counts here and the sleeping crates below are read after the sampling frames, so
        // they describe the runtime 1000 frames later than its checksum does.
        Console.WriteLine($"  bodies in the runtime world: {physics.BodyCount}, touching pairs: {physics.ContactPairCount}; raw bodies: {raw.BodyCount}");
        Console.WriteLine($"  sleep: {(Settings.AllowSleep ? "on" : "off")}; crates asleep at the end: {SleepingCrates(runtime)} of {Columns * Rows}");
        // The total is 400 warm-up + 4 * 500 timed + 1000 measured + 1 uncounted first call in
        // BytesPer = 3401 steps. The sums are compared without tolerance, because equal inputs
        // stepped in the same order should give equal results.
        Console.WriteLine($"  box coordinate sums after {WarmupSteps + Rounds * StepsPerRound + AllocationFrames + 1} steps: runtime {runtimeChecksum:0.000}, raw {rawChecksum:0.000}"
            + (runtimeChecksum == rawChecksum ? " (the same simulation)" : " (the simulations differ)"));
        Console.WriteLine($"  allocated types in runtime frames (one sample per ~100 KB, {AllocationFrames} frames):");
        foreach (var (type, samples) in sampledTypes.OrderByDescending(t => t.Value))
        {
            Console.WriteLine($"    {samples,5}  {type}");
        }
        return 0;
    }

    /// <summary>
    /// Crates are the only objects here with a Rigidbody2D, so platforms, areas and the ray caster
    /// fall out through the null-conditional. A body that is null does not match the pattern
    /// either.
    /// </summary>
    private static int SleepingCrates(GameRuntime runtime)
    {
        var sleeping = 0;
        foreach (var go in runtime.ActiveScene.Objects)
        {
            if (go.GetComponent<Rigidbody2D>()?.Body is { Awake: false })
            {
                sleeping++;
            }
        }
        return sleeping;
    }

    /// <summary>
    /// Counterpart of RawWorld.Checksum: X and Y are added as floats and only then widened to
    /// double. Both methods must keep the same arithmetic, or rounding alone could make equal
    /// worlds look different.
    /// </summary>
    private static double Checksum(GameRuntime runtime)
    {
        double sum = 0;
        foreach (var go in runtime.ActiveScene.Objects)
        {
            if (go.GetComponent<Rigidbody2D>() is { } body)
            {
                sum += body.Position.X + body.Position.Y;
            }
        }
        return sum;
    }

    /// <summary>Which types the frames allocate, from the runtime's allocation-tick events.</summary>
    private static Dictionary<string, int> SampleAllocatedTypes(int frames, Action frame)
    {
        // The listener lives only around these frames, so the timed and byte-counted sections
        // above run without event tracing. Snapshot copies the counts before disposal ends the
        // listening.
        using var listener = new AllocationSampler();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
        return listener.Snapshot();
    }

    private static double BytesPer(int frames, Action frame)
    {
        // The uncounted first call takes one-off allocations, such as those of first use, out of
        // the average. The counter covers the current thread only, so anything a frame allocated
        // on another thread would not show.
        frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    /// <summary>
    /// The scene name has to be in the build list and registered with its builder before LoadScene
    /// asks for it. The zero-length frame is left out of the printed step total, which starts with
    /// the warm-up.
    /// </summary>
    private static GameRuntime BuildRuntime()
    {
        const string sceneName = "PhysicsBench";
        var catalog = new SceneCatalog(new BuildList(new[] { sceneName }));
        catalog.Register(sceneName, BuildScene);
        var runtime = new GameRuntime(catalog);
        runtime.LoadScene(sceneName);
        runtime.Frame(0f);
        return runtime;
    }

    /// <summary>
    /// Adds platforms, areas and crates in the same order as RawWorld's constructor creates its
    /// bodies. A physics solver's result depends on body order, so reordering one side alone can
    /// make the checksums part.
    /// </summary>
    private static void BuildScene(Scene scene)
    {
        foreach (var (centre, size) in Platforms())
        {
            var platform = new GameObject("Platform");
            platform.Transform.LocalPosition = new Vector3(centre, 0f);
            platform.AddComponent<BoxCollider2D>().Size = size;
            scene.Add(platform);
        }
        foreach (var centre in TriggerCentres())
        {
            // Layer 2 is the one RayCaster leaves out of its mask, so rays pass through the areas.
            // The raw world does the same with TriggerCategory.
            var area = new GameObject("Area") { Layer = 2 };
            area.Transform.LocalPosition = new Vector3(centre, 0f);
            var box = area.AddComponent<BoxCollider2D>();
            box.Size = TriggerSize;
            box.IsTrigger = true;
            scene.Add(area);
        }
        foreach (var centre in BoxCentres())
        {
            var crate = new GameObject("Crate");
            crate.Transform.LocalPosition = new Vector3(centre, 0f);
            crate.AddComponent<BoxCollider2D>().Size = BoxSize;
            crate.AddComponent<Rigidbody2D>();
            scene.Add(crate);
        }
        var caster = new GameObject("RayCaster");
        caster.AddComponent<RayCaster>();
        scene.Add(caster);
    }

    /// <summary>Ground, then two ledges the falling boxes pile onto.</summary>
    private static IEnumerable<(Vector2 Centre, Vector2 Size)> Platforms()
    {
        // The ground is centred half its height below zero, so its top lies at y = 0. It spans x =
        // -30 to 30, 10 units beyond the field on each side, to catch boxes that roll outwards.
        yield return (new Vector2(0f, -0.5f), new Vector2(FieldWidth + 20f, 1f));
        yield return (new Vector2(-10f, 6f), new Vector2(8f, 0.5f));
        yield return (new Vector2(10f, 9f), new Vector2(8f, 0.5f));
    }

    private static IEnumerable<Vector2> TriggerCentres()
    {
        for (var row = 0; row < TriggerRows; row++)
        {
            for (var column = 0; column < TriggerColumns; column++)
            {
                // Columns stand 40 / 30, about 1.33 units apart and rows 2 apart, so areas 0.8
                // wide never overlap each other. They reach from y = 1 to y = 19, across the path
                // of the falling boxes.
                yield return new Vector2(FieldLeft + column * (FieldWidth / TriggerColumns), 1f + row * 2f);
            }
        }
    }

    private static IEnumerable<Vector2> BoxCentres()
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Odd rows shifted by half a box, so the stacks topple into piles.
                var shift = row % 2 == 0 ? 0f : BoxSpacing / 2f;
                // Unit boxes at 1.5 spacing start with half a unit between them. The lowest row is
                // at y = 14, above both ledges, and the highest at 14 + 9 * 1.5 = 27.5.
                yield return new Vector2(FieldLeft + 2f + column * BoxSpacing + shift, 14f + row * BoxSpacing);
            }
        }
    }

    /// <summary>Ray i of a step: horizontal lines at rising heights, alternating direction.</summary>
    private static (Vector2 Origin, Vector2 Direction) RayOf(int i)
    {
        // The 50 heights run from 0.25 to 24.75. Ray 0 starts at (-25, 0.25) going right, ray 1 at
        // (25, 0.75) going left.
        var y = 0.25f + i * 0.5f;
        return i % 2 == 0
            ? (new Vector2(FieldLeft - 5f, y), Vector2.UnitX)
            : (new Vector2(FieldLeft + FieldWidth + 5f, y), -Vector2.UnitX);
    }

    /// <summary>The game's kind of per-step work: a component casting its rays in FixedUpdate.</summary>
    private sealed class RayCaster : Component
    {
        public int hits;

        /// <summary>
        /// Casts the same rays as RawWorld.Step, so the measured difference is the runtime's own
        /// cost and not a different amount of work.
        /// </summary>
        protected internal override void FixedUpdate()
        {
            var physics = Runtime.Physics;
            for (var i = 0; i < RaysPerStep; i++)
            {
                var (origin, direction) = RayOf(i);
                if (physics.Raycast(origin, direction, RayLength, PhysicsWorld2D.LayerMaskExcept(2)))
                {
                    hits++;
                }
            }
        }
    }

    /// <summary>Counts the .NET runtime's allocation-tick events by allocated type.</summary>
    private sealed class AllocationSampler : EventListener
    {
        private const string RuntimeEventSource = "Microsoft-Windows-DotNETRuntime";
        private const EventKeywords GarbageCollection = (EventKeywords)0x1;
        /// <summary>
        /// Set by an initializer because EventListener's constructor can already call
        /// OnEventSourceCreated and so start events; C# runs field initializers before the base
        /// constructor. Events arrive on the allocating threads, so access goes through a lock on
        /// this dictionary.
        /// </summary>
        private readonly Dictionary<string, int> types = new();

        public Dictionary<string, int> Snapshot()
        {
            lock (types)
            {
                return new Dictionary<string, int>(types);
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == RuntimeEventSource)
            {
                EnableEvents(source, EventLevel.Verbose, GarbageCollection);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Compares the prefix only, since the runtime appends a version suffix to the event's
            // name.
            if (!(e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) ?? false) || e.Payload is null || e.PayloadNames is null)
            {
                return;
            }
            // The field is looked up by name, so its position in the payload may differ between
            // event versions. Events without a type name are dropped.
            var index = e.PayloadNames.IndexOf("TypeName");
            if (index < 0 || e.Payload[index] is not string type)
            {
                return;
            }
            lock (types)
            {
                types[type] = types.GetValueOrDefault(type) + 1;
            }
        }
    }

    /// <summary>The same bodies in a bare Aether world, with the same closest-hit rays.</summary>
    private sealed class RawWorld
    {
        private const Category TriggerCategory = Category.Cat3;
        private readonly World world = new(PhysicsWorld2D.DefaultGravity);
        /// <summary>
        /// Made once and reused: passing the method itself to RayCast would create a delegate for
        /// each of the 50 rays and inflate the raw bytes per step.
        /// </summary>
        private readonly RayCastReportFixtureDelegate onRayHit;
        /// <summary>
        /// Result of the ray being cast, shared between Step and OnRayHit. Step must reset both
        /// fields before each ray, or a hit of the previous ray would count again.
        /// </summary>
        private float closest;
        private Fixture? closestFixture;

        public RawWorld()
        {
            onRayHit = OnRayHit;
            foreach (var (centre, size) in Platforms())
            {
                var body = world.CreateBody(centre, 0f, BodyType.Static);
                body.CreateRectangle(size.X, size.Y, 1f, Vector2.Zero).Friction = Collider2D.DefaultFriction;
            }
            foreach (var centre in TriggerCentres())
            {
                var body = world.CreateBody(centre, 0f, BodyType.Static);
                var fixture = body.CreateRectangle(TriggerSize.X, TriggerSize.Y, 1f, Vector2.Zero);
                fixture.IsSensor = true;
                fixture.CollisionCategories = TriggerCategory;
            }
            foreach (var centre in BoxCentres())
            {
                var body = world.CreateBody(centre, 0f, BodyType.Dynamic);
                body.CreateRectangle(BoxSize.X, BoxSize.Y, 1f, Vector2.Zero).Friction = Collider2D.DefaultFriction;
                // The drag the runtime hands Aether for a default body, so both worlds move alike.
                body.AngularDamping = Rigidbody2D.DefaultAngularDrag / (1f + Rigidbody2D.DefaultAngularDrag * StepTime);
            }
        }

        public int Hits { get; private set; }

        public int BodyCount => world.BodyList.Count;

        /// <summary>Sum of the dynamic bodies' coordinates, to see that both worlds moved alike.</summary>
        public double Checksum()
        {
            double sum = 0;
            foreach (var body in world.BodyList)
            {
                if (body.BodyType == BodyType.Dynamic)
                {
                    sum += body.Position.X + body.Position.Y;
                }
            }
            return sum;
        }

        public void Step()
        {
            for (var i = 0; i < RaysPerStep; i++)
            {
                var (origin, direction) = RayOf(i);
                closest = float.MaxValue;
                closestFixture = null;
                world.RayCast(onRayHit, origin, origin + direction * RayLength);
                if (closestFixture is not null)
                {
                    Hits++;
                }
            }
            world.Step(StepTime);
        }

        /// <summary>
        /// Aether reports fixtures in no particular order of distance. Returning -1 ignores the
        /// fixture and goes on; returning the fraction cuts the ray there, so only nearer hits
        /// matter afterwards. With hits at 0.6 and then 0.4 of the length, the second replaces the
        /// first.
        /// </summary>
        private float OnRayHit(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
        {
            if (fixture.CollisionCategories == TriggerCategory)
            {
                return -1f;
            }
            if (fraction < closest)
            {
                closest = fraction;
                closestFixture = fixture;
            }
            return fraction;
        }
    }
}
