using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Platform.Physics;

/// <summary>
/// What the world keeps for one <see cref="Collider2D"/> from its first enable to its removal:
/// the fixtures built for it, the body carrying them, and what they were built from. It outlives
/// a disable so that the collider keeps its <see cref="Id"/> (a pair that stops and starts
/// touching within one step stays quiet), and the contact pairs that name it can still report
/// their leave after it is gone. The component carries it, as a rigid body carries its
/// <see cref="BodyState"/>, so finding it costs no lookup.
/// </summary>
internal sealed class FixtureSet : IPlacementWatcher
{
    public FixtureSet(Collider2D collider, WorldMembers members, int id)
    {
        Collider = collider;
        Transform = collider.Transform;
        Members = members;
        Id = id;
    }

    public Collider2D Collider { get; }

    /// <summary>The component's transform, kept so that a change notice needs no walk to it.</summary>
    public Transform Transform { get; }

    /// <summary>The world that made this record; another world never reads it.</summary>
    public WorldMembers Members { get; }

    /// <summary>Waiting in the world's list of colliders to look at before the next step.</summary>
    public bool IsQueued { get; set; }

    /// <summary>Unique in its world; orders the two sides of a contact pair.</summary>
    public int Id { get; }

    /// <summary>Position in the world's list of registered colliders, -1 while disabled.</summary>
    public int Index { get; set; } = -1;

    public bool IsRegistered => Index >= 0;

    /// <summary>The rigid body carrying the fixtures; null on a static body of its own or while disabled.</summary>
    public BodyState? Carrier { get; set; }

    /// <summary>The static body of a collider without a rigid body in its ancestry.</summary>
    public Body? OwnBody { get; set; }

    public int OwnBodyIndex { get; set; } = -1;

    public List<Fixture> Fixtures { get; } = new();

    /// <summary>Contact pairs naming this collider, so leaving the world ends them without a search.</summary>
    public List<ContactPair> Pairs { get; } = new();

    public int SyncedVersion { get; set; }

    public int BuiltLayer { get; set; }

    public int BuiltRelativeVersion { get; set; }

    /// <summary>Signed scale the fixtures were built or last mirrored for.</summary>
    public Vector2 BuiltScale { get; set; }

    public bool ShapeDirty { get; set; }

    /// <summary>The body the fixtures are on, or would be on.</summary>
    public Body? CarryingBody => OwnBody ?? Carrier?.Body;

    void IPlacementWatcher.PlacementChanged() => Members.Queue(this);
}
