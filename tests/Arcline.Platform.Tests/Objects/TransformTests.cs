/*
 * Pins down how a Transform turns its local position, rotation and scale into world placement and
 * back, using bare GameObjects with no scene to run them. Vector results go through AssertNear,
 * since rotations leave small rounding errors. The write-detection cases live in the Writes table
 * and only make sense against the parent their test sets up: position (1, 2, 0), a roll of 30
 * degrees and scale (-1, 1, 1). Change that starting state and the table must change with it.
 */
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Objects;

public class TransformTests
{
    /// <summary>
    /// Limits the straight-line distance between the two vectors, not the difference on each axis.
    /// </summary>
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
        // The roll alone points the right-hand axis at 30 degrees; the half turn about the
        // vertical flips its X, giving 180 - 30 = 150.
        go.Transform.Rotation = Rotations.FromYawRoll(180f, 30f);
        Assert.Equal(150f, Rotations.ScreenAngle(go.Transform.Rotation), 3);
    }

    /// <summary>
    /// The flag says whether the write must count as a move. The last case matters most: -0f == 0f
    /// is true for floats, so change detection by plain == would miss it.
    /// </summary>
    public static TheoryData<string, Action<Transform>, bool> Writes => new()
    {
        { "the same position", t => t.LocalPosition = new Vector3(1f, 2f, 0f), false },
        { "the same world position", t => t.Position = t.Position, false },
        { "the same rotation", t => t.LocalRotation = Rotations.Roll(30f), false },
        { "the same scale", t => t.LocalScale = new Vector3(-1f, 1f, 1f), false },
        { "a new position", t => t.LocalPosition = new Vector3(1f, 2.5f, 0f), true },
        { "a turn round", t => t.LocalScale = Vector3.One, true },
        { "-0 over 0", t => t.LocalPosition = new Vector3(1f, 2f, -0f), true },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Only_a_write_that_changes_a_value_counts_as_a_move_for_the_object_and_its_children(string write, Action<Transform> apply, bool moves)
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        parent.Transform.LocalRotation = Rotations.Roll(30f);
        parent.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        // Read after SetParent, so that parenting itself cannot count as the move under test.
        var version = child.Transform.Version;
        var stamp = child.Transform.PlacementStamp;

        apply(parent.Transform);

        // Comparing with the flag checks both directions: a real change must reach the child, and
        // a repeated value must leave it alone.
        Assert.True(moves == (child.Transform.Version != version), write);
        Assert.True(moves == (child.Transform.PlacementStamp != stamp), write);
    }

    [Fact]
    public void World_placement_follows_the_parent_chain_of_position_rotation_and_scale()
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Rotations.Roll(90f);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("Child");
        // The child keeps its local scale of one, so the parent's scale shows up whole in
        // LossyScale.
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale, then rotate, then translate: (1, 0, 0) becomes (2, 0, 0), then (0, 2, 0), then
        // (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        AssertNear(new Vector3(2, 2, 1), child.Transform.LossyScale);

        // The same steps undone: minus the parent's position (0, -4, 0), rolled back (-4, 0, 0),
        // halved (-2, 0, 0).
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
        // With no parent left, the local scale has to take over the parent's, mirror sign
        // included.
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
