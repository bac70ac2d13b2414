using Microsoft.Xna.Framework;

namespace Arcline.Platform.Animation;

/// <summary>A 2D affine placement, x' = A x + C y + X, y' = B x + D y + Y.</summary>
internal readonly record struct Affine2D(float A, float B, float C, float D, float X, float Y)
{
    public static Affine2D Identity => new(1f, 0f, 0f, 1f, 0f, 0f);

    /// <summary>Translate, then rotate (degrees), then scale, as a bone or sprite is placed against its parent.</summary>
    public static Affine2D FromPlacement(Vector2 position, float rotationDegrees, Vector2 scale)
    {
        var radians = MathHelper.ToRadians(rotationDegrees);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return new Affine2D(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    /// <summary>A child's placement <paramref name="local"/> within <paramref name="parent"/>, in the parent's space.</summary>
    public static Affine2D operator *(Affine2D parent, Affine2D local) => new(
        parent.A * local.A + parent.C * local.B,
        parent.B * local.A + parent.D * local.B,
        parent.A * local.C + parent.C * local.D,
        parent.B * local.C + parent.D * local.D,
        parent.A * local.X + parent.C * local.Y + parent.X,
        parent.B * local.X + parent.D * local.Y + parent.Y);

    public Vector2 Position => new(X, Y);

    /// <summary>Degrees of the x axis' turn.</summary>
    public float Rotation => MathHelper.ToDegrees(MathF.Atan2(B, A));

    /// <summary>Length of the x axis, and the y axis' extent across it (negative for a mirrored placement).</summary>
    public Vector2 Scale
    {
        get
        {
            var scaleX = MathF.Sqrt(A * A + B * B);
            return new Vector2(scaleX, scaleX == 0f ? 0f : (A * D - B * C) / scaleX);
        }
    }
}
