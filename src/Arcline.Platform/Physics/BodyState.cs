using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Platform.Physics;

/// <summary>
/// What the world keeps for one <see cref="Rigidbody2D"/> while it lives in a scene: its Aether
/// body while simulated, the colliders it carries, and what was last synced with its transform.
/// The component carries it in a field a template copy never copies, so a copy of a live object
/// starts without a body of its own. Units: world units, radians, seconds.
/// </summary>
internal sealed class BodyState : IPlacementWatcher
{
    public BodyState(Rigidbody2D component, WorldMembers members)
    {
        Component = component;
        Transform = component.Transform;
        Members = members;
    }

    public Rigidbody2D Component { get; }

    /// <summary>The component's transform, kept so that a change notice needs no walk to it.</summary>
    public Transform Transform { get; }

    /// <summary>The world that made this record; another world never reads it.</summary>
    public WorldMembers Members { get; }

    /// <summary>The Aether body while the component is enabled on an active object.</summary>
    public Body? Body { get; set; }

    /// <summary>Position in the world's list of simulated bodies, -1 when not simulated.</summary>
    public int Index { get; set; } = -1;

    /// <summary>Colliders carried by this body (or waiting for it while it is not simulated).</summary>
    public List<FixtureSet> Colliders { get; } = new();

    public int SyncedVersion { get; set; }

    /// <summary>Waiting in the world's list of bodies whose transform may have moved.</summary>
    public bool IsQueued { get; set; }

    /// <summary>Signed scale the fixtures were built or last mirrored for.</summary>
    public Vector2 BuiltScale { get; set; }

    public Vector2 WrittenPosition { get; set; }

    public float WrittenAngle { get; set; }

    public Vector2 StepStartPosition { get; set; }

    /// <summary>Whether the runtime set the body back after Aether's step (a frozen axis), after Aether last paired its fixtures.</summary>
    public bool MovedAfterStep { get; set; }

    public bool HasPendingMove { get; set; }

    public Vector2 PendingMove { get; set; }

    public bool MoveActive { get; set; }

    public Vector2 VelocityBeforeMove { get; set; }

    void IPlacementWatcher.PlacementChanged() => Members.Queue(this);
}
