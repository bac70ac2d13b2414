using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Arcline.Platform.Physics;

/// <summary>
/// Makes colliders marked <see cref="Collider2D.OneWay"/> solid only for shapes that come down
/// onto their top face. Each contact is judged when it starts touching: a normal pointing up out
/// of the platform means landing, anything else (from below, from the side) means passing, and a
/// passing contact stays off while it touches, so a body half way through is never shoved out of
/// the top. It is judged again once the passing shape is clear above the top.
/// </summary>
internal sealed class OneWayPlatforms
{
    /// <summary>How far up a contact normal must point to count as landing (cosine of 60 degrees).</summary>
    private const float LandingNormalMinimumUp = 0.5f;

    /// <summary>World units a shape may sink into the top and still count as clear above it (Aether's slop and skin).</summary>
    public const float SurfaceTolerance = 0.02f;

    private readonly HashSet<Contact> passing = new();

    /// <summary>Hooks the world's pre-solve and chains its end-contact: construct after the contact tracker.</summary>
    public OneWayPlatforms(World world)
    {
        world.ContactManager.PreSolve = OnPreSolve;
        var trackerEnd = world.ContactManager.EndContact;
        world.ContactManager.EndContact = contact =>
        {
            passing.Remove(contact);
            trackerEnd?.Invoke(contact);
        };
    }

    private void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        var a = contact.FixtureA;
        var b = contact.FixtureB;
        var aOneWay = a.Tag is FixtureSet { Collider.OneWay: true };
        var bOneWay = b.Tag is FixtureSet { Collider.OneWay: true };
        if (aOneWay == bOneWay)
        {
            return;
        }
        var (platform, platformChild, other, otherChild) = aOneWay
            ? (a, contact.ChildIndexA, b, contact.ChildIndexB)
            : (b, contact.ChildIndexB, a, contact.ChildIndexA);

        var starting = oldManifold.PointCount == 0;
        if (starting || (passing.Contains(contact) && IsClearAbove(platform, platformChild, other, otherChild)))
        {
            contact.GetWorldManifold(out var normal, out _);
            // Aether's normal points from fixture A to fixture B.
            var outOfPlatform = aOneWay ? normal : -normal;
            var angle = platform.Body.Rotation;
            var platformUp = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            if (Vector2.Dot(outOfPlatform, platformUp) >= LandingNormalMinimumUp)
            {
                passing.Remove(contact);
            }
            else
            {
                passing.Add(contact);
            }
        }
        if (passing.Contains(contact))
        {
            contact.Enabled = false;
        }
    }

    private static bool IsClearAbove(Fixture platform, int platformChild, Fixture other, int otherChild)
    {
        var platformTransform = platform.Body.GetTransform();
        var otherTransform = other.Body.GetTransform();
        platform.Shape.ComputeAABB(out var platformBounds, ref platformTransform, platformChild);
        other.Shape.ComputeAABB(out var otherBounds, ref otherTransform, otherChild);
        return otherBounds.LowerBound.Y >= platformBounds.UpperBound.Y - SurfaceTolerance;
    }
}
