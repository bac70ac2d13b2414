using Microsoft.Xna.Framework;

namespace Arcline.Platform.Physics;

/// <summary>
/// Maps points of a collider's own object (before its scale) into the frame of the body that
/// carries it: scale, then the object's rotation and position relative to the body.
/// </summary>
internal readonly struct ShapePlacement
{
    private readonly Vector2 origin;
    private readonly float cos;
    private readonly float sin;

    private ShapePlacement(Vector2 origin, float angle, Vector2 scale)
    {
        this.origin = origin;
        cos = MathF.Cos(angle);
        sin = MathF.Sin(angle);
        Scale = scale;
    }

    /// <summary>Signed scale of the collider's object.</summary>
    public Vector2 Scale { get; }

    public Vector2 AbsoluteScale => new(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    /// <summary>A collider on the body's own object: only its scale applies.</summary>
    public static ShapePlacement OnBodyObject(Vector2 scale) => new(Vector2.Zero, 0f, scale);

    /// <summary>A collider on a descendant of the body's object.</summary>
    public static ShapePlacement Relative(in BodyPose body, in BodyPose collider)
    {
        var delta = collider.Position - body.Position;
        var c = MathF.Cos(-body.Angle);
        var s = MathF.Sin(-body.Angle);
        var local = new Vector2(c * delta.X - s * delta.Y, s * delta.X + c * delta.Y);
        return new ShapePlacement(local, collider.Angle - body.Angle, collider.Scale);
    }

    /// <summary>A point of the object, before its scale.</summary>
    public Vector2 Map(Vector2 point) => MapScaled(point * Scale);

    /// <summary>A point of the object already scaled.</summary>
    public Vector2 MapScaled(Vector2 point) => origin + new Vector2(cos * point.X - sin * point.Y, sin * point.X + cos * point.Y);
}
