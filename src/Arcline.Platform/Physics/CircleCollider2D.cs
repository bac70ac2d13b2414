using nkast.Aether.Physics2D.Collision.Shapes;

namespace Arcline.Platform.Physics;

/// <summary>A circle; under a non-uniform scale its radius follows the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => radius;
        set => SetShapeValue(ref radius, value);
    }

    internal override void AddShapes(in ShapePlacement placement, List<Shape> into)
    {
        var scale = placement.AbsoluteScale;
        var scaled = ShapeBuilder.AtLeastMinimum(radius * MathF.Max(scale.X, scale.Y));
        into.Add(ShapeBuilder.Circle(placement.MapScaled(Offset * placement.Scale), scaled));
    }
}
