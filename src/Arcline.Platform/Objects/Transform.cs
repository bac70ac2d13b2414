using Microsoft.Xna.Framework;

namespace Arcline.Platform.Objects;

/// <summary>
/// Placement of an object: local position, rotation and scale against its parent, and the
/// world placement derived from them. The screen plane is x (right) and y (up); a yaw turns
/// about the vertical y axis, a roll about z (positive counter-clockwise).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>Grows on every change of this transform or any ancestor's, so observers can tell it moved.</summary>
    public int Version => Parent is null ? ownVersion : ownVersion + Parent.Version;

    private int ownVersion;

    // Stamps come from one counter shared by every transform, so the newest stamp along the
    // chain to the root grows past any value seen before whenever this transform, an ancestor or
    // the chain itself changes (unlike a sum of counts, which a new parent can bring back).
    private static long lastStamp;
    private long ownStamp;

    /// <summary>Changes whenever the world placement may have changed; never returns to an earlier value.</summary>
    internal long PlacementStamp => Parent is null ? ownStamp : Math.Max(ownStamp, Parent.PlacementStamp);

    private List<IPlacementWatcher>? watchers;

    /// <summary>Watchers on this transform and its descendants: a move tells only the branches that have some.</summary>
    private int watchersInSubtree;

    private void Touch()
    {
        ownVersion++;
        ownStamp = Interlocked.Increment(ref lastStamp);
        TellWatchersBelow();
    }

    internal void AddWatcher(IPlacementWatcher watcher)
    {
        (watchers ??= new List<IPlacementWatcher>()).Add(watcher);
        CountWatchersUp(this, 1);
    }

    internal void RemoveWatcher(IPlacementWatcher watcher)
    {
        if (watchers is not null && watchers.Remove(watcher))
        {
            CountWatchersUp(this, -1);
        }
    }

    /// <summary>Tells the watchers of this transform alone (its object changed layer).</summary>
    internal void TellOwnWatchers()
    {
        if (watchers is { } own)
        {
            for (var i = 0; i < own.Count; i++)
            {
                own[i].PlacementChanged();
            }
        }
    }

    private void TellWatchersBelow()
    {
        if (watchersInSubtree == 0)
        {
            return;
        }
        TellOwnWatchers();
        for (var i = 0; i < children.Count; i++)
        {
            children[i].TellWatchersBelow();
        }
    }

    private static void CountWatchersUp(Transform? from, int delta)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            t.watchersInSubtree += delta;
        }
    }

    // A write of the very value held (a gun on a bone that did not move, a hero facing the way it
    // faces) changes no placement, and must not make bounds, bodies and colliders below look
    // moved. Bits, not ==, so that writing -0 over 0 still counts as the change it is.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z) && SameBits(a.W, b.W);

    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (SameBits(value, localPosition))
            {
                return;
            }
            localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (SameBits(normalized, localRotation))
            {
                return;
            }
            localRotation = normalized;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (SameBits(value, localScale))
            {
                return;
            }
            localScale = value;
            Touch();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World scale as the product of the scales up the chain (exact while no ancestor is rotated off its axes).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>The object's own right-hand axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(LossyScale * local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var scale = LossyScale;
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    /// <summary>Reparents; with <paramref name="keepWorldPlacement"/> the object stays where it is on screen.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent!.GameObject.Name}'");
            }
        }
        var wasActive = GameObject.ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        Parent?.children.Remove(this);
        CountWatchersUp(Parent, -watchersInSubtree);
        Parent = parent;
        parent?.children.Add(this);
        CountWatchersUp(parent, watchersInSubtree);

        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        Touch();
        GameObject.OnParentChanged(wasActive);
    }

    /// <summary>Detaches from the parent, keeping the world placement.</summary>
    public void DetachFromParent() => SetParent(null);

    /// <summary>This transform and every descendant, depth first, parents before children.</summary>
    public void CollectSubtree(List<Transform> into)
    {
        into.Add(this);
        foreach (var child in children)
        {
            child.CollectSubtree(into);
        }
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
