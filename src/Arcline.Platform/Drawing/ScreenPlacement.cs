using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>
/// Where a transform lands on the screen plane (world units, y up): a position, a
/// counter-clockwise rotation in radians and a signed scale, a negative x scale meaning mirrored.
/// A yaw of 180 degrees and a negative horizontal scale both come out as a mirror with no
/// rotation, so a host can draw them with a horizontal flip.
/// </summary>
public readonly record struct ScreenPlacement(Vector2 Position, float Rotation, Vector2 Scale)
{
    private const float DegenerateAxis = 1e-12f;

    public static ScreenPlacement Of(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var rotation = transform.Rotation;
        var scale = transform.LossyScale;
        var position = transform.Position;
        var x3 = Vector3.Transform(new Vector3(scale.X, 0f, 0f), rotation);
        var y3 = Vector3.Transform(new Vector3(0f, scale.Y, 0f), rotation);
        var xAxis = new Vector2(x3.X, x3.Y);
        var yAxis = new Vector2(y3.X, y3.Y);

        var angle = xAxis.LengthSquared() > DegenerateAxis
            ? MathF.Atan2(xAxis.Y, xAxis.X)
            : MathF.Atan2(-yAxis.X, yAxis.Y);
        var scaleX = xAxis.Length();
        var mirrored = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X < 0f;
        var scaleY = mirrored ? -yAxis.Length() : yAxis.Length();
        if (mirrored && MathF.Abs(angle) > MathHelper.PiOver2)
        {
            // The same map as a mirror across x with the rotation turned half a turn back.
            angle = angle > 0f ? angle - MathHelper.Pi : angle + MathHelper.Pi;
            scaleX = -scaleX;
            scaleY = -scaleY;
        }
        return new ScreenPlacement(new Vector2(position.X, position.Y), angle, new Vector2(scaleX, scaleY));
    }

    /// <summary>Maps a point given in the object's own units onto the screen plane.</summary>
    public Vector2 Apply(Vector2 local)
    {
        var scaled = local * Scale;
        var (sin, cos) = MathF.SinCos(Rotation);
        return Position + new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
    }
}
