using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Arcline.Platform.Physics;

/// <summary>
/// Rays and overlap circles against the Aether world. The callbacks are made once and their
/// state lives in fields, so a query allocates nothing; queries do not nest.
/// </summary>
internal sealed class WorldQueries
{
    /// <summary>How far a ray of unlimited length reaches; levels are far smaller, and float precision suffers beyond.</summary>
    public const float UnlimitedRayLength = 5000f;

    /// <summary>Half size of the box searched for colliders containing a point.</summary>
    private const float PointProbe = 1e-4f;

    private readonly World world;
    private readonly RayCastReportFixtureDelegate onRayHit;
    private readonly QueryReportFixtureDelegate onPointCandidate;
    private readonly QueryReportFixtureDelegate onCircleCandidate;

    private int mask;
    private bool hitTriggers;

    private Fixture? rayFixture;
    private Vector2 rayPoint;
    private Vector2 rayNormal;
    private float rayFraction;

    private Vector2 point;
    private Collider2D? found;

    private Vector2 circleCentre;
    private float circleRadius;
    private AABB circleBounds;
    private List<Collider2D>? circleResults;

    public WorldQueries(World world)
    {
        this.world = world;
        onRayHit = OnRayHit;
        onPointCandidate = OnPointCandidate;
        onCircleCandidate = OnCircleCandidate;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool hitsTriggers, bool startInColliders)
    {
        if (!(direction.LengthSquared() > 0f) || !(distance >= 0f))
        {
            return default;
        }
        direction.Normalize();
        mask = layerMask;
        hitTriggers = hitsTriggers;
        if (startInColliders && FindContaining(origin) is { } inside)
        {
            return new RaycastHit2D(inside, origin, -direction, 0f, 0f);
        }
        var length = Math.Min(distance, UnlimitedRayLength);
        if (length <= 0f)
        {
            return default;
        }
        rayFixture = null;
        rayFraction = float.MaxValue;
        // Aether skips shapes that contain the ray's start, which is what an unset QueriesStartInColliders asks for.
        world.RayCast(onRayHit, origin, origin + direction * length);
        var hit = rayFixture;
        rayFixture = null;
        return hit?.Tag is FixtureSet set
            ? new RaycastHit2D(set.Collider, rayPoint, rayNormal, rayFraction * length, rayFraction)
            : default;
    }

    /// <summary>The first collider found overlapping the circle, or, with <paramref name="into"/>, all of them.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask, bool hitsTriggers, List<Collider2D>? into)
    {
        if (!(radius >= 0f))
        {
            return null;
        }
        mask = layerMask;
        hitTriggers = hitsTriggers;
        circleCentre = centre;
        circleRadius = radius;
        circleResults = into;
        found = null;
        var extent = new Vector2(radius, radius);
        circleBounds = new AABB(centre - extent, centre + extent);
        world.QueryAABB(onCircleCandidate, ref circleBounds);
        circleResults = null;
        var first = found;
        found = null;
        return first;
    }

    private Collider2D? FindContaining(Vector2 origin)
    {
        point = origin;
        found = null;
        var probe = new Vector2(PointProbe, PointProbe);
        var bounds = new AABB(origin - probe, origin + probe);
        world.QueryAABB(onPointCandidate, ref bounds);
        var inside = found;
        found = null;
        return inside;
    }

    private bool Accepts(Fixture fixture) =>
        fixture.Tag is FixtureSet
        && ((int)fixture.CollisionCategories & mask) != 0
        && (hitTriggers || !fixture.IsSensor);

    private float OnRayHit(Fixture fixture, Vector2 hitPoint, Vector2 normal, float fraction)
    {
        if (!Accepts(fixture))
        {
            return -1f;
        }
        if (fraction < rayFraction)
        {
            rayFixture = fixture;
            rayPoint = hitPoint;
            rayNormal = normal;
            rayFraction = fraction;
        }
        // Clip the ray here: only something closer can still win.
        return fraction;
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        if (Accepts(fixture) && fixture.TestPoint(ref point))
        {
            found = ((FixtureSet)fixture.Tag).Collider;
            return false;
        }
        return true;
    }

    private bool OnCircleCandidate(Fixture fixture)
    {
        if (!Accepts(fixture))
        {
            return true;
        }
        var collider = ((FixtureSet)fixture.Tag).Collider;
        if (circleResults is not null && circleResults.Contains(collider))
        {
            return true;
        }
        fixture.Body.GetTransform(out AetherTransform xf);
        for (var child = 0; child < fixture.ProxyCount; child++)
        {
            // Not fixture.GetAABB: Aether never updates the bounds it stores there.
            fixture.Shape.ComputeAABB(out var childBounds, ref xf, child);
            if (!AABB.TestOverlap(ref childBounds, ref circleBounds)
                || !ShapeOverlap.CircleOverlaps(circleCentre, circleRadius, fixture.Shape, child, ref xf))
            {
                continue;
            }
            found ??= collider;
            if (circleResults is null)
            {
                return false;
            }
            circleResults.Add(collider);
            return true;
        }
        return true;
    }
}
