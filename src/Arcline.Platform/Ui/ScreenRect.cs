using Microsoft.Xna.Framework;

namespace Arcline.Platform.Ui;

/// <summary>
/// A rectangle on the virtual screen in canvas units: 1280 x 720 for the whole screen, origin at
/// the top-left corner, x to the right, y down.
/// </summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public static ScreenRect FromEdges(float left, float top, float right, float bottom) =>
        new(MathF.Min(left, right), MathF.Min(top, bottom), MathF.Abs(right - left), MathF.Abs(bottom - top));

    public float Left => X;

    public float Top => Y;

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>The rectangle pushed out by <paramref name="by"/> on every side (in by a negative amount).</summary>
    public ScreenRect Grown(float by) => new(X - by, Y - by, Width + 2f * by, Height + 2f * by);

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;

    /// <summary>The point at fractions (<paramref name="normalized"/>) across the rectangle from its top-left corner.</summary>
    public Vector2 PointAt(Vector2 normalized) => new(X + normalized.X * Width, Y + normalized.Y * Height);
}
