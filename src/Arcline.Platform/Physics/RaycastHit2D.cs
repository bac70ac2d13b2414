using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Physics;

/// <summary>What a ray found; <c>default</c> (and false as a condition) when it found nothing.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// <summary>The collider hit; null for a miss.</summary>
    public Collider2D? Collider { get; }

    public bool Hit => Collider is not null;

    public GameObject? GameObject => Collider?.GameObject;

    public Transform? Transform => Collider?.Transform;

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>World point where the ray met the collider's surface.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit surface normal at <see cref="Point"/>, facing the ray's origin.</summary>
    public Vector2 Normal { get; }

    /// <summary>World units from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary>Where along the cast length the hit lies, 0 at the origin and 1 at the far end.</summary>
    public float Fraction { get; }

    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;

    public override string ToString() => Hit ? $"hit {Collider} at {Point} ({Distance:0.###})" : "no hit";
}
