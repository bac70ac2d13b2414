/*
 * Checks where colliders end up in the physics world by casting rays at them from both sides and
 * comparing the faces hit with hand-computed x values. The tests build objects, add them to a
 * PhysicsScene and then change a transform, a parent or a rigid body. Changes to a transform or to
 * the hierarchy are followed by a step before the next ray, because the step is what carries them
 * into the physics shapes. A fixed step is 0.02 s, which the expected distances rely on.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

public class ColliderPlacementTests
{
    /// <summary>Where a ray cast from far left along y meets the first collider.</summary>
    private static float LeftFaceAt(PhysicsScene scene, float y) =>
        scene.Physics.Raycast(new Vector2(-50f, y), Vector2.UnitX, 100f).Point.X;

    /// <summary>
    /// Mirrors LeftFaceAt: the ray starts at x = 50 and runs left for 100 units, so it meets the
    /// rightmost collider at that height first. Both helpers suit scenes with a single shape at
    /// height y, lying within 50 units of the origin.
    /// </summary>
    private static float RightFaceAt(PhysicsScene scene, float y) =>
        scene.Physics.Raycast(new Vector2(50f, y), -Vector2.UnitX, 100f).Point.X;

    [Theory]
    [InlineData(1f, 0f, 1.5f, 2.5f)]
    [InlineData(-1f, 0f, -2.5f, -1.5f)]   // negative x scale flips the offset
    [InlineData(1f, 180f, -2.5f, -1.5f)]  // so does a yaw of 180
    [InlineData(-1f, 180f, 1.5f, 2.5f)]   // both flips cancel
    public void A_box_offset_follows_the_object_flip(float scaleX, float yaw, float left, float right)
    {
        var scene = new PhysicsScene();
        var go = new GameObject("Box");
        go.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        go.Transform.LocalRotation = Rotations.Yaw(yaw);
        var box = go.AddComponent<BoxCollider2D>();
        // The size is left at its default, which the expected faces take to be 1 by 1. With scale
        // -1 the centre goes from 2 to -2, giving faces at -2.5 and -1.5.
        box.Offset = new Vector2(2f, 0f);
        scene.Add(go);

        // No step has run yet, so this also requires that a newly added collider can be hit by
        // queries straight away.
        Assert.Equal(left, LeftFaceAt(scene, 0f), 3);
        Assert.Equal(right, RightFaceAt(scene, 0f), 3);
    }

    [Fact]
    public void A_static_collider_follows_its_moved_and_scaled_transform_at_the_next_step()
    {
        var scene = new PhysicsScene();
        var go = scene.Add(Box("Box", Vector2.Zero, Vector2.One));

        go.Transform.Position = new Vector3(10f, 0f, 0f);
        go.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        // The step applies the new transform: a width of 1 scaled by 3 reaches 1.5 to either side
        // of x = 10, hence 8.5 and 11.5.
        scene.Steps(1);

        Assert.Equal(8.5f, LeftFaceAt(scene, 0f), 3);
        Assert.Equal(11.5f, RightFaceAt(scene, 0f), 3);
    }

    /// <summary>Nothing touches the collider's own transform: only an ancestor moves it.</summary>
    [Theory]
    [InlineData("grandparent moved")]
    [InlineData("parent moved under a new grandparent, then the grandparent moved")]
    [InlineData("parent left its grandparent, then moved")]
    public void A_static_child_collider_follows_a_move_of_its_ancestors_alone(string move)
    {
        var scene = new PhysicsScene();
        var grandparent = scene.Add(new GameObject("Grandparent"));
        var other = scene.Add(new GameObject("Other"));
        var parent = new GameObject("Parent");
        parent.Transform.SetParent(grandparent.Transform);
        var box = Box("Box", Vector2.Zero, Vector2.One);
        box.Transform.SetParent(parent.Transform);
        scene.Add(parent);
        // Lets the world settle with the box at the origin, so that what follows is a change to a
        // placement it already knows.
        scene.Steps(1);

        switch (move)
        {
            case "grandparent moved":
                grandparent.Transform.Position = new Vector3(10f, 0f, 0f);
                break;
            case "parent moved under a new grandparent, then the grandparent moved":
                parent.Transform.SetParent(other.Transform);
                // Stepping between the new parent and the move keeps the two changes apart; the
                // last step then sees nothing but the new grandparent's move.
                scene.Steps(1);
                other.Transform.Position = new Vector3(10f, 0f, 0f);
                break;
            case "parent left its grandparent, then moved":
                parent.Transform.SetParent(null);
                // The former grandparent moves the opposite way as a decoy: a box still tied to it
                // would be drawn towards x = -10 instead of ending at 10.
                grandparent.Transform.Position = new Vector3(-10f, 0f, 0f);
                scene.Steps(1);
                parent.Transform.Position = new Vector3(10f, 0f, 0f);
                break;
        }
        scene.Steps(1);

        Assert.Equal(9.5f, LeftFaceAt(scene, 0f), 3);
        Assert.Equal(10.5f, RightFaceAt(scene, 0f), 3);
    }

    [Fact]
    public void A_collider_on_a_child_rides_on_the_ancestor_body_at_its_local_offset()
    {
        var scene = new PhysicsScene();
        var body = new GameObject("Body");
        body.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var middle = new GameObject("Middle");
        middle.Transform.SetParent(body.Transform);
        middle.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var arm = Box("Arm", new Vector2(2f, 0f), new Vector2(1f, 1f));
        // Keeps (2, 0) as the local position, so the arm sits at (2, 1) in the world with its left
        // face at 1.5. Keeping the world placement would leave it at y = 0, below the height the
        // ray uses.
        arm.Transform.SetParent(middle.Transform, keepWorldPlacement: false);
        scene.Add(body);
        var rb = Body(body);
        Assert.Same(rb, arm.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        Assert.Equal(1, scene.Physics.BodyCount);

        rb.Velocity = new Vector2(1f, 0f);
        // Ten steps of 0.02 s at speed 1 carry the body 0.2 to the right, and zero gravity scale
        // keeps it at y = 0.
        scene.Steps(10);
        Assert.Equal(0.2f + 1.5f, LeftFaceAt(scene, 1f), 3);

        // The child moves against the body: its shape is rebuilt where it now is.
        middle.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        // Stops the body at x = 0.2, so the coming step changes the arm's height only.
        rb.Velocity = Vector2.Zero;
        scene.Steps(1);
        Assert.False(scene.Physics.Raycast(new Vector2(-50f, 1f), Vector2.UnitX, 100f));
        Assert.Equal(0.2f + 1.5f, LeftFaceAt(scene, 3f), 3);

        // Turning the body turns the child's shape about the body's origin.
        rb.Rotation = 90f;
        // The arm's centre is at (2, 3) from the body, and a quarter turn takes it to (-3, 2).
        // Half its width further left is -3.5, plus the body's x of 0.2. No step runs between the
        // turn and the ray, so setting the rotation has to move the shape at once.
        Assert.Equal(0.2f - 3.5f, LeftFaceAt(scene, 2f), 3);
    }

    [Fact]
    public void A_child_collider_falls_back_to_a_static_body_when_the_rigid_body_goes()
    {
        var scene = new PhysicsScene();
        var body = scene.Add(Box("Body", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic));
        var arm = Box("Arm", new Vector2(3f, 0f), Vector2.One);
        arm.Transform.SetParent(body.Transform);
        scene.Add(arm);
        scene.Steps(1);
        Assert.Equal(1, scene.Physics.BodyCount);

        // Destroys the rigid body component alone; both objects and their colliders stay in the
        // scene.
        scene.Scene.Destroy(Body(body));
        scene.Steps(1);

        // Both colliders are now static bodies of their own.
        Assert.Null(arm.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        Assert.Equal(2, scene.Physics.BodyCount);
        // Taken after the removal, since the body could already fall while it was dynamic. Gravity
        // would change this height within 20 steps, so exact equality shows that the body is
        // static.
        var y = Position(body).Y;
        scene.Steps(20);
        Assert.Equal(y, Position(body).Y);
    }

    [Fact]
    public void A_capsule_has_round_ends_and_a_straight_middle()
    {
        var scene = new PhysicsScene();
        var go = new GameObject("Capsule");
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(1f, 3f);
        // Lifts the capsule so that it spans y = 0 to 3. With a radius of 0.5 its end circles are
        // centred at y = 0.5 and y = 2.5.
        capsule.Offset = new Vector2(0f, 1.5f);
        scene.Add(go);

        Assert.Equal(-0.5f, LeftFaceAt(scene, 1.5f), 3);
        // 0.4 above the lower circle's centre (y = 0.5): x = -sqrt(0.25 - 0.16).
        Assert.Equal(-0.3f, LeftFaceAt(scene, 0.1f), 3);
        Assert.Equal(3f, scene.Physics.Raycast(new Vector2(0f, 10f), -Vector2.UnitY, 20f).Point.Y, 3);
    }
}
