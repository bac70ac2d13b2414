using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Platform.Physics;

/// <summary>
/// The rigid bodies and colliders in the Aether world and how they follow their objects: which
/// body carries which collider, fixtures rebuilt when shapes, sizes or layers change (mirrored
/// when an object only turns round), transforms read in before a step and written back after it.
/// The live state of each collider and rigid body is a record that hangs on its component, read
/// without a lookup. Records watch their transforms and layers: a step looks only at the ones
/// that changed since the last, so colliders and bodies at rest are not read at all.
/// </summary>
internal sealed class WorldMembers
{
    private readonly World world;
    private readonly LayerCollisionMatrix matrix;
    private readonly ContactTracker contacts;
    private readonly BodyWaker waker;
    private readonly BodyPool pool;
    private readonly List<BodyState> bodies = new();
    private readonly List<FixtureSet> colliders = new();
    private readonly List<FixtureSet> ownBodyColliders = new();
    private readonly List<FixtureSet> dirtyColliders = new();
    private List<BodyState> movedBodies = new();
    private List<BodyState> movedBodiesInStep = new();
    private List<FixtureSet> changedColliders = new();
    private List<FixtureSet> changedCollidersInStep = new();
    private readonly List<FixtureSet> colliderScratch = new();
    private readonly List<FixtureSet> colliderWork = new();
    private readonly List<Collider2D> componentScratch = new();
    private readonly List<Shape> shapeScratch = new();
    private int lastColliderId;

    /// <summary>The transform a body is writing its step into: its own records know of that write already.</summary>
    private Transform? writingBack;

    public WorldMembers(World world, LayerCollisionMatrix matrix, ContactTracker contacts)
    {
        this.world = world;
        this.matrix = matrix;
        this.contacts = contacts;
        waker = new BodyWaker(world);
        pool = new BodyPool(world);
    }

    /// <summary>Bodies in use: rigid bodies and the static bodies of colliders without one.</summary>
    public int BodiesInUse => world.BodyList.Count - pool.SpareCount;

    /// <summary>Every simulated rigid body.</summary>
    public List<BodyState> Bodies => bodies;

    public Body? BodyOf(Rigidbody2D rb) => Find(rb)?.Body;

    public FixtureSet? SetOf(Collider2D collider) => collider.WorldRecord is { } set && set.Members == this ? set : null;

    public void AddCollider(Collider2D collider)
    {
        var set = SetOf(collider);
        if (set is null)
        {
            if (collider.WorldRecord is not null)
            {
                throw new InvalidOperationException($"a collider of {collider.GameObject.Name} already lives in another physics world");
            }
            set = new FixtureSet(collider, this, ++lastColliderId);
            collider.WorldRecord = set;
        }
        if (set.IsRegistered)
        {
            return;
        }
        set.Index = colliders.Count;
        colliders.Add(set);
        collider.Transform.AddWatcher(set);
        Attach(set);
    }

    public void RemoveCollider(Collider2D collider)
    {
        if (SetOf(collider) is not { IsRegistered: true } set)
        {
            return;
        }
        collider.Transform.RemoveWatcher(set);
        Detach(set);
        RemoveAt(colliders, set.Index, static (c, i) => c.Index = i);
        set.Index = -1;
        set.ShapeDirty = false;
        contacts.Forget(set);
    }

    /// <summary>The collider is gone for good; pairs naming it still report their leave.</summary>
    public void ReleaseCollider(Collider2D collider)
    {
        RemoveCollider(collider);
        if (SetOf(collider) is not { } set)
        {
            return;
        }
        collider.WorldRecord = null;
        if (set.Carrier is { } carrier)
        {
            carrier.Colliders.Remove(set);
            set.Carrier = null;
        }
    }

    public void MarkShapeDirty(Collider2D collider)
    {
        if (SetOf(collider) is { } set)
        {
            MarkShapeDirty(set);
        }
    }

    /// <summary>The body's transform or an ancestor changed: its next step compares it with the body.</summary>
    public void Queue(BodyState state)
    {
        if (!state.IsQueued && state.Transform != writingBack)
        {
            state.IsQueued = true;
            movedBodies.Add(state);
        }
    }

    /// <summary>The collider's transform, an ancestor or its layer changed: its next step looks at it.</summary>
    public void Queue(FixtureSet set)
    {
        // A collider on the transform being written rides on that body: nothing to look at.
        if (!set.IsQueued && set.Transform != writingBack)
        {
            set.IsQueued = true;
            changedColliders.Add(set);
        }
    }

    private void MarkShapeDirty(FixtureSet set)
    {
        if (set.IsRegistered && !set.ShapeDirty)
        {
            set.ShapeDirty = true;
            dirtyColliders.Add(set);
        }
    }

    public void AddRigidbody(Rigidbody2D rb)
    {
        var state = StateOf(rb);
        if (state.Body is not null)
        {
            return;
        }
        CheckUnlocked();
        var pose = BodyPose.Of(rb.Transform);
        var body = pool.Rent(pose.Position, pose.Angle, Rigidbody2D.AetherTypeOf(rb.BodyType));
        body.Tag = state;
        state.Body = body;
        rb.ConfigureNewBody(body);
        state.BuiltScale = pose.Scale;
        state.WrittenPosition = pose.Position;
        state.WrittenAngle = pose.Angle;
        state.SyncedVersion = rb.Transform.Version;
        state.Index = bodies.Count;
        bodies.Add(state);
        rb.Transform.AddWatcher(state);

        // Colliders below that were on a static body of their own, waiting for this body, or on
        // a rigid body further up now belong to this one.
        componentScratch.Clear();
        rb.GameObject.GetComponentsInChildren(componentScratch);
        foreach (var collider in componentScratch)
        {
            if (SetOf(collider) is { IsRegistered: true } set
                && collider.GameObject.GetComponentInParent<Rigidbody2D>() == rb)
            {
                Detach(set);
                Attach(set);
            }
        }
        componentScratch.Clear();
        rb.ApplyMass(body);
    }

    /// <summary>The body leaves the world; its colliders stay with it, without fixtures, until it comes back.</summary>
    public void RemoveRigidbody(Rigidbody2D rb)
    {
        if (Find(rb) is not { Body: { } body } state)
        {
            return;
        }
        CheckUnlocked();
        rb.Transform.RemoveWatcher(state);
        foreach (var set in state.Colliders)
        {
            set.Fixtures.Clear();
            contacts.Forget(set);
        }
        // Aether ends the body's contacts without waking the bodies resting on it.
        BodyWaker.WakeTouching(body);
        rb.KeepMotionOf(body);
        pool.Return(body);
        state.Body = null;
        state.HasPendingMove = false;
        state.MoveActive = false;
        RemoveAt(bodies, state.Index, static (b, i) => b.Index = i);
        state.Index = -1;
    }

    /// <summary>A removed rigid body's colliders fall back to the next body up or to static bodies of their own.</summary>
    public void ReleaseRigidbody(Rigidbody2D rb)
    {
        RemoveRigidbody(rb);
        if (Find(rb) is not { } state)
        {
            return;
        }
        rb.WorldState = null;
        colliderScratch.Clear();
        colliderScratch.AddRange(state.Colliders);
        foreach (var set in colliderScratch)
        {
            Detach(set);
            if (set.IsRegistered)
            {
                Attach(set);
            }
        }
        colliderScratch.Clear();
        state.Colliders.Clear();
    }

    public void MovePosition(Rigidbody2D rb, Vector2 position)
    {
        if (Find(rb) is { Body: not null } state)
        {
            state.HasPendingMove = true;
            state.PendingMove = position;
        }
    }

    /// <summary>Reads a rigid body's transform into its body at once (a teleport).</summary>
    public void SyncBodyFromTransform(Rigidbody2D rb)
    {
        if (Find(rb) is { Body: not null } state)
        {
            SyncBodyFromTransform(state, rb.Transform.Version);
        }
    }

    /// <summary>Before a step: moved transforms into bodies, changed shapes and layers into fixtures, then forces.</summary>
    public void PrepareStep(float deltaTime)
    {
        SyncBodiesFromTransforms();
        RebuildDirtyColliders();
        TakeChangedColliders();
        SyncColliderPlacements();
        SyncOwnBodies();
        changedCollidersInStep.Clear();
        var gravity = world.Gravity;
        foreach (var state in bodies)
        {
            state.Component.PrepareStep(state, deltaTime, gravity);
        }
    }

    /// <summary>A layer pair of the matrix changed: fixtures on either layer take the new filter.</summary>
    public void RefilterLayers(int layerA, int layerB)
    {
        foreach (var set in colliders)
        {
            var layer = set.BuiltLayer;
            if (layer == layerA || layer == layerB)
            {
                ApplyFilter(set, layer);
                waker.WakeAround(set);
            }
        }
    }

    /// <summary>A new gravity concerns every body that can fall.</summary>
    public void WakeAll()
    {
        foreach (var state in bodies)
        {
            BodyWaker.Wake(state.Body!);
        }
    }

    private BodyState? Find(Rigidbody2D rb) => rb.WorldState is { } state && state.Members == this ? state : null;

    private BodyState StateOf(Rigidbody2D rb)
    {
        if (Find(rb) is { } state)
        {
            return state;
        }
        if (rb.WorldState is not null)
        {
            throw new InvalidOperationException($"the rigid body of {rb.GameObject.Name} already lives in another physics world");
        }
        state = new BodyState(rb, this);
        rb.WorldState = state;
        return state;
    }

    /// <summary>Bodies whose transforms changed, in the order of the body list as a walk of it would meet them.</summary>
    private void SyncBodiesFromTransforms()
    {
        if (movedBodies.Count == 0)
        {
            return;
        }
        (movedBodies, movedBodiesInStep) = (movedBodiesInStep, movedBodies);
        // Most were told of their own write-back or a parent's: only the rest are put in order.
        var moved = 0;
        for (var i = 0; i < movedBodiesInStep.Count; i++)
        {
            var state = movedBodiesInStep[i];
            state.IsQueued = false;
            if (state.Body is not null && state.Transform.Version != state.SyncedVersion)
            {
                movedBodiesInStep[moved++] = state;
            }
        }
        movedBodiesInStep.RemoveRange(moved, movedBodiesInStep.Count - moved);
        movedBodiesInStep.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        foreach (var state in movedBodiesInStep)
        {
            SyncBodyFromTransform(state, state.Transform.Version);
        }
        movedBodiesInStep.Clear();
    }

    /// <summary>Colliders whose transforms or layers changed since the last step; what changes while they are handled waits for the next.</summary>
    private void TakeChangedColliders()
    {
        (changedColliders, changedCollidersInStep) = (changedCollidersInStep, changedColliders);
        foreach (var set in changedCollidersInStep)
        {
            set.IsQueued = false;
        }
    }

    private void SyncBodyFromTransform(BodyState state, int version)
    {
        var body = state.Body!;
        state.SyncedVersion = version;
        var pose = BodyPose.Of(state.Component.Transform);
        var changed = false;
        if (pose.Scale != state.BuiltScale)
        {
            Rescale(state, pose.Scale);
            changed = true;
        }
        if (pose.Position != body.Position || pose.Angle != body.Rotation)
        {
            body.SetTransform(pose.Position, pose.Angle);
            changed = true;
        }
        // Moved by its transform (a platform, a teleport): what rests on it or lies where it
        // landed must take part in the next step. A write that left the pose as it was (an enemy
        // facing the way it already faced) moves nothing, and waking for it would keep a resting
        // body and its contacts in every step.
        if (changed)
        {
            BodyWaker.WakeTouching(body);
        }
        state.WrittenPosition = pose.Position;
        state.WrittenAngle = pose.Angle;
    }

    /// <summary>Turning round mirrors the fixtures in place; a real change of size rebuilds them.</summary>
    private void Rescale(BodyState state, Vector2 scale)
    {
        var flip = ShapeMirror.FlipBetween(state.BuiltScale, scale);
        state.BuiltScale = scale;
        var mirrored = false;
        foreach (var set in state.Colliders)
        {
            if (flip is { } factor && !set.ShapeDirty && ShapeMirror.CanMirror(set.Fixtures))
            {
                ShapeMirror.Mirror(set.Fixtures, factor);
                mirrored = true;
            }
            else
            {
                MarkShapeDirty(set);
            }
        }
        if (mirrored)
        {
            var body = state.Body!;
            state.Component.ApplyMass(body);
            // Aether moves a fixture's broad-phase proxy only when its body moves in a step, which
            // a static or resting body does not: touch the proxies now.
            var position = body.Position;
            body.SetTransformIgnoreContacts(ref position, body.Rotation);
        }
    }

    private void RebuildDirtyColliders()
    {
        // Index loop: a rebuild never dirties another collider, but stay safe if it did.
        for (var i = 0; i < dirtyColliders.Count; i++)
        {
            var set = dirtyColliders[i];
            if (set.ShapeDirty)
            {
                Rebuild(set);
            }
        }
        dirtyColliders.Clear();
    }

    /// <summary>Layer changes, and colliders on a body's descendants that moved against the body.</summary>
    private void SyncColliderPlacements()
    {
        colliderScratch.Clear();
        // Only those with work to do, in the order of the collider list, as a walk of it would meet them.
        foreach (var set in changedCollidersInStep)
        {
            if (set.IsRegistered && (set.Collider.GameObject.Layer != set.BuiltLayer || MovedAgainstCarrier(set)))
            {
                colliderWork.Add(set);
            }
        }
        colliderWork.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        foreach (var set in colliderWork)
        {
            var collider = set.Collider;
            var layer = collider.GameObject.Layer;
            if (layer != set.BuiltLayer)
            {
                ApplyFilter(set, layer);
                waker.WakeAround(set);
            }
            if (MovedAgainstCarrier(set))
            {
                colliderScratch.Add(set);
            }
        }
        colliderWork.Clear();
        foreach (var set in colliderScratch)
        {
            if (set.Collider.GameObject.GetComponentInParent<Rigidbody2D>() == set.Carrier?.Component)
            {
                Rebuild(set);
            }
            else
            {
                Detach(set);
                Attach(set);
            }
        }
        colliderScratch.Clear();
    }

    private static bool MovedAgainstCarrier(FixtureSet set)
    {
        var collider = set.Collider.Transform;
        return set.Carrier is { Body: not null } carrier && collider != carrier.Component.Transform
            && collider.Version - carrier.Component.Transform.Version != set.BuiltRelativeVersion;
    }

    /// <summary>Static bodies of colliders without a rigid body follow their transforms.</summary>
    private void SyncOwnBodies()
    {
        colliderScratch.Clear();
        foreach (var set in changedCollidersInStep)
        {
            if (set.OwnBody is not null && set.Collider.Transform.Version != set.SyncedVersion)
            {
                colliderWork.Add(set);
            }
        }
        colliderWork.Sort(static (a, b) => a.OwnBodyIndex.CompareTo(b.OwnBodyIndex));
        foreach (var set in colliderWork)
        {
            var transform = set.Collider.Transform;
            var version = transform.Version;
            if (version == set.SyncedVersion)
            {
                continue;
            }
            set.SyncedVersion = version;
            if (set.Collider.GameObject.GetComponentInParent<Rigidbody2D>() is not null)
            {
                // Moved under a rigid body: it joins that body below, outside this loop.
                colliderScratch.Add(set);
                continue;
            }
            var pose = BodyPose.Of(transform);
            var body = set.OwnBody!;
            if (pose.Scale != set.BuiltScale)
            {
                if (ShapeMirror.FlipBetween(set.BuiltScale, pose.Scale) is { } flip && ShapeMirror.CanMirror(set.Fixtures))
                {
                    set.BuiltScale = pose.Scale;
                    ShapeMirror.Mirror(set.Fixtures, flip);
                    // As for a rigid body turning round: touch the proxies.
                    var position = body.Position;
                    body.SetTransformIgnoreContacts(ref position, body.Rotation);
                    waker.WakeAround(body, set.Fixtures);
                }
                else
                {
                    Rebuild(set);
                }
            }
            if (pose.Position != body.Position || pose.Angle != body.Rotation)
            {
                body.SetTransform(pose.Position, pose.Angle);
                waker.WakeAround(body, set.Fixtures);
            }
        }
        foreach (var set in colliderScratch)
        {
            Detach(set);
            Attach(set);
        }
        colliderScratch.Clear();
        colliderWork.Clear();
    }

    /// <summary>
    /// Objects below another body are written first: a body carried by a moving parent (a hero
    /// on a platform) then moves with the parent's write, and the next step reads that move.
    /// </summary>
    public void WriteBodiesBack()
    {
        foreach (var state in bodies)
        {
            state.Component.FinishStep(state);
            if (state.Component.Transform.Parent is not null)
            {
                WriteBack(state);
            }
        }
        foreach (var state in bodies)
        {
            if (state.Component.Transform.Parent is null)
            {
                WriteBack(state);
            }
        }
    }

    private void WriteBack(BodyState state)
    {
        var body = state.Body!;
        if (body.BodyType == BodyType.Static)
        {
            return;
        }
        var position = body.Position;
        var angle = body.Rotation;
        var transform = state.Transform;
        writingBack = transform;
        if (position != state.WrittenPosition)
        {
            state.WrittenPosition = position;
            transform.Position = new Vector3(position, transform.Position.Z);
        }
        if (angle != state.WrittenAngle)
        {
            state.WrittenAngle = angle;
            transform.Rotation = BodyPose.RotationFor(angle, BodyPose.IsMirroring(transform.Rotation));
        }
        writingBack = null;
        state.SyncedVersion = transform.Version;
    }

    /// <summary>Puts a registered collider on the nearest rigid body, or on a static body of its own.</summary>
    private void Attach(FixtureSet set)
    {
        CheckUnlocked();
        var collider = set.Collider;
        var rb = collider.GameObject.GetComponentInParent<Rigidbody2D>();
        if (rb is not null)
        {
            var carrier = StateOf(rb);
            set.Carrier = carrier;
            carrier.Colliders.Add(set);
            if (carrier.Body is { } body)
            {
                BuildFixtures(set, body, PlacementOnBody(set, carrier));
                rb.ApplyMass(body);
                waker.WakeAround(set);
            }
            return;
        }
        var pose = BodyPose.Of(collider.Transform);
        var own = pool.Rent(pose.Position, pose.Angle, BodyType.Static);
        own.Tag = set;
        set.OwnBody = own;
        set.BuiltScale = pose.Scale;
        set.SyncedVersion = collider.Transform.Version;
        set.OwnBodyIndex = ownBodyColliders.Count;
        ownBodyColliders.Add(set);
        BuildFixtures(set, own, ShapePlacement.OnBodyObject(pose.Scale));
        waker.WakeAround(set);
    }

    /// <summary>Takes the collider's fixtures out of the world; Aether ends their touching contacts.</summary>
    private void Detach(FixtureSet set)
    {
        CheckUnlocked();
        // Aether ends the contacts without waking the bodies that rested on these fixtures.
        waker.WakeAround(set);
        if (set.OwnBody is { } own)
        {
            pool.Return(own);
            set.OwnBody = null;
            RemoveAt(ownBodyColliders, set.OwnBodyIndex, static (c, i) => c.OwnBodyIndex = i);
            set.OwnBodyIndex = -1;
        }
        else if (set.Carrier is { } carrier)
        {
            RemoveFixtures(set);
            carrier.Colliders.Remove(set);
            if (carrier.Body is { } body)
            {
                carrier.Component.ApplyMass(body);
            }
        }
        set.Fixtures.Clear();
        set.Carrier = null;
    }

    private void Rebuild(FixtureSet set)
    {
        set.ShapeDirty = false;
        waker.WakeAround(set);
        if (set.OwnBody is { } own)
        {
            foreach (var fixture in set.Fixtures)
            {
                own.Remove(fixture);
            }
            set.Fixtures.Clear();
            var scale = BodyPose.Of(set.Collider.Transform).Scale;
            set.BuiltScale = scale;
            BuildFixtures(set, own, ShapePlacement.OnBodyObject(scale));
        }
        else if (set.Carrier is { Body: { } body } carrier)
        {
            RemoveFixtures(set);
            BuildFixtures(set, body, PlacementOnBody(set, carrier));
            carrier.Component.ApplyMass(body);
        }
        waker.WakeAround(set);
    }

    private static void RemoveFixtures(FixtureSet set)
    {
        foreach (var fixture in set.Fixtures)
        {
            fixture.Body?.Remove(fixture);
        }
        set.Fixtures.Clear();
    }

    private static ShapePlacement PlacementOnBody(FixtureSet set, BodyState carrier)
    {
        var collider = set.Collider.Transform;
        var body = carrier.Component.Transform;
        set.BuiltRelativeVersion = collider.Version - body.Version;
        if (collider == body)
        {
            return ShapePlacement.OnBodyObject(BodyPose.Of(body).Scale);
        }
        return ShapePlacement.Relative(BodyPose.Of(body), BodyPose.Of(collider));
    }

    private void BuildFixtures(FixtureSet set, Body body, in ShapePlacement placement)
    {
        var collider = set.Collider;
        shapeScratch.Clear();
        collider.AddShapes(placement, shapeScratch);
        foreach (var shape in shapeScratch)
        {
            var fixture = body.CreateFixture(shape);
            fixture.Tag = set;
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            set.Fixtures.Add(fixture);
        }
        shapeScratch.Clear();
        ApplyFilter(set, collider.GameObject.Layer);
    }

    private void ApplyFilter(FixtureSet set, int layer)
    {
        set.BuiltLayer = layer;
        var category = LayerCollisionMatrix.CategoryOf(layer);
        var collidesWith = matrix.CollidesWith(layer);
        foreach (var fixture in set.Fixtures)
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
