using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;

namespace Arcline.Platform.Physics.BroadPhase;

/// <summary>
/// A ray being walked through the grid: from <see cref="Start"/> along <see cref="Delta"/> up to
/// <see cref="MaxFraction"/> of it, which shrinks as the callback reports nearer hits.
/// </summary>
internal struct GridRay
{
    public readonly Vector2 Start;
    public readonly Vector2 End;
    public readonly Vector2 Delta;
    public float MaxFraction;

    private readonly Vector2 normal;
    private readonly Vector2 absoluteNormal;
    private readonly Vector2 inverseDelta;

    public GridRay(Vector2 start, Vector2 end, float maxFraction)
    {
        Start = start;
        End = end;
        Delta = end - start;
        MaxFraction = maxFraction;
        var direction = Delta;
        if (HasLength)
        {
            direction.Normalize();
        }
        normal = new Vector2(-direction.Y, direction.X);
        absoluteNormal = new Vector2(MathF.Abs(normal.X), MathF.Abs(normal.Y));
        inverseDelta = new Vector2(1f / Delta.X, 1f / Delta.Y);
    }

    public readonly bool HasLength => Delta.LengthSquared() > 0f;

    public readonly RayCastInput Input => new() { Point1 = Start, Point2 = End, MaxFraction = MaxFraction };

    public readonly Vector2 PointAt(float fraction) => Start + fraction * Delta;

    /// <summary>The fraction at which the ray's line crosses the vertical line at x.</summary>
    public readonly float FractionAtX(float x) => (x - Start.X) * inverseDelta.X;

    /// <summary>The fraction at which the ray's line crosses the horizontal line at y.</summary>
    public readonly float FractionAtY(float y) => (y - Start.Y) * inverseDelta.Y;

    /// <summary>
    /// Whether the ray, as far as it reaches now, meets a box: the box of the segment overlaps it
    /// and no axis across the segment separates them, the same test the tree makes of a leaf.
    /// </summary>
    public readonly bool Touches(in AABB box)
    {
        var reach = PointAt(MaxFraction);
        var segment = new AABB(Vector2.Min(Start, reach), Vector2.Max(Start, reach));
        var fat = box;
        if (!AABB.TestOverlap(ref fat, ref segment))
        {
            return false;
        }
        var centre = 0.5f * (box.LowerBound + box.UpperBound);
        var extents = 0.5f * (box.UpperBound - box.LowerBound);
        var separation = MathF.Abs(Vector2.Dot(normal, Start - centre)) - Vector2.Dot(absoluteNormal, extents);
        return !(separation > 0f);
    }

    /// <summary>
    /// Where the ray's half-line enters and leaves a box, as fractions; false when it misses the
    /// box or enters it only beyond the ray's reach.
    /// </summary>
    public readonly bool Clip(Vector2 lower, Vector2 upper, out float enter, out float exit)
    {
        enter = 0f;
        exit = float.PositiveInfinity;
        if (!ClipAxis(Start.X, Delta.X, inverseDelta.X, lower.X, upper.X, ref enter, ref exit)
            || !ClipAxis(Start.Y, Delta.Y, inverseDelta.Y, lower.Y, upper.Y, ref enter, ref exit))
        {
            return false;
        }
        return enter <= Math.Min(exit, MaxFraction);
    }

    private static bool ClipAxis(float start, float delta, float inverse, float lower, float upper, ref float enter, ref float exit)
    {
        if (delta == 0f)
        {
            return start >= lower && start <= upper;
        }
        var near = (lower - start) * inverse;
        var far = (upper - start) * inverse;
        if (near > far)
        {
            (near, far) = (far, near);
        }
        enter = Math.Max(enter, near);
        exit = Math.Min(exit, far);
        return enter <= exit;
    }
}
