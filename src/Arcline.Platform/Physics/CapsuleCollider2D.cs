using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Arcline.Platform.Physics;

/// <summary>
/// A capsule: two circles joined by a box, all on one body. <see cref="Size"/> is its bounding
/// box; the ends are round along <see cref="Direction"/>, and a capsule no longer than it is
/// wide is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

    /// <summary>Width and height of the bounding box in local units.</summary>
    public Vector2 Size
    {
        get => size;
        set => SetShapeValue(ref size, value);
    }

    public CapsuleDirection2D Direction
    {
        get => direction;
        set => SetShapeValue(ref direction, value);
    }

    internal override void AddShapes(in ShapePlacement placement, List<Shape> into)
    {
        var scaled = ShapeBuilder.AtLeastMinimum(size * placement.AbsoluteScale);
        var centre = Offset * placement.Scale;
        var vertical = direction == CapsuleDirection2D.Vertical;
        var length = vertical ? scaled.Y : scaled.X;
        var thickness = vertical ? scaled.X : scaled.Y;
        var radius = thickness / 2f;
        var straight = length - thickness;
        if (straight <= ShapeBuilder.MinimumExtent)
        {
            into.Add(ShapeBuilder.Circle(placement.MapScaled(centre), length > thickness ? length / 2f : radius));
            return;
        }
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var toEnd = axis * (straight / 2f);
        into.Add(ShapeBuilder.Circle(placement.MapScaled(centre + toEnd), radius));
        into.Add(ShapeBuilder.Circle(placement.MapScaled(centre - toEnd), radius));
        var half = vertical ? new Vector2(radius, straight / 2f) : new Vector2(straight / 2f, radius);
        into.Add(ShapeBuilder.Box(placement, centre, half));
    }
}
