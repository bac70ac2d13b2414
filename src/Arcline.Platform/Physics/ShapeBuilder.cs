using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Arcline.Platform.Physics;

/// <summary>Makes the Aether shapes the colliders are built from, in a body's frame.</summary>
internal static class ShapeBuilder
{
    /// <summary>Smallest size of a shape in world units; Aether merges points closer than its slop of 0.005.</summary>
    public const float MinimumExtent = 0.01f;

    /// <summary>Fixtures carry unit density; a body's mass is set on the body itself.</summary>
    public const float Density = 1f;

    public static float AtLeastMinimum(float extent) => MathF.Max(extent, MinimumExtent);

    public static Vector2 AtLeastMinimum(Vector2 extent) => new(AtLeastMinimum(extent.X), AtLeastMinimum(extent.Y));

    /// <summary>A box around <paramref name="centre"/> (in the object's scaled frame) with half extents <paramref name="half"/>.</summary>
    public static PolygonShape Box(in ShapePlacement placement, Vector2 centre, Vector2 half)
    {
        var corners = new Vertices(4)
        {
            placement.MapScaled(centre + new Vector2(-half.X, -half.Y)),
            placement.MapScaled(centre + new Vector2(half.X, -half.Y)),
            placement.MapScaled(centre + new Vector2(half.X, half.Y)),
            placement.MapScaled(centre + new Vector2(-half.X, half.Y)),
        };
        return new PolygonShape(corners, Density);
    }

    public static CircleShape Circle(Vector2 centre, float radius) => new(AtLeastMinimum(radius), Density) { Position = centre };
}
