/*
 * Tests the exact overlap check between pairs of collision shapes without a physics world. A pair
 * is built by name, the first shape stays at the origin, the second is shifted and turned, and the
 * answers for the first shape's children are joined into one.
 */
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Arcline.Platform.Tests.Physics;

public class ShapeOverlapTests
{
    /// <summary>
    /// CreateRectangle takes half sizes, so the box is 1 by 1 and as wide as the circle. The chain
    /// has three points and therefore two child segments.
    /// </summary>
    private static Shape Make(string kind) => kind switch
    {
        "box" => new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 1f),
        "circle" => new CircleShape(0.5f, 1f),
        "edge" => new EdgeShape(new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f)),
        "chain" => new ChainShape(new Vertices { new(-1.5f, 0f), new(-0.5f, 0f), new(0.5f, 0f) }, createLoop: false),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// The near misses lie where bounding boxes would overlap. A circle at (0.95, 0.95) is 0.45·√2,
    /// about 0.64, from the box corner, beyond its radius of 0.5; at (0.8, 0.8) it is 0.42 away and
    /// touches. A box turned by 45 degrees reaches 0.71 sideways, so from 1.2 its tip gets to 0.49,
    /// inside the face at 0.5.
    /// </summary>
    [Theory]
    [InlineData("box", "box", 0.9f, 0f, 0f, true)]
    [InlineData("box", "box", 1.1f, 0f, 0f, false)]
    [InlineData("box", "box", 1.2f, 1.2f, 45f, false)]   // a turned box just off the corner
    [InlineData("box", "box", 1.2f, 0f, 45f, true)]      // its tip reaches the face
    [InlineData("box", "circle", 0.95f, 0.95f, 0f, false)] // off the corner, inside the bounds
    [InlineData("box", "circle", 0.8f, 0.8f, 0f, true)]
    [InlineData("circle", "box", 0.1f, 0.1f, 0f, true)]  // deep inside
    [InlineData("edge", "edge", 1.5f, 0f, 0f, false)]    // collinear with a gap
    [InlineData("edge", "edge", 0.9f, 0f, 0f, true)]     // collinear, overlapping
    [InlineData("edge", "edge", 0f, 0f, 90f, true)]      // crossing
    [InlineData("edge", "box", 0f, 0.6f, 0f, false)]
    [InlineData("edge", "box", 0f, 0.4f, 0f, true)]
    [InlineData("chain", "circle", -1f, 0.45f, 0f, true)]
    [InlineData("chain", "circle", 1.2f, 0f, 0f, false)]
    public void Two_shapes_overlap_only_when_they_touch(string first, string second, float x, float y, float degrees, bool expected)
    {
        var a = Make(first);
        var b = Make(second);
        var atOrigin = new AetherTransform(Vector2.Zero, 0f);
        var placed = new AetherTransform(new Vector2(x, y), MathHelper.ToRadians(degrees));

        var touching = false;
        // A chain is tested one segment at a time, and one touching segment is enough. The second
        // shape is asked for child 0 alone, so a chain belongs in the first place of a row.
        for (var child = 0; child < a.ChildCount; child++)
        {
            touching |= ShapeOverlap.Overlaps(a, child, ref atOrigin, b, 0, ref placed);
        }

        Assert.Equal(expected, touching);
    }
}
