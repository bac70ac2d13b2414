using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Arcline.Platform.Physics;

/// <summary>
/// Base of every 2D collider shape. An enabled collider on an active object is in the world:
/// on the nearest <see cref="Rigidbody2D"/> of its object or its ancestors, or, without one, on
/// a static body of its own that follows the object's transform. Sizes and offsets are in the
/// object's local units and follow its scale (a negative horizontal scale flips the offset).
/// Property changes take effect at the next physics step. The fixtures and what they were built
/// from belong to the world (see <see cref="FixtureSet"/>); the component only carries them.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Friction of a collider nobody tuned, as in the usual engines.</summary>
    public const float DefaultFriction = 0.4f;

    private bool isTrigger;
    private Vector2 offset;
    private float friction = DefaultFriction;
    private float bounciness;

    [NotCopied]
    private FixtureSet? worldRecord;

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => SetShapeValue(ref isTrigger, value);
    }

    /// <summary>
    /// A one-way platform: solid only for shapes that come down onto its top face (its object's
    /// up); bodies pass through it from below and from the sides.
    /// </summary>
    public bool OneWay { get; set; }

    /// <summary>Highest point of the collider's shapes in world units as the physics world holds them; NaN outside the world.</summary>
    public float Top => ColliderBounds.TopOf(this);

    /// <summary>Centre of the shape relative to the object's origin, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => SetShapeValue(ref offset, value);
    }

    /// <summary>Coulomb friction, 0 for ice; combined with the other collider's as Aether does (geometric mean).</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            if (World?.FixturesOf(this) is { } fixtures)
            {
                foreach (var fixture in fixtures)
                {
                    fixture.Friction = value;
                }
            }
        }
    }

    /// <summary>Restitution, 0 for no bounce, 1 for a full bounce.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            if (World?.FixturesOf(this) is { } fixtures)
            {
                foreach (var fixture in fixtures)
                {
                    fixture.Restitution = value;
                }
            }
        }
    }

    /// <summary>The rigid body that carries this collider; null when it has a static body of its own.</summary>
    public Rigidbody2D? AttachedRigidbody => World?.CarrierOf(this);

    /// <summary>Whether the collider is in the physics world (enabled on an active object).</summary>
    public bool IsRegistered => World?.IsRegistered(this) ?? false;

    protected internal sealed override void OnEnable() => Runtime.Physics.AddCollider(this);

    protected internal sealed override void OnDisable() => World?.RemoveCollider(this);

    protected internal sealed override void OnDestroy() => World?.ReleaseCollider(this);

    /// <summary>The world of the object's scene; null for a template.</summary>
    internal PhysicsWorld2D? World => GameObjectOrNull?.Scene?.Runtime.Physics;

    /// <summary>The world's record of this collider from its first enable to its removal; only the world sets it.</summary>
    internal FixtureSet? WorldRecord
    {
        get => worldRecord;
        set => worldRecord = value;
    }

    /// <summary>Builds the collider's shapes in the frame of the body that will carry them.</summary>
    internal abstract void AddShapes(in ShapePlacement placement, List<Shape> into);

    /// <summary>Stores a value that changes the collider's fixtures, which are rebuilt before the next step.</summary>
    protected void SetShapeValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        World?.MarkShapeDirty(this);
    }

    /// <summary>Marks the shape for a rebuild after a change the collider cannot see (a list edited in place).</summary>
    protected void ShapeChanged() => World?.MarkShapeDirty(this);
}
