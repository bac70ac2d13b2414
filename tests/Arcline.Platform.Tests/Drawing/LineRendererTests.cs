/*
 * Checks how a line places its points, pads its bounds by its width and keeps its points when
 * their count grows.
 */
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Drawing;

public class LineRendererTests
{
    [Fact]
    public void Points_in_the_objects_own_space_follow_the_object_and_bounds_include_the_width()
    {
        var stage = new DrawingStage();
        var line = stage.Spawn<LineRenderer>(l => l.Transform.Position = new Vector3(10f, 0f, 0f));
        line.Width = 0.5f;
        line.PositionCount = 3;
        line.SetPosition(1, new Vector3(4f, 0f, 0f));
        line.SetPosition(2, new Vector3(4f, 2f, 0f));

        // Point 0 is still zero, so the points span (0, 0) to (4, 2), and half the width, 0.25, is
        // added on each side. The object's x = 10 doesn't count yet.
        Assert.Equal(new BoundingRect(-0.25f, -0.25f, 4.25f, 2.25f), line.WorldBounds);

        line.UseWorldSpace = false;
        Assert.Equal(new Vector3(14f, 2f, 0f), line.GetWorldPosition(2));
        Assert.Equal(new BoundingRect(9.75f, -0.25f, 14.25f, 2.25f), line.WorldBounds);

        line.PositionCount = 5;
        Assert.Equal(new Vector3(4f, 2f, 0f), line.GetPosition(2));
        // Growing from 3 to 5 points adds zeros at the end, and index 5 is one past the last.
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(5, Vector3.One));
    }
}
