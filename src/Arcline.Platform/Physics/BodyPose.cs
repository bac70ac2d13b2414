using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Physics;

/// <summary>
/// A transform seen in the screen plane: position, angle and scale. A rotation that mirrors the
/// plane (a yaw of 180 degrees) is folded into a negative horizontal scale, so a body always
/// carries a plain rotation and its shapes carry the flip.
/// </summary>
internal readonly struct BodyPose
{
    private BodyPose(Vector2 position, float angle, Vector2 scale, bool mirrored)
    {
        Position = position;
        Angle = angle;
        Scale = scale;
        Mirrored = mirrored;
    }

    public Vector2 Position { get; }

    /// <summary>Radians, counter-clockwise.</summary>
    public float Angle { get; }

    /// <summary>Signed scale; x is negative when the object is flipped by its scale or its yaw (not both).</summary>
    public Vector2 Scale { get; }

    /// <summary>Whether the rotation itself (not the scale) mirrors the screen plane.</summary>
    public bool Mirrored { get; }

    public static BodyPose Of(Transform transform)
    {
        var position = transform.Position;
        var rotation = transform.Rotation;
        var lossy = transform.LossyScale;
        var mirrored = IsMirroring(rotation);
        return new BodyPose(new Vector2(position.X, position.Y), AngleOf(rotation), new Vector2(mirrored ? -lossy.X : lossy.X, lossy.Y), mirrored);
    }

    /// <summary>The angle of the up axis on screen, so that a mirroring yaw keeps it unchanged.</summary>
    public static float AngleOf(Quaternion rotation)
    {
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return MathF.Atan2(-up.X, up.Y);
    }

    public static bool IsMirroring(Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return right.X * up.Y - right.Y * up.X < 0f;
    }

    /// <summary>The world rotation that shows <paramref name="angle"/> on screen, keeping a mirroring yaw.</summary>
    public static Quaternion RotationFor(float angle, bool mirrored)
    {
        var degrees = MathHelper.ToDegrees(angle);
        return mirrored ? Rotations.FromYawRoll(180f, -degrees) : Rotations.Roll(degrees);
    }
}
