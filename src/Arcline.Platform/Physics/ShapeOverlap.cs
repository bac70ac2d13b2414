/*
 * Tests whether two shape children overlap by reducing each to a few world-space points and a
 * rounding radius. Both entry points get these from Outline and pass them, with the radii summed,
 * to the private Overlaps. A one-point outline (a circle) then goes to the distance test in
 * PointNear, and two longer outlines go to a separating-axis test over the edges of both. The
 * tests hold only for convex outlines, and Contains also needs counter-clockwise order.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Arcline.Platform.Physics;

/// <summary>
/// Exact overlap tests of two shape children (circle, polygon, edge or chain link). Aether's own
/// <c>Collision.TestOverlap</c> allocates two lists per call; queries run every step, so these
/// work on the stack. Shapes count as overlapping when their skins touch.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>Slack so that shapes resting exactly against each other count as touching.</summary>
    private const float Touching = 1e-5f;

    public static bool Overlaps(Shape shapeA, int childA, ref AetherTransform xfA, Shape shapeB, int childB, ref AetherTransform xfB)
    {
        Span<Vector2> a = stackalloc Vector2[Settings.MaxPolygonVertices];
        Span<Vector2> b = stackalloc Vector2[Settings.MaxPolygonVertices];
        var countA = Outline(shapeA, childA, ref xfA, a, out var radiusA);
        var countB = Outline(shapeB, childB, ref xfB, b, out var radiusB);
        return Overlaps(a[..countA], b[..countB], radiusA + radiusB);
    }

    /// <summary>
    /// The centre is already in world space, as only the shape's points go through the transform.
    /// The circle becomes a one-point outline, so the distance test decides; radius 0 asks whether
    /// a bare point touches the shape.
    /// </summary>
    public static bool CircleOverlaps(Vector2 centre, float radius, Shape shape, int child, ref AetherTransform xf)
    {
        Span<Vector2> outline = stackalloc Vector2[Settings.MaxPolygonVertices];
        var count = Outline(shape, child, ref xf, outline, out var shapeRadius);
        Span<Vector2> point = stackalloc Vector2[1];
        point[0] = centre;
        return Overlaps(point, outline[..count], radius + shapeRadius);
    }

    /// <summary>The world corners of one child of a shape (1 for a circle, 2 for an edge) and its rounding radius.</summary>
    private static int Outline(Shape shape, int child, ref AetherTransform xf, Span<Vector2> into, out float radius)
    {
        radius = shape.Radius;
        switch (shape)
        {
            case CircleShape circle:
                into[0] = AetherTransform.Multiply(circle.Position, ref xf);
                return 1;
            case PolygonShape polygon:
                var count = Math.Min(polygon.Vertices.Count, into.Length);
                for (var i = 0; i < count; i++)
                {
                    into[i] = AetherTransform.Multiply(polygon.Vertices[i], ref xf);
                }
                return count;
            case EdgeShape edge:
                into[0] = AetherTransform.Multiply(edge.Vertex1, ref xf);
                into[1] = AetherTransform.Multiply(edge.Vertex2, ref xf);
                return 2;
            case ChainShape chain:
                // Child i joins vertex i to the next one, wrapping at the end: with 4 vertices,
                // child 1 joins 1 and 2, child 3 joins 3 and 0.
                var next = child + 1 < chain.Vertices.Count ? child + 1 : 0;
                into[0] = AetherTransform.Multiply(chain.Vertices[child], ref xf);
                into[1] = AetherTransform.Multiply(chain.Vertices[next], ref xf);
                return 2;
            default:
                return 0;
        }
    }

    private static bool Overlaps(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float radius)
    {
        // A shape kind Outline does not know yields no points and never overlaps; Project reads
        // points[0] and relies on this check.
        if (a.Length == 0 || b.Length == 0)
        {
            return false;
        }
        // Edge axes alone would be wrong at corners: a circle of radius 1 at (1.9, 1.9) is only
        // 0.9 past a box corner at (1, 1) on each axis, yet 1.27 away from it.
        if (a.Length == 1)
        {
            return PointNear(a[0], b, radius);
        }
        if (b.Length == 1)
        {
            return PointNear(b[0], a, radius);
        }
        return !SeparatedAlongEdgesOf(a, a, b, radius) && !SeparatedAlongEdgesOf(b, a, b, radius);
    }

    private static bool PointNear(Vector2 point, ReadOnlySpan<Vector2> outline, float radius)
    {
        var reach = radius + Touching;
        if (outline.Length == 1)
        {
            return Vector2.DistanceSquared(point, outline[0]) <= reach * reach;
        }
        // Edge distances miss a point deep inside: a circle of radius 0.1 in the middle of a 2 by
        // 2 box is 1 away from every side.
        if (outline.Length >= 3 && Contains(outline, point))
        {
            return true;
        }
        var edges = outline.Length == 2 ? 1 : outline.Length;
        for (var i = 0; i < edges; i++)
        {
            if (SegmentDistanceSquared(point, outline[i], outline[(i + 1) % outline.Length]) <= reach * reach)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Polygons are counter-clockwise, so an inside point is left of every edge.</summary>
    private static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        for (var i = 0; i < polygon.Length; i++)
        {
            var from = polygon[i];
            var edge = polygon[(i + 1) % polygon.Length] - from;
            var toPoint = point - from;
            // The cross product is negative when the point lies right of the edge; zero, on the
            // edge's line, still counts as inside.
            if (edge.X * toPoint.Y - edge.Y * toPoint.X < 0f)
            {
                return false;
            }
        }
        return true;
    }

    private static float SegmentDistanceSquared(Vector2 point, Vector2 from, Vector2 to)
    {
        var segment = to - from;
        var lengthSquared = segment.LengthSquared();
        // The nearest point is clamped to the segment's ends: from (0, 0) to (4, 0), the point (6,
        // 3) gives 24 / 16 = 1.5, clamped to 1, so the squared distance is 13. A zero-length
        // segment is measured from its start.
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - from, segment) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(point, from + t * segment);
    }

    /// <summary>
    /// Separating axes from the edges of <paramref name="source"/>; a segment also offers its own
    /// direction, which two collinear segments need.
    /// </summary>
    private static bool SeparatedAlongEdgesOf(ReadOnlySpan<Vector2> source, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float radius)
    {
        var edges = source.Length == 2 ? 1 : source.Length;
        for (var i = 0; i < edges; i++)
        {
            var edge = source[(i + 1) % source.Length] - source[i];
            // A zero-length edge has no direction to normalize and offers no axis.
            if (edge.LengthSquared() <= 0f)
            {
                continue;
            }
            // Unit length keeps projections in world units, comparable with the radius.
            edge.Normalize();
            if (SeparatedAlong(new Vector2(edge.Y, -edge.X), a, b, radius)
                || (source.Length == 2 && SeparatedAlong(edge, a, b, radius)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool SeparatedAlong(Vector2 axis, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float radius)
    {
        Project(axis, a, out var minA, out var maxA);
        Project(axis, b, out var minB, out var maxB);
        var gap = radius + Touching;
        // Checking both orders makes the axis's sign irrelevant. Spans 0 to 1 and 1.5 to 2 are
        // apart at radius 0.4, but not at 0.6.
        return minB > maxA + gap || minA > maxB + gap;
    }

    private static void Project(Vector2 axis, ReadOnlySpan<Vector2> points, out float min, out float max)
    {
        min = max = Vector2.Dot(axis, points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            var d = Vector2.Dot(axis, points[i]);
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
    }
}
