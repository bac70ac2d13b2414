using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Platform.Physics;

/// <summary>
/// The 2D physics world of the runtime, on Aether.Physics2D. One tile is one world unit; times
/// are seconds. Each fixed step: transforms moved since the last step are read into their bodies,
/// Aether steps, bodies write their position and roll back, then contact notifications go out:
/// OnTriggerEnter2D / OnTriggerExit2D when either collider is a trigger, OnCollisionEnter2D with
/// the touching points otherwise, once per collider pair, to every component of both colliders'
/// objects (and of their rigid bodies' objects), switched-off components included. A collider
/// switched off or removed while touching gives a leave at the next step. Aether's world is
/// locked while it steps; no game code ever runs then.
/// </summary>
public sealed class PhysicsWorld2D
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = -1;

    private readonly World world;
    private readonly LayerCollisionMatrix matrix = new();
    private readonly ContactTracker contacts;
    private readonly WorldQueries queries;
    private readonly SensorOverlapPass sensorPass;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> ownBodyColliders = new();
    private readonly List<Collider2D> dirtyColliders = new();
    private readonly List<Collider2D> colliderScratch = new();
    private readonly List<Shape> shapeScratch = new();
    private int lastColliderId;
    private bool stepping;

    internal PhysicsWorld2D()
    {
        AetherGlobalSettings.Apply();
        world = new World(DefaultGravity);
        contacts = new ContactTracker(world);
        queries = new WorldQueries(world);
        sensorPass = new SensorOverlapPass(world, contacts);
    }

    /// <summary>Earth's pull in world units per second squared, downwards.</summary>
    public static Vector2 DefaultGravity => new(0f, -9.81f);

    /// <summary>Acceleration of every dynamic body, scaled per body by <see cref="Rigidbody2D.GravityScale"/>.</summary>
    public Vector2 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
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
    internal int BodyCount => world.BodyList.Count;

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
        if (!matrix.Set(layerA, layerB, collide))
        {
            return;
        }
        foreach (var collider in colliders)
        {
            var layer = collider.BuiltLayer;
            if (layer == layerA || layer == layerB)
            {
                ApplyFilter(collider, layer);
            }
        }
    }

    /// <summary>
    /// The closest collider on a layer of <paramref name="layerMask"/> along the ray, or a miss.
    /// <paramref name="direction"/> needs no unit length; <paramref name="distance"/> is in world
    /// units (infinity reaches <see cref="WorldQueries.UnlimitedRayLength"/>).
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        queries.Raycast(origin, direction, distance, layerMask, QueriesHitTriggers, QueriesStartInColliders);

    /// <summary>A collider on a layer of <paramref name="layerMask"/> that overlaps the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers) =>
        queries.OverlapCircle(centre, radius, layerMask, QueriesHitTriggers, into: null);

    /// <summary>Clears <paramref name="into"/> and fills it with every collider overlapping the circle, each once; returns how many.</summary>
    public int OverlapCircleAll(Vector2 centre, float radius, int layerMask, List<Collider2D> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        queries.OverlapCircle(centre, radius, layerMask, QueriesHitTriggers, into);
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
            SyncBodiesFromTransforms();
            RebuildDirtyColliders();
            SyncColliderPlacements();
            SyncOwnBodies();
            var gravity = world.Gravity;
            foreach (var rb in bodies)
            {
                rb.PrepareStep(deltaTime, gravity);
            }
            world.Step(deltaTime);
            WriteBodiesBack();
            sensorPass.Run(bodies);
        }
        finally
        {
            stepping = false;
        }
        contacts.Dispatch();
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.IsRegistered)
        {
            return;
        }
        if (collider.Id == 0)
        {
            collider.Id = ++lastColliderId;
        }
        collider.World = this;
        collider.WorldIndex = colliders.Count;
        colliders.Add(collider);
        Attach(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        if (!collider.IsRegistered)
        {
            return;
        }
        Detach(collider);
        RemoveAt(colliders, collider.WorldIndex, static (c, i) => c.WorldIndex = i);
        collider.WorldIndex = -1;
        collider.ShapeDirty = false;
        contacts.Forget(collider);
    }

    internal void MarkShapeDirty(Collider2D collider)
    {
        if (collider.IsRegistered && !collider.ShapeDirty)
        {
            collider.ShapeDirty = true;
            dirtyColliders.Add(collider);
        }
    }

    internal void AddRigidbody(Rigidbody2D rb)
    {
        if (rb.Body is not null)
        {
            return;
        }
        CheckUnlocked();
        var pose = BodyPose.Of(rb.Transform);
        var body = world.CreateBody(pose.Position, pose.Angle, Rigidbody2D.AetherTypeOf(rb.BodyType));
        rb.World = this;
        rb.ConfigureNewBody(body);
        rb.BuiltScale = pose.Scale;
        rb.WrittenPosition = pose.Position;
        rb.WrittenAngle = pose.Angle;
        rb.SyncedVersion = rb.Transform.Version;
        rb.WorldIndex = bodies.Count;
        bodies.Add(rb);

        // Colliders below that were on a static body of their own, waiting for this body, or on
        // a rigid body further up now belong to this one.
        colliderScratch.Clear();
        rb.GameObject.GetComponentsInChildren(colliderScratch);
        foreach (var collider in colliderScratch)
        {
            if (collider.IsRegistered && collider.GameObject.GetComponentInParent<Rigidbody2D>() == rb)
            {
                Detach(collider);
                Attach(collider);
            }
        }
        colliderScratch.Clear();
        rb.ApplyMass();
    }

    /// <summary>The body leaves the world; its colliders stay with it, without fixtures, until it comes back.</summary>
    internal void RemoveRigidbody(Rigidbody2D rb)
    {
        if (rb.Body is not { } body)
        {
            return;
        }
        CheckUnlocked();
        foreach (var collider in rb.Colliders)
        {
            collider.Fixtures.Clear();
            contacts.Forget(collider);
        }
        world.Remove(body);
        rb.ForgetBody();
        RemoveAt(bodies, rb.WorldIndex, static (b, i) => b.WorldIndex = i);
        rb.WorldIndex = -1;
    }

    /// <summary>A removed rigid body's colliders fall back to the next body up or to static bodies of their own.</summary>
    internal void ReleaseRigidbody(Rigidbody2D rb)
    {
        RemoveRigidbody(rb);
        colliderScratch.Clear();
        colliderScratch.AddRange(rb.Colliders);
        foreach (var collider in colliderScratch)
        {
            Detach(collider);
            if (collider.IsRegistered)
            {
                Attach(collider);
            }
        }
        colliderScratch.Clear();
        rb.Colliders.Clear();
    }

    /// <summary>Reads a rigid body's transform into its body at once (a teleport).</summary>
    internal void SyncBodyFromTransform(Rigidbody2D rb)
    {
        if (rb.Body is null || stepping)
        {
            return;
        }
        SyncBodyFromTransform(rb, rb.Transform.Version);
    }

    private void SyncBodiesFromTransforms()
    {
        foreach (var rb in bodies)
        {
            var version = rb.Transform.Version;
            if (version != rb.SyncedVersion)
            {
                SyncBodyFromTransform(rb, version);
            }
        }
    }

    private void SyncBodyFromTransform(Rigidbody2D rb, int version)
    {
        var body = rb.Body!;
        rb.SyncedVersion = version;
        var pose = BodyPose.Of(rb.Transform);
        if (pose.Scale != rb.BuiltScale)
        {
            rb.BuiltScale = pose.Scale;
            foreach (var collider in rb.Colliders)
            {
                MarkShapeDirty(collider);
            }
        }
        if (pose.Position != body.Position || pose.Angle != body.Rotation)
        {
            body.SetTransform(pose.Position, pose.Angle);
        }
        rb.WrittenPosition = pose.Position;
        rb.WrittenAngle = pose.Angle;
    }

    private void RebuildDirtyColliders()
    {
        // Index loop: a rebuild never dirties another collider, but stay safe if it did.
        for (var i = 0; i < dirtyColliders.Count; i++)
        {
            var collider = dirtyColliders[i];
            if (collider.ShapeDirty)
            {
                Rebuild(collider);
            }
        }
        dirtyColliders.Clear();
    }

    /// <summary>Layer changes, and colliders on a body's descendants that moved against the body.</summary>
    private void SyncColliderPlacements()
    {
        colliderScratch.Clear();
        foreach (var collider in colliders)
        {
            var layer = collider.GameObject.Layer;
            if (layer != collider.BuiltLayer)
            {
                ApplyFilter(collider, layer);
            }
            if (collider.Rigidbody is not { Body: not null } rb || collider.Transform == rb.Transform)
            {
                continue;
            }
            if (collider.Transform.Version - rb.Transform.Version != collider.BuiltRelativeVersion)
            {
                colliderScratch.Add(collider);
            }
        }
        foreach (var collider in colliderScratch)
        {
            if (collider.GameObject.GetComponentInParent<Rigidbody2D>() == collider.Rigidbody)
            {
                Rebuild(collider);
            }
            else
            {
                Detach(collider);
                Attach(collider);
            }
        }
        colliderScratch.Clear();
    }

    /// <summary>Static bodies of colliders without a rigid body follow their transforms.</summary>
    private void SyncOwnBodies()
    {
        colliderScratch.Clear();
        foreach (var collider in ownBodyColliders)
        {
            var version = collider.Transform.Version;
            if (version == collider.SyncedVersion)
            {
                continue;
            }
            collider.SyncedVersion = version;
            if (collider.GameObject.GetComponentInParent<Rigidbody2D>() is not null)
            {
                // Moved under a rigid body: it joins that body below, outside this loop.
                colliderScratch.Add(collider);
                continue;
            }
            var pose = BodyPose.Of(collider.Transform);
            if (pose.Scale != collider.BuiltScale)
            {
                Rebuild(collider);
            }
            var body = collider.OwnBody!;
            if (pose.Position != body.Position || pose.Angle != body.Rotation)
            {
                body.SetTransform(pose.Position, pose.Angle);
            }
        }
        foreach (var collider in colliderScratch)
        {
            Detach(collider);
            Attach(collider);
        }
        colliderScratch.Clear();
    }

    /// <summary>
    /// Objects below another body are written first: a body carried by a moving parent (a hero
    /// on a platform) then moves with the parent's write, and the next step reads that move.
    /// </summary>
    private void WriteBodiesBack()
    {
        foreach (var rb in bodies)
        {
            rb.FinishStep();
            if (rb.Transform.Parent is not null)
            {
                WriteBack(rb);
            }
        }
        foreach (var rb in bodies)
        {
            if (rb.Transform.Parent is null)
            {
                WriteBack(rb);
            }
        }
    }

    private static void WriteBack(Rigidbody2D rb)
    {
        var body = rb.Body!;
        if (body.BodyType == BodyType.Static)
        {
            return;
        }
        var position = body.Position;
        var angle = body.Rotation;
        var transform = rb.Transform;
        if (position != rb.WrittenPosition)
        {
            rb.WrittenPosition = position;
            transform.Position = new Vector3(position, transform.Position.Z);
        }
        if (angle != rb.WrittenAngle)
        {
            rb.WrittenAngle = angle;
            transform.Rotation = BodyPose.RotationFor(angle, BodyPose.IsMirroring(transform.Rotation));
        }
        rb.SyncedVersion = transform.Version;
    }

    /// <summary>Puts a registered collider on the nearest rigid body, or on a static body of its own.</summary>
    private void Attach(Collider2D collider)
    {
        CheckUnlocked();
        var rb = collider.GameObject.GetComponentInParent<Rigidbody2D>();
        if (rb is not null)
        {
            collider.Rigidbody = rb;
            rb.Colliders.Add(collider);
            if (rb.Body is { } body)
            {
                BuildFixtures(collider, body, PlacementOnBody(collider, rb));
                rb.ApplyMass();
            }
            return;
        }
        var pose = BodyPose.Of(collider.Transform);
        var own = world.CreateBody(pose.Position, pose.Angle, BodyType.Static);
        own.Tag = collider;
        collider.OwnBody = own;
        collider.BuiltScale = pose.Scale;
        collider.SyncedVersion = collider.Transform.Version;
        collider.OwnBodyIndex = ownBodyColliders.Count;
        ownBodyColliders.Add(collider);
        BuildFixtures(collider, own, ShapePlacement.OnBodyObject(pose.Scale));
    }

    /// <summary>Takes the collider's fixtures out of the world; Aether ends their touching contacts.</summary>
    private void Detach(Collider2D collider)
    {
        CheckUnlocked();
        if (collider.OwnBody is { } own)
        {
            world.Remove(own);
            collider.OwnBody = null;
            RemoveAt(ownBodyColliders, collider.OwnBodyIndex, static (c, i) => c.OwnBodyIndex = i);
            collider.OwnBodyIndex = -1;
        }
        else if (collider.Rigidbody is { } rb)
        {
            RemoveFixtures(collider);
            rb.Colliders.Remove(collider);
            rb.ApplyMass();
        }
        collider.Fixtures.Clear();
        collider.Rigidbody = null;
    }

    private void Rebuild(Collider2D collider)
    {
        collider.ShapeDirty = false;
        if (collider.OwnBody is { } own)
        {
            foreach (var fixture in collider.Fixtures)
            {
                own.Remove(fixture);
            }
            collider.Fixtures.Clear();
            var scale = BodyPose.Of(collider.Transform).Scale;
            collider.BuiltScale = scale;
            BuildFixtures(collider, own, ShapePlacement.OnBodyObject(scale));
        }
        else if (collider.Rigidbody is { Body: { } body } rb)
        {
            RemoveFixtures(collider);
            BuildFixtures(collider, body, PlacementOnBody(collider, rb));
            rb.ApplyMass();
        }
    }

    private static void RemoveFixtures(Collider2D collider)
    {
        foreach (var fixture in collider.Fixtures)
        {
            fixture.Body?.Remove(fixture);
        }
        collider.Fixtures.Clear();
    }

    private static ShapePlacement PlacementOnBody(Collider2D collider, Rigidbody2D rb)
    {
        collider.BuiltRelativeVersion = collider.Transform.Version - rb.Transform.Version;
        if (collider.Transform == rb.Transform)
        {
            return ShapePlacement.OnBodyObject(BodyPose.Of(rb.Transform).Scale);
        }
        return ShapePlacement.Relative(BodyPose.Of(rb.Transform), BodyPose.Of(collider.Transform));
    }

    private void BuildFixtures(Collider2D collider, Body body, in ShapePlacement placement)
    {
        shapeScratch.Clear();
        collider.AddShapes(placement, shapeScratch);
        foreach (var shape in shapeScratch)
        {
            var fixture = body.CreateFixture(shape);
            fixture.Tag = collider;
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            collider.Fixtures.Add(fixture);
        }
        shapeScratch.Clear();
        ApplyFilter(collider, collider.GameObject.Layer);
    }

    private void ApplyFilter(Collider2D collider, int layer)
    {
        collider.BuiltLayer = layer;
        var category = LayerCollisionMatrix.CategoryOf(layer);
        var collidesWith = matrix.CollidesWith(layer);
        foreach (var fixture in collider.Fixtures)
        {
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
        }
    }

    private void CheckUnlocked()
    {
        if (world.IsLocked)
        {
            throw new InvalidOperationException("the physics world is stepping; bodies and colliders change only between steps");
        }
    }

    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    private static void CheckLayer(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, GameObject.LayerCount);
    }
}
