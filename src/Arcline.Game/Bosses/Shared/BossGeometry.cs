using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.Shared;

/// <summary>The angles the bosses aim and tilt by, in degrees.</summary>
public static class BossGeometry
{
    /// <summary>Below this product of lengths a vector has no direction worth measuring.</summary>
    private const double NoLength = 1e-15;

    /// <summary>
    /// The unsigned angle between world up and <paramref name="v"/>, 0 to 180: under 90 means
    /// <paramref name="v"/> points upward, so whatever it was measured from lies below.
    /// </summary>
    public static float UpAngle(Vector2 v)
    {
        var length = Math.Sqrt((double)v.X * v.X + (double)v.Y * v.Y);
        if (length < NoLength)
        {
            return 0f;
        }
        var cosine = Math.Clamp(v.Y / length, -1.0, 1.0);
        return (float)(Math.Acos(cosine) * 180.0 / Math.PI);
    }

    /// <summary>Turns <paramref name="current"/> toward <paramref name="target"/> the short way round, by at most <paramref name="maxDelta"/>.</summary>
    public static float TurnToward(float current, float target, float maxDelta)
    {
        var delta = MathHelper.WrapAngle(MathHelper.ToRadians(target - current));
        var degrees = MathHelper.ToDegrees(delta);
        if (MathF.Abs(degrees) <= maxDelta)
        {
            return target;
        }
        return current + MathF.Sign(degrees) * maxDelta;
    }

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>, measured in all three axes; zero when they coincide.</summary>
    public static Vector2 Heading(Vector3 from, Vector3 to)
    {
        var gap = to - from;
        if (gap == Vector3.Zero)
        {
            return Vector2.Zero;
        }
        gap.Normalize();
        return new Vector2(gap.X, gap.Y);
    }
}
