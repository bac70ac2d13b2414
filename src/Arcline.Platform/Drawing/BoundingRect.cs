/*
 * Keeps a box as four edges and derives its size, centre and hit tests from them; edges are not
 * reordered, so a Min above its Max gives a negative size.
 */
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>An axis-aligned box on the screen plane, in world units.</summary>
public readonly record struct BoundingRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public static BoundingRect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2f, center.Y - size.Y / 2f, center.X + size.X / 2f, center.Y + size.Y / 2f);

    public float Width => MaxX - MinX;

    public float Height => MaxY - MinY;

    public Vector2 Center => new((MinX + MaxX) / 2f, (MinY + MaxY) / 2f);

    /// <summary>
    /// Touching edges count: X ranges 0..2 and 2..4 overlap.
    /// </summary>
    public bool Intersects(BoundingRect other) =>
        MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;

    public bool Contains(Vector2 point) => point.X >= MinX && point.X <= MaxX && point.Y >= MinY && point.Y <= MaxY;
}
