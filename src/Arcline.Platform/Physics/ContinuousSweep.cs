using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Platform.Physics;

/// <summary>
/// Which bodies Aether sweeps between the start and end of a step. Left to itself it sweeps every
/// awake dynamic body against every static and kinematic body it shares a broad-phase pair with,
/// building both shapes' vertex lists afresh for each pair, every step: a crowd walking on the
/// ground allocated kilobytes a frame for sweeps that a body moving a fraction of its own size per
/// step never needs. So static and kinematic bodies ask for no sweep of their own, and a
/// continuous dynamic body becomes an Aether bullet, swept against everything solid, only in the
/// steps it may move far enough to pass through a surface of no thickness; the rest of the time,
/// and for bodies that are not continuous, contacts are found where the step ends.
/// </summary>
internal static class ContinuousSweep
{
    /// <summary>
    /// Share of its thinnest half-size a body may move in one step unswept. Starting clear of a
    /// surface and moving less than that half-size, its centre stays on its own side, so the solver
    /// pushes it back the way it came; the half left over covers the solver's own corrections and
    /// bodies moving toward each other.
    /// </summary>
    public const float UnsweptShare = 0.5f;

    /// <summary>A static or kinematic body is met by swept bodies but asks for no sweep of its own.</summary>
    public static void ApplyBodyType(Body body)
    {
        body.IgnoreCCD = body.BodyType != BodyType.Dynamic;
        if (body.BodyType != BodyType.Dynamic)
        {
            body.IsBullet = false;
        }
    }

    /// <summary>
    /// Whether a body moving <paramref name="travel"/> world units and turning
    /// <paramref name="turn"/> radians this step needs the sweep: true as soon as one of its solid
    /// shapes moves more than <see cref="UnsweptShare"/> of its thinnest half-size.
    /// </summary>
    public static bool IsNeeded(Body body, float travel, float turn)
    {
        if (!(travel > 0f) && !(turn > 0f))
        {
            return false;
        }
        var centre = body.LocalCenter;
        var fixtures = body.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var fixture = fixtures[i];
            if (fixture.IsSensor)
            {
                continue;
            }
            Measure(fixture.Shape, centre, out var halfSize, out var reach);
            if (travel + turn * reach > UnsweptShare * halfSize)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The shape's thinnest half-size, and how far from the body's centre of mass its outline reaches.</summary>
    private static void Measure(Shape shape, Vector2 centre, out float halfSize, out float reach)
    {
        switch (shape)
        {
            case CircleShape circle:
                halfSize = circle.Radius;
                // A circle turning about its own centre moves no part of its outline toward anything.
                reach = Vector2.Distance(circle.Position, centre);
                return;
            case PolygonShape polygon:
                MeasurePolygon(polygon, centre, out halfSize, out reach);
                return;
            default:
                // Edges and chains have no inside: any motion may carry them through a thin surface.
                halfSize = 0f;
                reach = 0f;
                return;
        }
    }

    private static void MeasurePolygon(PolygonShape polygon, Vector2 centre, out float halfSize, out float reach)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        var middle = Vector2.Zero;
        for (var i = 0; i < vertices.Count; i++)
        {
            middle += vertices[i];
        }
        middle /= vertices.Count;
        halfSize = float.MaxValue;
        reach = 0f;
        for (var i = 0; i < vertices.Count; i++)
        {
            halfSize = Math.Min(halfSize, Vector2.Dot(normals[i], vertices[i] - middle));
            reach = Math.Max(reach, Vector2.Distance(vertices[i], centre));
        }
    }
}
