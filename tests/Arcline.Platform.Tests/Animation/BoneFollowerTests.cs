/*
 * Poses a held object on an animated bone and checks where BoneFollower puts it. Arm builds the
 * skeleton, the body and the held child, then steps fixed frames so that the animator and the
 * follower have both run before the tests read transforms. The second test builds its own rig,
 * whose skeleton has no bones, and expects the step to fail.
 */
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Animation;

public class BoneFollowerTests
{
    /// <summary>An arm: a shoulder at (0, 1) turned by the animation, a hand 0.5 down the arm.</summary>
    private static (RuntimeFixture Fixture, GameObject Body, GameObject Held) Arm(float facing)
    {
        var fixture = new RuntimeFixture();
        var skeleton = new SkeletonData("arm");
        skeleton.AddBone("root");
        skeleton.AddBone("arm", "root", new Vector2(0f, 1f));
        // Both keys hold 90 degrees, so the result does not depend on how far the animation has
        // run.
        skeleton.AddAnimation(new SkeletalAnimationData("raise", 1f).Rotate("arm", new Keyframe(0f, 90f), new Keyframe(1f, 90f)));

        var body = new GameObject("Body");
        body.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        body.AddComponent<SkeletonAnimator>().Skeleton = skeleton;
        var held = new GameObject("Held");
        held.Transform.SetParent(body.Transform, keepWorldPlacement: false);
        var follower = held.AddComponent<BoneFollower>();
        follower.boneName = "arm";
        follower.offset = new Vector2(0f, -0.5f);
        // Only the body is added, and the held object takes part as its child.
        fixture.Scene.Add(body);
        body.GetComponent<SkeletonAnimator>()!.FadeIn("raise", 0f, 0);
        fixture.StepFixedFrames(2);
        return (fixture, body, held);
    }

    /// <summary>
    /// The offset (0, -0.5) turned by 90 degrees becomes (0.5, 0), which added to the shoulder at
    /// (0, 1) gives (0.5, 1). A parent x scale of -1 negates x and the angle but leaves y at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 90f)]
    [InlineData(-1f, -0.5f, -90f)]
    public void The_held_object_sits_on_the_bone_and_turns_with_it_mirrored_with_its_parent(float facing, float worldX, float screenAngle)
    {
        var (_, _, held) = Arm(facing);

        // A bone turned 90 degrees counter-clockwise swings the hand from below the shoulder to its side.
        Assert.Equal(worldX, held.Transform.Position.X, 3);
        Assert.Equal(1f, held.Transform.Position.Y, 3);
        Assert.Equal(screenAngle, Rotations.ScreenAngle(held.Transform.LocalRotation), 2);
    }

    [Fact]
    public void Following_a_bone_the_skeleton_lacks_is_an_error_naming_both()
    {
        var fixture = new RuntimeFixture();
        var body = new GameObject("Body");
        body.AddComponent<SkeletonAnimator>().Skeleton = new SkeletonData("plain");
        var held = new GameObject("Held");
        held.Transform.SetParent(body.Transform, keepWorldPlacement: false);
        held.AddComponent<BoneFollower>().boneName = "tail";
        fixture.Scene.Add(body);

        // The bad name is accepted on assignment and when the body joins the scene, and the error
        // only surfaces once a frame runs.
        var error = Assert.Throws<InvalidOperationException>(() => fixture.StepFixedFrames(1));
        Assert.Contains("'tail'", error.Message);
        Assert.Contains("'plain'", error.Message);
    }
}
