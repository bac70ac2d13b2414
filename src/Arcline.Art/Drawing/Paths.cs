/*
 * Builds the vector paths that the sprite code fills, outlines and combines. Each method returns a
 * new SKPath that the caller owns and must dispose, while paths passed in are only read. Polygon
 * feeds both RoundedPolygon and Capsule, and Capsule fuses its parts through Union. FromStroke and
 * RoundedPolygon bake paint effects into geometry, so their results can be filled or used in
 * further path operations.
 */
using SkiaSharp;

namespace Arcline.Art.Drawing;

/// <summary>Short constructors for the paths sprites are made of, all in world units.</summary>
internal static class Paths
{
    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return path;
    }

    public static SKPath Rect(float left, float top, float right, float bottom)
    {
        var path = new SKPath();
        path.AddRect(new SKRect(left, top, right, bottom));
        return path;
    }

    public static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    public static SKPath Oval(float left, float top, float right, float bottom)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(left, top, right, bottom));
        return path;
    }

    /// <summary>A closed polygon through x0, y0, x1, y1, ...</summary>
    public static SKPath Polygon(params float[] coordinates)
    {
        // Needs at least one x, y pair and an even number of values, since each step reads two; an
        // odd count runs past the end of the array.
        var path = new SKPath();
        path.MoveTo(coordinates[0], coordinates[1]);
        for (var i = 2; i < coordinates.Length; i += 2)
        {
            path.LineTo(coordinates[i], coordinates[i + 1]);
        }

        path.Close();
        return path;
    }

    /// <summary>A closed polygon with its corners rounded by <paramref name="radius"/>.</summary>
    public static SKPath RoundedPolygon(float radius, params float[] coordinates)
    {
        using var sharp = Polygon(coordinates);
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        // The corner effect lives on the paint, so GetFillPath is what turns the rounding into
        // real geometry.
        paint.GetFillPath(sharp, rounded);
        return rounded;
    }

    /// <summary>A tapered stadium from one centre to another: a limb segment.</summary>
    public static SKPath Capsule(SKPoint from, SKPoint to, float radiusFrom, float radiusTo)
    {
        var direction = to - from;
        var length = direction.Length;
        // The unit normal needs two distinct centres. From (0, 0) to (0, 2) the length is 2 and
        // the normal (-1, 0), so the sides lie at x = -radius and x = +radius.
        var normal = new SKPoint(-direction.Y / length, direction.X / length);
        using var body = Polygon(
            from.X + normal.X * radiusFrom, from.Y + normal.Y * radiusFrom,
            to.X + normal.X * radiusTo, to.Y + normal.Y * radiusTo,
            to.X - normal.X * radiusTo, to.Y - normal.Y * radiusTo,
            from.X - normal.X * radiusFrom, from.Y - normal.Y * radiusFrom);
        using var start = Circle(from.X, from.Y, radiusFrom);
        using var end = Circle(to.X, to.Y, radiusTo);
        using var withStart = Union(body, start);
        return Union(withStart, end);
    }

    /// <summary>The area a stroke of <paramref name="width"/> along <paramref name="centreLine"/> covers, as one fill path.</summary>
    public static SKPath FromStroke(SKPath centreLine, float width, SKStrokeCap cap = SKStrokeCap.Round, SKStrokeJoin join = SKStrokeJoin.Round, float miterLimit = 4)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = cap,
            StrokeJoin = join,
            StrokeMiter = miterLimit,
        };
        using var filled = new SKPath();
        paint.GetFillPath(centreLine, filled);
        // Simplify removes overlaps where strokes cross, and returns null on failure. The fallback
        // copies because filled is disposed on return.
        return filled.Simplify() ?? new SKPath(filled);
    }

    /// <summary>
    /// When Op fails and returns null, the result is a copy of a without b, so callers can still
    /// dispose inputs and result separately.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);
}
