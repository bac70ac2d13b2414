using Arcline.Platform.Objects;
using Arcline.Platform.Physics.BroadPhase;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Platform.Physics;

/// <summary>
/// The 2D physics world of the runtime, on Aether.Physics2D. One tile is one world unit; times
/// are seconds. Each fixed step: transforms moved since the last step are read into their bodies,
/// Aether steps, bodies write their position and roll back, then contact notifications go out:
/// OnTriggerEnter2D / OnTriggerExit2D when either collider is a trigger, OnCollisionEnter2D with
/// the touching points otherwise, once per collider pair, to every component of both colliders'
/// objects (and of their rigid bodies' objects), switched-off components included. A collider
/// switched off or removed while touching gives a leave at the next step. Trigger overlaps that
/// Aether does not report (a kinematic body against static or kinematic ones, a fast trigger
/// passing a thin collider) are found by the runtime after each step, see SensorOverlapPass.
/// Aether's world is locked while it steps; no game code ever runs then. Bodies sleep when they
/// rest; whatever a rule changes around a sleeping body (a move by its transform, a force, a
/// collider switched on, off or reshaped, a layer or gravity change) wakes that body and the
/// bodies touching it (see BodyWaker). Worlds of one process may step on different threads:
/// every call into Aether takes <see cref="AetherGate"/>.
/// </summary>
public sealed class PhysicsWorld2D
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = -1;

    private readonly World world;
    private readonly LayerCollisionMatrix matrix = new();
    private readonly ContactTracker contacts;
    private readonly OneWayPlatforms oneWayPlatforms;
    private readonly WorldQueries queries;
    private readonly SensorOverlapPass sensorPass;
    private readonly WorldMembers members;
    private bool stepping;

    internal PhysicsWorld2D()
    {
        AetherGlobalSettings.Apply();
        world = new World(new GridBroadPhase()) { Gravity = DefaultGravity };
        contacts = new ContactTracker(world);
        oneWayPlatforms = new OneWayPlatforms(world);
        queries = new WorldQueries(world);
        sensorPass = new SensorOverlapPass(world, contacts);
        members = new WorldMembers(world, matrix, contacts);
    }

    /// <summary>Earth's pull in world units per second squared, downwards.</summary>
    public static Vector2 DefaultGravity => new(0f, -9.81f);

    /// <summary>Acceleration of every dynamic body, scaled per body by <see cref="Rigidbody2D.GravityScale"/>.</summary>
    public Vector2 Gravity
    {
        get => world.Gravity;
        set
        {
            lock (AetherGate.Lock)
            {
                world.Gravity = value;
                members.WakeAll();
            }
        }
    }

    /// <summary>
    /// Whether rays and overlap circles report trigger colliders. On by default, as in the usual
    /// engines: pure trigger areas (checkpoints, finish, pads) sit on layer 2, which the game's
    /// masks leave out, while a shot's trigger can still be found by a ray.
    /// </summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>
    /// Whether a ray reports a collider that contains its start point (at distance 0, normal
    /// against the ray). Off by default: rays cast from inside an object's own collider never
    /// report that collider.
    /// </summary>
    public bool QueriesStartInColliders { get; set; }

    /// <summary>Bodies in the Aether world, including the static bodies of colliders without a rigid body.</summary>
    internal int BodyCount
    {
        get
        {
            lock (AetherGate.Lock)
            {
                return members.BodiesInUse;
            }
        }
    }

    /// <summary>Collider pairs known to touch or waiting to report a leave.</summary>
    internal int ContactPairCount => contacts.PairCount;

    public static int LayerMaskOf(int layer)
    {
        CheckLayer(layer);
        return 1 << layer;
    }

    /// <summary>Every layer but <paramref name="layer"/>.</summary>
    public static int LayerMaskExcept(int layer) => ~LayerMaskOf(layer);

    public bool GetLayerCollision(int layerA, int layerB) => matrix.Get(layerA, layerB);

    /// <summary>Whether colliders on the two layers meet (both ways); contacts already touching end at the next step.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        lock (AetherGate.Lock)
        {
            if (matrix.Set(layerA, layerB, collide))
            {
                members.RefilterLayers(layerA, layerB);
            }
        }
    }

    /// <summary>
    /// The closest collider on a layer of <paramref name="layerMask"/> along the ray, or a miss.
    /// <paramref name="direction"/> needs no unit length; <paramref name="distance"/> is in world
    /// units (infinity reaches <see cref="WorldQueries.UnlimitedRayLength"/>).
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        RaycastHit2D hit;
        lock (AetherGate.Lock)
        {
            hit = queries.Raycast(origin, direction, distance, layerMask, QueriesHitTriggers, QueriesStartInColliders);
        }
        if (RayObserver is { } observe && direction != Vector2.Zero)
        {
            var reach = float.IsFinite(distance) ? distance : Drawing.DebugDrawing.MissedRayLength;
            observe(origin, hit ? hit.Point : origin + Vector2.Normalize(direction) * reach, hit.Hit);
        }
        return hit;
    }

    /// <summary>Told of every ray cast (start, end or hit point, whether it hit); the debug overlay listens while it is on.</summary>
    public Action<Vector2, Vector2, bool>? RayObserver { get; set; }

    /// <summary>A collider on a layer of <paramref name="layerMask"/> that overlaps the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers)
    {
        lock (AetherGate.Lock)
        {
            return queries.OverlapCircle(centre, radius, layerMask, QueriesHitTriggers, into: null);
        }
    }

    /// <summary>Clears <paramref name="into"/> and fills it with every collider overlapping the circle, each once; returns how many.</summary>
    public int OverlapCircleAll(Vector2 centre, float radius, int layerMask, List<Collider2D> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        lock (AetherGate.Lock)
        {
            queries.OverlapCircle(centre, radius, layerMask, QueriesHitTriggers, into);
        }
        return into.Count;
    }

    /// <summary>One fixed step: moved transforms into bodies, the solver, bodies back into transforms, then contact events.</summary>
    internal void Step(float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return;
        }
        stepping = true;
        try
        {
            lock (AetherGate.Lock)
            {
                members.PrepareStep(deltaTime);
                world.Step(deltaTime);
                members.WriteBodiesBack();
                sensorPass.Run(members.Bodies);
            }
        }
        finally
        {
            stepping = false;
        }
        contacts.Dispatch();
    }

    internal void AddCollider(Collider2D collider)
    {
        lock (AetherGate.Lock)
        {
            members.AddCollider(collider);
        }
    }

    internal void RemoveCollider(Collider2D collider)
    {
        lock (AetherGate.Lock)
        {
            members.RemoveCollider(collider);
        }
    }

    internal void ReleaseCollider(Collider2D collider)
    {
        lock (AetherGate.Lock)
        {
            members.ReleaseCollider(collider);
        }
    }

    internal void MarkShapeDirty(Collider2D collider) => members.MarkShapeDirty(collider);

    internal bool IsRegistered(Collider2D collider) => members.SetOf(collider)?.IsRegistered ?? false;

    internal Rigidbody2D? CarrierOf(Collider2D collider) => members.SetOf(collider)?.Carrier?.Component;

    /// <summary>The collider's fixtures while it is in the world, else null.</summary>
    internal IReadOnlyList<Fixture>? FixturesOf(Collider2D collider) => members.SetOf(collider)?.Fixtures;

    internal void AddRigidbody(Rigidbody2D rb)
    {
        lock (AetherGate.Lock)
        {
            members.AddRigidbody(rb);
        }
    }

    internal void RemoveRigidbody(Rigidbody2D rb)
    {
        lock (AetherGate.Lock)
        {
            members.RemoveRigidbody(rb);
        }
    }

    internal void ReleaseRigidbody(Rigidbody2D rb)
    {
        lock (AetherGate.Lock)
        {
            members.ReleaseRigidbody(rb);
        }
    }

    /// <summary>The Aether body of a simulated rigid body, else null.</summary>
    internal Body? BodyOf(Rigidbody2D rb) => members.BodyOf(rb);

    internal void MovePosition(Rigidbody2D rb, Vector2 position) => members.MovePosition(rb, position);

    /// <summary>Reads a rigid body's transform into its body at once (a teleport); not while stepping.</summary>
    internal void SyncBodyFromTransform(Rigidbody2D rb)
    {
        if (stepping)
        {
            return;
        }
        lock (AetherGate.Lock)
        {
            members.SyncBodyFromTransform(rb);
        }
    }

    private static void CheckLayer(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, GameObject.LayerCount);
    }
}
