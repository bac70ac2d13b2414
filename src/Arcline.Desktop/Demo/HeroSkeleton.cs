/*
 * Builds the hero's skeleton data in one call: bones first, then the sprites attached to them,
 * then the run cycle. Bones, slots and animation tracks refer to each other by name only, so
 * renaming a bone means changing each place that uses it. Joint positions come from HeroRig, while
 * the swing angles and timing are the constants here. DemoScene gives the result to a
 * SkeletonAnimator and starts it by RunAnimation.
 */
using Arcline.Art;
using Arcline.Platform.Animation;
using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Demo;

/// <summary>
/// The hero's body parts on a skeleton, joined where <see cref="HeroRig"/> says, with a run
/// cycle: legs swinging opposite each other, the back arm swinging, the front arm aiming a
/// rifle forward. Rest pose faces -x; the object is mirrored to face the other way.
/// </summary>
public static class HeroSkeleton
{
    public const string RunAnimation = "run";

    private const float RunCycleSeconds = 0.6f;
    private const float ThighSwing = 32f;
    private const float ShinBend = 40f;
    private const float ArmSwing = 25f;
    private const float AimDegrees = -90f;
    private const float HipBob = 0.04f;

    public static SkeletonData Create()
    {
        var skeleton = new SkeletonData("demo-hero");
        // The hips are the root: torso, head, arms and legs all descend from them, so the bob in
        // the run cycle lifts the whole body. Each parent is added before its children.
        skeleton.AddBone("hips", position: ToXna(HeroRig.HipAboveSoles));
        skeleton.AddBone("torso", "hips");
        skeleton.AddBone("head", "torso", ToXna(HeroRig.TorsoToNeck));
        skeleton.AddBone("upper_arm_back", "torso", ToXna(HeroRig.TorsoToShoulder));
        skeleton.AddBone("forearm_back", "upper_arm_back", ToXna(HeroRig.UpperArmToElbow));
        // The same shoulder as the back arm, but turned by the aim angle. The run cycle has no
        // track for it, so it holds the aim.
        skeleton.AddBone("upper_arm_front", "torso", ToXna(HeroRig.TorsoToShoulder), AimDegrees);
        skeleton.AddBone("forearm_front", "upper_arm_front", ToXna(HeroRig.UpperArmToElbow));
        skeleton.AddBone("thigh_back", "hips", ToXna(HeroRig.TorsoToHip));
        skeleton.AddBone("shin_back", "thigh_back", ToXna(HeroRig.ThighToKnee));
        skeleton.AddBone("thigh_front", "hips", ToXna(HeroRig.TorsoToHip));
        skeleton.AddBone("shin_front", "thigh_front", ToXna(HeroRig.ThighToKnee));

        // Slots run from the back limbs through torso and head to the front limbs, with the rifle
        // ahead of the front arm's pieces. Keep new parts in that sequence.
        skeleton.AddSlot("upper_arm_back", SpriteNames.Hero.UpperArm);
        skeleton.AddSlot("forearm_back", SpriteNames.Hero.Forearm);
        skeleton.AddSlot("thigh_back", SpriteNames.Hero.Thigh);
        skeleton.AddSlot("shin_back", SpriteNames.Hero.Shin);
        skeleton.AddSlot("torso", SpriteNames.Hero.Torso);
        skeleton.AddSlot("head", SpriteNames.Hero.Head);
        skeleton.AddSlot("thigh_front", SpriteNames.Hero.Thigh);
        skeleton.AddSlot("shin_front", SpriteNames.Hero.Shin);
        // The gun rides the hand but keeps pointing forward while the arm aims.
        skeleton.AddSlot("forearm_front", SpriteNames.Guns.Rifle, ToXna(HeroRig.ForearmToHand), -AimDegrees);
        // The forearm bone carries two slots, rifle and forearm. The rifle's +90 degrees cancels
        // the arm's -90, leaving it unrotated.
        skeleton.AddSlot("upper_arm_front", SpriteNames.Hero.UpperArm);
        skeleton.AddSlot("forearm_front", SpriteNames.Hero.Forearm);

        // With a 0.6 s cycle these are 0.3 s and 0.15 s.
        var half = RunCycleSeconds / 2f;
        var quarter = RunCycleSeconds / 4f;
        // Each track ends on the value it starts with, so the loop closes without a jump. The
        // thighs swing between 32 and -32 in opposition. Each shin straightens once, the front at
        // 0.15 s and the back at 0.45 s, midway through its thigh's swing from 32 to -32. The hips
        // rise at both of those moments, giving two bobs per cycle.
        skeleton.AddAnimation(new SkeletalAnimationData(RunAnimation, RunCycleSeconds)
            .Rotate("thigh_front", new Keyframe(0f, ThighSwing), new Keyframe(half, -ThighSwing), new Keyframe(RunCycleSeconds, ThighSwing))
            .Rotate("thigh_back", new Keyframe(0f, -ThighSwing), new Keyframe(half, ThighSwing), new Keyframe(RunCycleSeconds, -ThighSwing))
            .Rotate("shin_front", new Keyframe(0f, -ShinBend), new Keyframe(quarter, 0f), new Keyframe(half, -ShinBend), new Keyframe(RunCycleSeconds, -ShinBend))
            .Rotate("shin_back", new Keyframe(0f, -ShinBend), new Keyframe(half, -ShinBend), new Keyframe(half + quarter, 0f), new Keyframe(RunCycleSeconds, -ShinBend))
            .Rotate("upper_arm_back", new Keyframe(0f, -ArmSwing), new Keyframe(half, ArmSwing), new Keyframe(RunCycleSeconds, -ArmSwing))
            .Translate("hips", (0f, Vector2.Zero), (quarter, new Vector2(0f, HipBob)), (half, Vector2.Zero), (half + quarter, new Vector2(0f, HipBob)), (RunCycleSeconds, Vector2.Zero)));
        return skeleton;
    }

    /// <summary>
    /// HeroRig's vectors are of the System.Numerics type, so they are copied component by
    /// component, with no scaling or axis flip.
    /// </summary>
    private static Vector2 ToXna(System.Numerics.Vector2 v) => new(v.X, v.Y);
}
