using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Platform.Physics;

/// <summary>
/// The rigid bodies and colliders in the Aether world and how they follow their objects: which
/// body carries which collider, fixtures rebuilt when shapes, scales or layers change, transforms
/// read in before a step and written back after it.
/// </summary>
internal sealed class WorldMembers
{
    private readonly PhysicsWorld2D owner;
    private readonly World world;
    private readonly LayerCollisionMatrix matrix;
    private readonly ContactTracker contacts;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> ownBodyColliders = new();
    private readonly List<Collider2D> dirtyColliders = new();
    private readonly List<Collider2D> colliderScratch = new();
    private readonly List<Shape> shapeScratch = new();
    private int lastColliderId;

    public WorldMembers(PhysicsWorld2D owner, World world, LayerCollisionMatrix matrix, ContactTracker contacts)
    {
        this.owner = owner;
        this.world = world;
        this.matrix = matrix;
        this.contacts = contacts;
    }

    /// <summary>Every simulated rigid body.</summary>
    public List<Rigidbody2D> Bodies => bodies;

    public void AddCollider(Collider2D collider)
    {
        if (collider.IsRegistered)
        {
            return;
        }
        if (collider.Id == 0)
        {
            collider.Id = ++lastColliderId;
        }
        collider.World = owner;
        collider.WorldIndex = colliders.Count;
        colliders.Add(collider);
        Attach(collider);
    }

    public void RemoveCollider(Collider2D collider)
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

    public void MarkShapeDirty(Collider2D collider)
    {
        if (collider.IsRegistered && !collider.ShapeDirty)
        {
            collider.ShapeDirty = true;
            dirtyColliders.Add(collider);
        }
    }

    public void AddRigidbody(Rigidbody2D rb)
    {
        if (rb.Body is not null)
        {
            return;
        }
        CheckUnlocked();
        var pose = BodyPose.Of(rb.Transform);
        var body = world.CreateBody(pose.Position, pose.Angle, Rigidbody2D.AetherTypeOf(rb.BodyType));
        rb.World = owner;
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
    public void RemoveRigidbody(Rigidbody2D rb)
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
    public void ReleaseRigidbody(Rigidbody2D rb)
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
    public void SyncBodyFromTransform(Rigidbody2D rb)
    {
        if (rb.Body is not null)
        {
            SyncBodyFromTransform(rb, rb.Transform.Version);
        }
    }

    /// <summary>Before a step: moved transforms into bodies, changed shapes and layers into fixtures, then forces.</summary>
    public void PrepareStep(float deltaTime)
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
    }

    /// <summary>A layer pair of the matrix changed: fixtures on either layer take the new filter.</summary>
    public void RefilterLayers(int layerA, int layerB)
    {
        foreach (var collider in colliders)
        {
            var layer = collider.BuiltLayer;
            if (layer == layerA || layer == layerB)
            {
                ApplyFilter(collider, layer);
            }
        }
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
    public void WriteBodiesBack()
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
}
