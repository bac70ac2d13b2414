using Arcline.Platform.Objects;

namespace Arcline.Platform.Physics;

/// <summary>A solid contact as one side sees it: its own collider, the other one and the touching points.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, IReadOnlyList<ContactPoint2D> contacts)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Contacts = contacts;
    }

    public Collider2D Collider { get; }

    public Collider2D OtherCollider { get; }

    public GameObject GameObject => OtherCollider.GameObject;

    public IReadOnlyList<ContactPoint2D> Contacts { get; }
}
