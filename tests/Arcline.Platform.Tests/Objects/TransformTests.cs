using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Objects;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(180f, -1f, 0f)]
    public void A_yaw_turns_the_right_hand_axis_about_the_vertical(float yaw, float x, float y)
    {
        var go = new GameObject();
        go.Transform.Rotation = Rotations.Yaw(yaw);
        AssertNear(new Vector3(x, y, 0), go.Transform.Right);
    }

    [Fact]
    public void A_roll_is_counter_clockwise_and_a_yaw_mirrors_it()
    {
        var go = new GameObject();
        go.Transform.Rotation = Rotations.Roll(90f);
        AssertNear(Vector3.UnitY, go.Transform.Right);
        go.Transform.Rotation = Rotations.FromYawRoll(180f, 30f);
        Assert.Equal(150f, Rotations.ScreenAngle(go.Transform.Rotation), 3);
    }

    [Fact]
    public void World_placement_follows_the_parent_chain_of_position_rotation_and_scale()
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Rotations.Roll(90f);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        AssertNear(new Vector3(2, 2, 1), child.Transform.LossyScale);

        child.Transform.Position = new Vector3(10, -4, 0);
        AssertNear(new Vector3(-2, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Detaching_keeps_the_world_placement()
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(3, 4, 0);
        parent.Transform.LocalScale = new Vector3(-2, 2, 1);
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);
        var before = child.Transform.Position;

        child.Transform.DetachFromParent();

        Assert.Null(child.Transform.Parent);
        Assert.Equal(0, parent.Transform.ChildCount);
        AssertNear(before, child.Transform.Position);
        AssertNear(new Vector3(-2, 2, 1), child.Transform.LocalScale);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }
}
