using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Arcline.Platform.Physics;

/// <summary>An axis-aligned box in the object's local frame.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => size;
        set => SetShapeValue(ref size, value);
    }

    internal override void AddShapes(in ShapePlacement placement, List<Shape> into)
    {
        var half = ShapeBuilder.AtLeastMinimum(size * placement.AbsoluteScale) / 2f;
        var centre = Offset * placement.Scale;
        into.Add(ShapeBuilder.Box(placement, centre, half));
    }
}
