/*
 * Runs SkeletonAnimator on a small three-bone body and checks track weights, bone poses and sprite
 * poses against values worked out by hand. Spawn gives each test its own runtime and animator;
 * most tests then fade animations in, step 0.1 second frames and read the poses. Bones are
 * addressed by the order in which Body adds them, so changing that order breaks the indices used
 * here. Bone poses include the parents' movement: the hand lies at (2, 0) at rest and at (1, 1)
 * once the arm has turned 90 degrees.
 */
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Animation;

public class SkeletonAnimatorTests
{
    private const float Frame = 0.1f;
    /// <summary>
    /// Index into BonePoses, which must match the order of the AddBone calls in Body; the body bone
    /// itself is 0.
    /// </summary>
    private const int Arm = 1;
    private const int Hand = 2;

    /// <summary>A body with an arm one unit to its right and a hand at the arm's end; the gun sprite draws behind the body.</summary>
    private static SkeletonData Body()
    {
        var skeleton = new SkeletonData("Hero");
        skeleton.AddBone("body");
        skeleton.AddBone("arm", parent: "body", position: new Vector2(1f, 0f));
        skeleton.AddBone("hand", parent: "arm", position: new Vector2(1f, 0f));
        skeleton.AddSlot("body", "hero.body", drawOrder: 1);
        skeleton.AddSlot("hand", "hero.gun", offset: new Vector2(0.5f, 0f), drawOrder: 0);
        skeleton.AddAnimation(new SkeletalAnimationData("idle", duration: 1f).Rotate("arm", new Keyframe(0f, 0f)));
        skeleton.AddAnimation(new SkeletalAnimationData("aim", duration: 1f).Rotate("arm", new Keyframe(0f, 90f)));
        // No duration is given, and the tests below rely on the last key at 0.5 seconds ending the
        // animation. The body's x is therefore twice the track time.
        skeleton.AddAnimation(new SkeletalAnimationData("recoil").Translate("body", (0f, Vector2.Zero), (0.5f, new Vector2(1f, 0f))));
        skeleton.AddAnimation(new SkeletalAnimationData("swell", duration: 1f).Scale("arm", (0f, new Vector2(2f, 2f))));
        return skeleton;
    }

    private static (RuntimeFixture Fixture, SkeletonAnimator Animator) Spawn()
    {
        var fixture = new RuntimeFixture();
        var go = new GameObject("Hero");
        var animator = go.AddComponent<SkeletonAnimator>();
        animator.Skeleton = Body();
        fixture.Scene.Add(go);
        return (fixture, animator);
    }

    [Fact]
    public void Fading_in_cross_fades_from_the_animation_of_the_same_layer_over_the_fade_time()
    {
        var (fixture, skeleton) = Spawn();
        var idle = skeleton.FadeIn("idle", 0f, 0);
        fixture.Driver.Step(1, Frame);

        // The fade takes 0.2 seconds, so one frame leaves both tracks at weight 0.5 and the arm at
        // 0.5 * 0 + 0.5 * 90 = 45 degrees.
        var aim = skeleton.FadeIn("aim", 0.2f, 0);
        fixture.Driver.Step(1, Frame);

        Assert.Equal(0.5f, idle.Weight, 3);
        Assert.Equal(0.5f, aim.Weight, 3);
        Assert.Equal(45f, skeleton.BonePoses[Arm].Rotation, 2);

        fixture.Driver.Step(1, Frame);

        // Once fully faded out, the old track is inactive and gone from Tracks, which leaves aim
        // alone at 90 degrees.
        Assert.False(idle.IsActive);
        Assert.Equal(new[] { aim }, skeleton.Tracks);
        Assert.Equal(90f, skeleton.BonePoses[Arm].Rotation, 2);
        AssertNear(new Vector2(1f, 1f), skeleton.BonePoses[Hand].Position);
    }

    [Fact]
    public void Tracks_of_other_layers_or_groups_are_not_faded_out_and_each_drives_its_own_bones()
    {
        var (fixture, skeleton) = Spawn();
        // Recoil and swell share layer 0 but not a group, while aim sits on layer 1, so none of
        // them replaces another. After 0.3 seconds recoil has moved the body by 0.6.
        var recoil = skeleton.FadeIn("recoil", 0f, 0, layer: 0);
        var aim = skeleton.FadeIn("aim", 0f, 0, layer: 1);
        var swell = skeleton.FadeIn("swell", 0f, 0, layer: 0, group: "upper");

        fixture.Driver.Step(3, Frame);

        Assert.Equal((1f, 1f, 1f), (recoil.Weight, aim.Weight, swell.Weight));
        Assert.Equal(0.6f, skeleton.BonePoses[0].Position.X, 3);
        Assert.Equal(90f, skeleton.BonePoses[Arm].Rotation, 2);
        AssertNear(new Vector2(2f, 2f), skeleton.BonePoses[Arm].Scale);
    }

    [Fact]
    public void A_higher_layer_takes_its_weight_first_and_lower_layers_fill_the_rest()
    {
        var (fixture, skeleton) = Spawn();
        skeleton.FadeIn("aim", 0f, 0, layer: 0);
        // One frame into a 0.4 second fade the upper layer has weight 0.25 and pulls towards 0
        // degrees. The remaining 0.75 goes to aim below it: 0.75 * 90 = 67.5.
        skeleton.FadeIn("idle", 0.4f, 0, layer: 1);

        fixture.Driver.Step(1, Frame);

        Assert.Equal(67.5f, skeleton.BonePoses[Arm].Rotation, 2);
    }

    /// <summary>
    /// The expected time is seconds times time scale, capped at the 0.5 second length. In the third
    /// row 2 * 0.3 = 0.6 passes the end of the single play, so the track holds 0.5 and is complete.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f, 0.2f, false)]
    [InlineData(2f, 0.2f, 0.4f, false)]
    [InlineData(2f, 0.3f, 0.5f, true)]
    [InlineData(0.5f, 0.6f, 0.3f, false)]
    public void Time_scale_sets_the_playback_speed(float timeScale, float seconds, float expectedTime, bool complete)
    {
        var (fixture, skeleton) = Spawn();
        var recoil = skeleton.FadeIn("recoil", 0f, 1);
        recoil.TimeScale = timeScale;

        // Rounding matters because a float quotient can land just below a whole number, and a bare
        // cast would then drop a frame.
        fixture.Driver.Step((int)MathF.Round(seconds / Frame), Frame);

        Assert.Equal(expectedTime, recoil.Time, 3);
        Assert.Equal(complete, recoil.IsComplete);
        Assert.Equal(expectedTime * 2f, skeleton.BonePoses[0].Position.X, 3);
    }

    [Fact]
    public void A_play_count_holds_the_last_pose_after_that_many_plays_and_zero_loops_forever()
    {
        var (fixture, skeleton) = Spawn();
        var twice = skeleton.FadeIn("recoil", 0f, 2);
        // The separate group keeps this track from fading out the first one, which plays the same
        // animation on the same layer.
        var forever = skeleton.FadeIn("recoil", 0f, 0, group: "other");

        // Thirteen frames are 1.3 seconds. The first track ends its second play at 1.0 and holds
        // time 0.5, while the looping one has finished two plays and is 0.3 into its third.
        fixture.Driver.Step(13, Frame);

        Assert.Equal((true, 2, 0.5f), (twice.IsComplete, twice.CompletedPlays, twice.Time));
        Assert.False(forever.IsComplete);
        Assert.Equal(2, forever.CompletedPlays);
        Assert.Equal(0.3f, forever.Time, 3);
    }

    [Fact]
    public void Sprites_follow_their_bones_and_come_in_draw_order()
    {
        var (fixture, skeleton) = Spawn();
        skeleton.FadeIn("aim", 0f, 0);
        fixture.Driver.Step(1, Frame);

        var slots = skeleton.SlotPoses;

        // The gun was added second but has the lower draw order, so it comes first. Its offset
        // turns with the hand: (1, 1) plus (0.5, 0) turned 90 degrees is (1, 1.5).
        Assert.Equal(new[] { "hero.gun", "hero.body" }, slots.Select(s => s.SpriteName));
        AssertNear(new Vector2(1f, 1.5f), slots[0].Position);
        Assert.Equal(90f, slots[0].Rotation, 2);
        AssertNear(Vector2.Zero, slots[1].Position);
    }

    [Fact]
    public void Sprites_read_once_then_again_after_the_bones_move_show_the_new_pose()
    {
        var (fixture, skeleton) = Spawn();
        fixture.Driver.Step(1, Frame);
        // This read comes before the bones move on purpose: slot poses that were kept from it
        // would make the second read below fail.
        AssertNear(new Vector2(2.5f, 0f), skeleton.SlotPoses[0].Position);

        skeleton.FadeIn("aim", 0f, 0);
        fixture.Driver.Step(1, Frame);

        AssertNear(new Vector2(1f, 1.5f), skeleton.SlotPoses[0].Position);
        Assert.Equal(90f, skeleton.BonePoses[Arm].Rotation, 2);
        AssertNear(new Vector2(1f, 1f), skeleton.BonePoses[Hand].Position);
    }

    [Fact]
    public void Before_any_animation_the_pose_is_the_rest_pose()
    {
        var (_, skeleton) = Spawn();

        AssertNear(new Vector2(2f, 0f), skeleton.BonePoses[Hand].Position);
        AssertNear(Vector2.One, skeleton.BonePoses[Hand].Scale);
    }

    [Fact]
    public void Evaluating_a_frame_allocates_nothing()
    {
        var (_, skeleton) = Spawn();
        skeleton.FadeIn("idle", 0f, 0);
        skeleton.FadeIn("aim", 0.5f, 0);
        skeleton.FadeIn("recoil", 0f, 0, layer: 1);
        // The first evaluation runs before the measurement, so one-time costs such as first-use
        // setup are not counted.
        skeleton.Evaluate(Frame, 100);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // These 99 frames of 0.01 seconds carry the 0.5 second fade past its end and the looping
        // recoil past its wrap, so those paths are measured too. Each call gets a new frame
        // number.
        for (var frame = 101; frame < 200; frame++)
        {
            skeleton.Evaluate(0.01f, frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_unknown_animation_name_fails_naming_it_and_the_skeleton()
    {
        var (_, skeleton) = Spawn();

        var error = Assert.Throws<KeyNotFoundException>(() => skeleton.FadeIn("jump", 0.1f, 1));

        Assert.Contains("'jump'", error.Message);
        Assert.Contains("'Hero'", error.Message);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Compares by distance because rotating through 90 degrees leaves small float errors in
        // the coordinates.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
