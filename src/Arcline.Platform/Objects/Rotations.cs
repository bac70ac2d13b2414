using Microsoft.Xna.Framework;

namespace Arcline.Platform.Objects;

/// <summary>Rotations the game speaks of in degrees: a yaw about the vertical axis and a roll in the screen plane.</summary>
public static class Rotations
{
    /// <summary>Yaw about y, then roll about z; both in degrees.</summary>
    public static Quaternion FromYawRoll(float yawDegrees, float rollDegrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathHelper.ToRadians(yawDegrees))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(rollDegrees));

    public static Quaternion Yaw(float degrees) => FromYawRoll(degrees, 0f);

    public static Quaternion Roll(float degrees) => FromYawRoll(0f, degrees);

    /// <summary>The roll of a rotation as seen on screen: the angle of its right-hand axis, in degrees.</summary>
    public static float ScreenAngle(Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathHelper.ToDegrees(MathF.Atan2(right.Y, right.X));
    }
}
