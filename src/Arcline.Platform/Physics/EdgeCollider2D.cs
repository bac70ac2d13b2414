using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Arcline.Platform.Physics;

/// <summary>
/// An open line through <see cref="Points"/> (local units, shifted by the offset). More than two
/// points make one chain, so a box sliding along merged tile ground does not catch on the seams.
/// Both sides of the line are solid.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private List<Vector2> points = new() { new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f) };

    /// <summary>The points of the line; after editing the list in place, call <see cref="SetPoints"/> or reassign it.</summary>
    public List<Vector2> Points
    {
        get => points;
        set
        {
            points = value ?? throw new ArgumentNullException(nameof(value));
            ShapeChanged();
        }
    }

    public void SetPoints(IEnumerable<Vector2> newPoints)
    {
        ArgumentNullException.ThrowIfNull(newPoints);
        points = new List<Vector2>(newPoints);
        ShapeChanged();
    }

    internal override void AddShapes(in ShapePlacement placement, List<Shape> into)
    {
        var mapped = new Vertices(points.Count);
        foreach (var point in points)
        {
            var p = placement.Map(point + Offset);
            // Aether rejects chain links shorter than its linear slop.
            if (mapped.Count == 0 || Vector2.DistanceSquared(mapped[^1], p) > ShapeBuilder.MinimumExtent * ShapeBuilder.MinimumExtent)
            {
                mapped.Add(p);
            }
        }
        if (mapped.Count == 2)
        {
            into.Add(new EdgeShape(mapped[0], mapped[1]));
        }
        else if (mapped.Count > 2)
        {
            into.Add(new ChainShape(mapped, createLoop: false));
        }
    }
}
