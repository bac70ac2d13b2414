using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Arcline.Platform.Physics;

/// <summary>
/// Trigger overlaps Aether does not find, checked after each step:
/// <list type="bullet">
/// <item>Aether makes no contacts between two non-dynamic bodies, so a trigger on a kinematic
/// body (a shot) would never see a static wall, nor a kinematic body a static trigger area. Each
/// kinematic body's fixtures are tested against the static and kinematic fixtures around them
/// whenever either side is a trigger.</item>
/// <item>Aether does not sweep sensors, so a fast trigger could step over a thin collider (an
/// edge) between two steps. A body with triggers that moved more than <see cref="SweepDistance"/>
/// in the step casts a ray along its path from each trigger's centre; what the ray crosses
/// counts as touched in that step. A dynamic body's sweep is skipped when none of its triggers has
/// an Aether contact: Aether pairs every fixture whose padded bounds overlap the bounds of the
/// whole step's path, so without a pair nothing lies along that path (a shot alone in its lane).</item>
/// </list>
/// Bounds come from the shapes: Aether leaves a fixture's stored proxy bounds where the body
/// was created. Both report through <see cref="ContactTracker.MarkManualTouch"/>, which merges them with
/// Aether's own contacts per collider pair.
/// </summary>
internal sealed class SensorOverlapPass
{
    /// <summary>World units per step beyond which a trigger body's path is swept (12.5 units per second at 0.02 s steps).</summary>
    public const float SweepDistance = 0.25f;

    private readonly World world;
    private readonly ContactTracker contacts;
    private readonly QueryReportFixtureDelegate onCandidate;
    private readonly RayCastReportFixtureDelegate onSweepHit;
    private int stamp;

    private Fixture probe = null!;
    private int probeChild;
    private AABB probeBounds;
    private AetherTransform probeTransform;

    public SensorOverlapPass(World world, ContactTracker contacts)
    {
        this.world = world;
        this.contacts = contacts;
        onCandidate = OnCandidate;
        onSweepHit = OnSweepHit;
    }

    public void Run(List<BodyState> bodies)
    {
        stamp++;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body;
            if (body is null || body.BodyType == BodyType.Static)
            {
                continue;
            }
            if (body.BodyType == BodyType.Kinematic)
            {
                TestKinematic(body);
            }
            var moved = body.Position - bodies[i].StepStartPosition;
            if (moved.LengthSquared() > SweepDistance * SweepDistance && MayCrossAnything(body, bodies[i]))
            {
                Sweep(body, moved);
            }
        }
        contacts.EndManualPass(stamp);
        probe = null!;
    }

    private void TestKinematic(Body body)
    {
        body.GetTransform(out probeTransform);
        var fixtures = body.FixtureList;
        for (var f = 0; f < fixtures.Count; f++)
        {
            probe = fixtures[f];
            for (var child = 0; child < probe.ProxyCount; child++)
            {
                probeChild = child;
                probe.Shape.ComputeAABB(out probeBounds, ref probeTransform, child);
                world.QueryAABB(onCandidate, ref probeBounds);
            }
        }
    }

    /// <summary>
    /// Whether a trigger of the body could cross another fixture along this step's path. Aether
    /// makes no pairs between non-dynamic bodies, and a body set back after the step (a frozen
    /// axis) has padded bounds Aether has not paired yet: those always sweep.
    /// </summary>
    private static bool MayCrossAnything(Body body, BodyState state)
    {
        if (body.BodyType != BodyType.Dynamic || state.MovedAfterStep)
        {
            return true;
        }
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            var own = contact.FixtureA.Body == body ? contact.FixtureA : contact.FixtureB;
            if (own.IsSensor)
            {
                return true;
            }
        }
        return false;
    }

    private void Sweep(Body body, Vector2 moved)
    {
        body.GetTransform(out probeTransform);
        var fixtures = body.FixtureList;
        for (var f = 0; f < fixtures.Count; f++)
        {
            probe = fixtures[f];
            if (!probe.IsSensor || probe.ProxyCount == 0)
            {
                continue;
            }
            probe.Shape.ComputeAABB(out var bounds, ref probeTransform, 0);
            var centre = bounds.Center;
            world.RayCast(onSweepHit, centre - moved, centre);
        }
    }

    private bool OnCandidate(Fixture other)
    {
        var otherBody = other.Body;
        // Dynamic bodies get Aether's own contacts.
        if (otherBody == probe.Body || otherBody.BodyType == BodyType.Dynamic || !(probe.IsSensor || other.IsSensor) || !Meet(probe, other))
        {
            return true;
        }
        otherBody.GetTransform(out AetherTransform otherTransform);
        for (var child = 0; child < other.ProxyCount; child++)
        {
            other.Shape.ComputeAABB(out var otherBounds, ref otherTransform, child);
            if (AABB.TestOverlap(ref probeBounds, ref otherBounds)
                && ShapeOverlap.Overlaps(probe.Shape, probeChild, ref probeTransform, other.Shape, child, ref otherTransform))
            {
                contacts.MarkManualTouch((FixtureSet)probe.Tag, (FixtureSet)other.Tag, stamp);
                break;
            }
        }
        return true;
    }

    private float OnSweepHit(Fixture other, Vector2 point, Vector2 normal, float fraction)
    {
        if (other.Body != probe.Body && Meet(probe, other))
        {
            contacts.MarkManualTouch((FixtureSet)probe.Tag, (FixtureSet)other.Tag, stamp);
        }
        // Keep going: everything along the path counts.
        return 1f;
    }

    /// <summary>The layer matrix as Aether applies it to fixtures; both fixtures must be the runtime's.</summary>
    private static bool Meet(Fixture a, Fixture b) =>
        a.Tag is FixtureSet && b.Tag is FixtureSet
        && (a.CollidesWith & b.CollisionCategories) != 0
        && (b.CollidesWith & a.CollisionCategories) != 0;
}
