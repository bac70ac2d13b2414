/*
 * Checks when a collider's fixtures survive a change of its transform. The fixtures are listed
 * before and after a flip or a resize, and rays from both sides measure where the outline really
 * lies, so that keeping the old fixtures with the old shape would not pass. A step must follow
 * each transform change before fixtures or rays are read.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

/// <summary>A body that turns round by its scale keeps its fixtures, mirrored; one that changes size gets new ones.</summary>
public class TurningRoundTests
{
    /// <summary>
    /// The ray starts far to the left and runs right, so its first hit is the leftmost surface at
    /// that height. The scene must fit between -50 and 50.
    /// </summary>
    private static float LeftFaceAt(PhysicsScene scene, float y) =>
        scene.Physics.Raycast(new Vector2(-50f, y), Vector2.UnitX, 100f).Point.X;

    private static float RightFaceAt(PhysicsScene scene, float y) =>
        scene.Physics.Raycast(new Vector2(50f, y), -Vector2.UnitX, 100f).Point.X;

    /// <summary>A hero-like body: a capsule set forward of its origin and an arm box on a child further forward.</summary>
    private static (GameObject Hero, Collider2D Capsule, Collider2D Arm) Hero(PhysicsScene scene)
    {
        // At y 0 the capsule spans x 0 to 0.5 and the arm 1.25 to 1.75. With everything on one
        // side of the origin, a mirrored body cannot be mistaken for an unturned one.
        var hero = new GameObject("Hero");
        hero.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var capsule = hero.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(0.5f, 1f);
        capsule.Offset = new Vector2(0.25f, 0f);
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(hero.Transform);
        arm.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        var box = arm.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 0.5f);
        scene.Add(hero);
        // One step brings the new body into the simulation, so callers can read its fixtures at
        // once.
        scene.Steps(1);
        return (hero, capsule, box);
    }

    /// <summary>
    /// ToList takes a snapshot, so a list read before the turn stays as it was for the comparison.
    /// The collider must already have fixtures.
    /// </summary>
    private static List<Fixture> FixturesOf(PhysicsScene scene, Collider2D collider) => scene.Physics.FixturesOf(collider)!.ToList();

    [Theory]
    [InlineData(-1f, 0f)]    // turned round by the scale
    [InlineData(1f, 180f)]   // by a yaw of 180
    public void Turning_round_mirrors_the_same_fixtures(float scaleX, float yaw)
    {
        var scene = new PhysicsScene();
        var (hero, capsule, arm) = Hero(scene);
        var capsuleBefore = FixturesOf(scene, capsule);
        var armBefore = FixturesOf(scene, arm);
        Assert.Equal(0f, LeftFaceAt(scene, 0f), 3);
        Assert.Equal(1.75f, RightFaceAt(scene, 0f), 3);

        // Both properties are written in each row, and one of them keeps its neutral value. Either
        // way x becomes -x, and the outline from 0 to 1.75 becomes -1.75 to 0.
        hero.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        hero.Transform.LocalRotation = Rotations.Yaw(yaw);
        scene.Steps(1);

        Assert.Equal(capsuleBefore, FixturesOf(scene, capsule));
        Assert.Equal(armBefore, FixturesOf(scene, arm));
        Assert.Equal(-1.75f, LeftFaceAt(scene, 0f), 3);
        Assert.Equal(0f, RightFaceAt(scene, 0f), 3);

        // And back again.
        hero.Transform.LocalScale = Vector3.One;
        hero.Transform.LocalRotation = Quaternion.Identity;
        scene.Steps(1);

        Assert.Equal(capsuleBefore, FixturesOf(scene, capsule));
        Assert.Equal(0f, LeftFaceAt(scene, 0f), 3);
        Assert.Equal(1.75f, RightFaceAt(scene, 0f), 3);
    }

    [Fact]
    public void A_collider_without_a_rigid_body_turning_round_keeps_its_fixtures_too()
    {
        var scene = new PhysicsScene();
        var sign = scene.Add(Box("Sign", Vector2.Zero, new Vector2(1f, 1f)));
        var box = sign.GetComponent<BoxCollider2D>()!;
        // The offset makes the flip visible: the box covers 0.5 to 1.5 and then -1.5 to -0.5.
        // Centred on its origin it would look the same both ways.
        box.Offset = new Vector2(1f, 0f);
        scene.Steps(1);
        var before = FixturesOf(scene, box);

        sign.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        scene.Steps(1);

        Assert.Equal(before, FixturesOf(scene, box));
        Assert.Equal(-1.5f, LeftFaceAt(scene, 0f), 3);
        Assert.Equal(-0.5f, RightFaceAt(scene, 0f), 3);
    }

    [Fact]
    public void Growing_while_turning_round_builds_new_fixtures_of_the_new_size()
    {
        var scene = new PhysicsScene();
        var (hero, capsule, arm) = Hero(scene);
        var capsuleBefore = FixturesOf(scene, capsule);
        var armBefore = FixturesOf(scene, arm);

        // Mirrored and doubled: the arm's centre goes to -3 and its half width to 0.5, so the far
        // face lies at -3.5.
        hero.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        scene.Steps(1);

        // Not one old fixture may remain, which is stricter than the lists merely being different.
        Assert.DoesNotContain(FixturesOf(scene, capsule), capsuleBefore.Contains);
        Assert.DoesNotContain(FixturesOf(scene, arm), armBefore.Contains);
        Assert.Equal(-3.5f, LeftFaceAt(scene, 0f), 3);
        Assert.Equal(0f, RightFaceAt(scene, 0f), 3);
    }
}
