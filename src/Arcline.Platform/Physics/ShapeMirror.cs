using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Platform.Physics;

/// <summary>
/// Mirrors fixtures in place when an object turns round by the sign of its scale (or a
/// mirroring yaw): the whole tree under the body mirrors about the body's own axes, so its
/// shapes do too, and the fixtures, their contacts and what the solver learned about them stay.
/// Rebuilding instead would drop every contact of a hero each time it turns. Lines (edges and
/// chains) are ground, which never turns; they are rebuilt.
/// </summary>
internal static class ShapeMirror
{
    public static bool CanMirror(List<Fixture> fixtures)
    {
        foreach (var fixture in fixtures)
        {
            if (fixture.Shape is not (CircleShape or PolygonShape))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Multiplies every point by <paramref name="factor"/> (each axis 1 or -1) in the body's frame.</summary>
    public static void Mirror(List<Fixture> fixtures, Vector2 factor)
    {
        foreach (var fixture in fixtures)
        {
            switch (fixture.Shape)
            {
                case CircleShape circle:
                    circle.Position *= factor;
                    break;
                case PolygonShape polygon:
                    var vertices = polygon.Vertices;
                    for (var i = 0; i < vertices.Count; i++)
                    {
                        vertices[i] *= factor;
                    }
                    // The setter puts the points back in counter-clockwise order and recomputes
                    // the normals and mass data from them.
                    polygon.Vertices = vertices;
                    break;
            }
        }
    }

    /// <summary>The per-axis sign change from <paramref name="built"/> to <paramref name="now"/>, or null when a size changed too.</summary>
    public static Vector2? FlipBetween(Vector2 built, Vector2 now)
    {
        if (MathF.Abs(built.X) != MathF.Abs(now.X) || MathF.Abs(built.Y) != MathF.Abs(now.Y))
        {
            return null;
        }
        return new Vector2(SignChange(built.X, now.X), SignChange(built.Y, now.Y));
    }

    private static float SignChange(float built, float now) => MathF.Sign(built) == MathF.Sign(now) ? 1f : -1f;
}
