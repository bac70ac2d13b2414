using Arcline.Platform.Objects;

namespace Arcline.Platform.Physics;

/// <summary>
/// A solid contact as one side sees it at the step it began: its own collider, the other one
/// and the touching points. A snapshot: it does not change after the notification.
/// </summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, IReadOnlyList<ContactPoint2D> contacts)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Contacts = contacts;
    }

    /// <summary>The receiving side's collider.</summary>
    public Collider2D Collider { get; }

    public Collider2D OtherCollider { get; }

    /// <summary>The other side's object.</summary>
    public GameObject GameObject => OtherCollider.GameObject;

    public Transform Transform => OtherCollider.Transform;

    /// <summary>The rigid body that carries the other collider, if any.</summary>
    public Rigidbody2D? Rigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>World points where the two touched when the contact began; at least one.</summary>
    public IReadOnlyList<ContactPoint2D> Contacts { get; }
}
