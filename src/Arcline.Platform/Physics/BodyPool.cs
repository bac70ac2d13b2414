using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Platform.Physics;

/// <summary>
/// Bodies that left the simulation, switched off and kept for the next member instead of being
/// removed from the Aether world: Aether's <c>World.Remove(Body)</c> searches its list of every
/// body, 70 µs a body with 20,000 alive, so a burst of shots ending cost more than the frame.
/// A switched-off body has no proxies or contacts and is skipped by the solver. At most
/// <see cref="MaxSpare"/> wait; beyond that the world lets them go (a stored body still costs a
/// little in each step).
/// </summary>
internal sealed class BodyPool
{
    public const int MaxSpare = 4096;

    private readonly World world;
    private readonly Stack<Body> spare = new();

    public BodyPool(World world)
    {
        this.world = world;
    }

    /// <summary>Bodies waiting in the world, switched off.</summary>
    public int SpareCount => spare.Count;

    /// <summary>A body as Aether makes a new one, at the given place, swept as <see cref="ContinuousSweep"/> says.</summary>
    public Body Rent(Vector2 position, float angle, BodyType type)
    {
        if (!spare.TryPop(out var body))
        {
            body = world.CreateBody(position, angle, type);
            ContinuousSweep.ApplyBodyType(body);
            return body;
        }
        body.BodyType = type;
        ContinuousSweep.ApplyBodyType(body);
        body.SetTransformIgnoreContacts(ref position, angle);
        body.ResetMassData();
        body.Enabled = true;
        body.Awake = true;
        return body;
    }

    /// <summary>Takes the body's fixtures off and parks it; its contacts end as with a removal.</summary>
    public void Return(Body body)
    {
        while (body.FixtureList.Count > 0)
        {
            body.Remove(body.FixtureList[^1]);
        }
        if (spare.Count >= MaxSpare)
        {
            world.Remove(body);
            return;
        }
        body.Enabled = false;
        body.Tag = null;
        // Asleep clears velocities, forces and the sleep timer; the settings go back to Aether's own.
        body.Awake = false;
        body.IsBullet = false;
        body.IgnoreCCD = false;
        body.FixedRotation = false;
        body.IgnoreGravity = false;
        body.SleepingAllowed = true;
        body.LinearDamping = 0f;
        body.AngularDamping = 0f;
        spare.Push(body);
    }
}
