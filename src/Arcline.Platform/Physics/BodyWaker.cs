using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Arcline.Platform.Physics;

/// <summary>
/// Wakes the sleeping bodies a change concerns. Aether skips a contact when neither body is
/// awake and never wakes a body for a sensor, a teleport, a removed fixture or a new one, so
/// without this a hero resting inside a trigger switched on would never be told, and a crate on
/// a platform moved by its transform would hang in the air. Only the bodies touching or
/// overlapping the change are woken, never the whole world.
/// </summary>
internal sealed class BodyWaker
{
    private readonly World world;
    private readonly QueryReportFixtureDelegate onOverlapCandidate;
    private Body? source;

    public BodyWaker(World world)
    {
        this.world = world;
        onOverlapCandidate = OnOverlapCandidate;
    }

    public static void Wake(Body body)
    {
        if (body.BodyType != BodyType.Static && !body.Awake)
        {
            body.Awake = true;
        }
    }

    /// <summary>The body and every body it has a contact with (touching or only near).</summary>
    public static void WakeTouching(Body body)
    {
        Wake(body);
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            Wake(edge.Other);
        }
    }

    /// <summary>
    /// The body carrying the collider's fixtures, what it touches, and, for a static carrier,
    /// whatever the fixtures overlap: contacts a static body has not made yet are only found by
    /// an awake partner.
    /// </summary>
    public void WakeAround(FixtureSet set)
    {
        if (set.CarryingBody is not { } body)
        {
            return;
        }
        if (body.BodyType == BodyType.Static)
        {
            WakeAround(body, set.Fixtures);
        }
        else
        {
            WakeTouching(body);
        }
    }

    /// <summary>Every body near the static body's fixtures, for a static body that moved.</summary>
    public void WakeAround(Body body, List<Fixture> fixtures)
    {
        WakeTouching(body);
        source = body;
        body.GetTransform(out AetherTransform transform);
        foreach (var fixture in fixtures)
        {
            for (var child = 0; child < fixture.ProxyCount; child++)
            {
                fixture.Shape.ComputeAABB(out AABB bounds, ref transform, child);
                world.QueryAABB(onOverlapCandidate, ref bounds);
            }
        }
        source = null;
    }

    private bool OnOverlapCandidate(Fixture fixture)
    {
        if (fixture.Body != source)
        {
            Wake(fixture.Body);
        }
        return true;
    }
}
