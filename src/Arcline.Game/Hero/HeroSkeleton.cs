using Arcline.Art.Catalog;
using Arcline.Platform.Animation;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Hero;

/// <summary>
/// The hero's body: bones placed at the art's joints, and the animations the hero's controller
/// fades between. The hero object's origin is the centre of its collider, 0.8 above the soles;
/// the art faces -x, so "forward" is -x and a forward swing of a limb is a negative angle.
/// Animated rotations are offsets from each bone's rest rotation.
/// </summary>
public static class HeroSkeleton
{
    public const string Idle = "idle";
    public const string Run = "run";
    public const string Jump = "jump";
    public const string Fall = "fall";
    public const string WallSlide = "wall_slide";
    public const string Shoot = "shoot";
    public const string Death = "death";

    /// <summary>Soles below the hero object's origin.</summary>
    public const float OriginAboveSoles = 0.8f;

    /// <summary>The bone whose hand holds the gun.</summary>
    public const string GunBone = ForearmFront;

    /// <summary>The hand on that bone, where the gun's grip goes.</summary>
    public static readonly Vector2 HandOnForearm = new(HeroRig.ForearmToHand.X, HeroRig.ForearmToHand.Y);

    /// <summary>Guns are drawn level, barrel forward; the aiming forearm points forward at -90 degrees.</summary>
    public const float GunOnForearmRotation = 90f;

    /// <summary>Where the gun's grip sits in the aiming pose, in the hero's own coordinates.</summary>
    public static readonly Vector2 AimingHand = new(-0.45f, -OriginAboveSoles + 0.76f + 0.32f);

    private const string Root = "root";
    private const string Hips = "hips";
    private const string Torso = "torso";
    private const string Head = "head";
    private const string UpperArmBack = "upper_arm_back";
    private const string ForearmBack = "forearm_back";
    private const string UpperArmFront = "upper_arm_front";
    private const string ForearmFront = "forearm_front";
    private const string ThighBack = "thigh_back";
    private const string ShinBack = "shin_back";
    private const string ThighFront = "thigh_front";
    private const string ShinFront = "shin_front";

    // Arms reach forward to hold the gun in every pose but the slide and the fall of death.
    private const float AimUpperArm = -90f;
    private const float SupportUpperArm = -70f;
    private const float SupportForearm = -25f;

    private static readonly Lazy<SkeletonData> SharedData = new(Build);

    /// <summary>
    /// One skeleton for every hero: it is frozen once played and each animator keeps its own pose,
    /// so a crowd of heroes reads one set of bones instead of a copy each.
    /// </summary>
    public static SkeletonData Shared => SharedData.Value;

    public static SkeletonData Build()
    {
        var s = new SkeletonData("hero");
        s.AddBone(Root);
        s.AddBone(Hips, Root, new Vector2(0f, -OriginAboveSoles + ToNumerics(HeroRig.HipAboveSoles).Y));
        s.AddBone(Torso, Hips);
        s.AddBone(Head, Torso, ToNumerics(HeroRig.TorsoToNeck));
        s.AddBone(UpperArmBack, Torso, ToNumerics(HeroRig.TorsoToShoulder) + new Vector2(0.04f, 0f), SupportUpperArm);
        s.AddBone(ForearmBack, UpperArmBack, ToNumerics(HeroRig.UpperArmToElbow), SupportForearm);
        s.AddBone(UpperArmFront, Torso, ToNumerics(HeroRig.TorsoToShoulder), AimUpperArm);
        s.AddBone(ForearmFront, UpperArmFront, ToNumerics(HeroRig.UpperArmToElbow));
        s.AddBone(ThighBack, Hips, ToNumerics(HeroRig.TorsoToHip) + new Vector2(0.05f, 0f));
        s.AddBone(ShinBack, ThighBack, ToNumerics(HeroRig.ThighToKnee));
        s.AddBone(ThighFront, Hips, ToNumerics(HeroRig.TorsoToHip) + new Vector2(-0.03f, 0f));
        s.AddBone(ShinFront, ThighFront, ToNumerics(HeroRig.ThighToKnee));

        // Back limbs first, the front leg over the torso, the aiming arm on top.
        s.AddSlot(UpperArmBack, SpriteNames.Hero.UpperArm, drawOrder: 0);
        s.AddSlot(ForearmBack, SpriteNames.Hero.Forearm, drawOrder: 1);
        s.AddSlot(ThighBack, SpriteNames.Hero.Thigh, drawOrder: 2);
        s.AddSlot(ShinBack, SpriteNames.Hero.Shin, drawOrder: 3);
        s.AddSlot(Torso, SpriteNames.Hero.Torso, drawOrder: 4);
        s.AddSlot(ThighFront, SpriteNames.Hero.Thigh, drawOrder: 5);
        s.AddSlot(ShinFront, SpriteNames.Hero.Shin, drawOrder: 6);
        s.AddSlot(Head, SpriteNames.Hero.Head, drawOrder: 7);
        s.AddSlot(UpperArmFront, SpriteNames.Hero.UpperArm, drawOrder: 8);
        s.AddSlot(ForearmFront, SpriteNames.Hero.Forearm, drawOrder: 9);

        s.AddAnimation(new SkeletalAnimationData(Idle, 1.6f)
            .Translate(Hips, (0f, Vector2.Zero), (0.8f, new Vector2(0f, -0.015f)), (1.6f, Vector2.Zero))
            .Rotate(Head, new Keyframe(0f, 0f), new Keyframe(0.8f, 3f), new Keyframe(1.6f, 0f))
            .Rotate(UpperArmFront, new Keyframe(0f, 0f), new Keyframe(0.8f, 2f), new Keyframe(1.6f, 0f)));

        s.AddAnimation(new SkeletalAnimationData(Run, 0.5f)
            .Rotate(Torso, new Keyframe(0f, 8f), new Keyframe(0.25f, 10f), new Keyframe(0.5f, 8f))
            .Translate(Hips, (0f, Vector2.Zero), (0.125f, new Vector2(0f, 0.05f)), (0.25f, Vector2.Zero), (0.375f, new Vector2(0f, 0.05f)), (0.5f, Vector2.Zero))
            .Rotate(ThighFront, new Keyframe(0f, -38f), new Keyframe(0.25f, 32f), new Keyframe(0.5f, -38f))
            .Rotate(ShinFront, new Keyframe(0f, 10f), new Keyframe(0.125f, 20f), new Keyframe(0.25f, 15f), new Keyframe(0.375f, 70f), new Keyframe(0.5f, 10f))
            .Rotate(ThighBack, new Keyframe(0f, 32f), new Keyframe(0.25f, -38f), new Keyframe(0.5f, 32f))
            .Rotate(ShinBack, new Keyframe(0f, 15f), new Keyframe(0.125f, 70f), new Keyframe(0.25f, 10f), new Keyframe(0.375f, 20f), new Keyframe(0.5f, 15f))
            .Rotate(UpperArmBack, new Keyframe(0f, -6f), new Keyframe(0.25f, 6f), new Keyframe(0.5f, -6f))
            .Rotate(Head, new Keyframe(0f, -6f), new Keyframe(0.5f, -6f)));

        s.AddAnimation(new SkeletalAnimationData(Jump, 0.3f)
            .Rotate(ThighFront, new Keyframe(0f, -20f), new Keyframe(0.3f, -55f))
            .Rotate(ShinFront, new Keyframe(0f, 30f), new Keyframe(0.3f, 85f))
            .Rotate(ThighBack, new Keyframe(0f, 10f), new Keyframe(0.3f, -15f))
            .Rotate(ShinBack, new Keyframe(0f, 40f), new Keyframe(0.3f, 95f))
            .Rotate(Torso, new Keyframe(0f, 4f), new Keyframe(0.3f, 10f)));

        s.AddAnimation(new SkeletalAnimationData(Fall, 0.6f)
            .Rotate(ThighFront, new Keyframe(0f, -30f), new Keyframe(0.3f, -24f), new Keyframe(0.6f, -30f))
            .Rotate(ShinFront, new Keyframe(0f, 35f), new Keyframe(0.6f, 35f))
            .Rotate(ThighBack, new Keyframe(0f, 22f), new Keyframe(0.3f, 28f), new Keyframe(0.6f, 22f))
            .Rotate(ShinBack, new Keyframe(0f, 25f), new Keyframe(0.6f, 25f))
            .Rotate(UpperArmBack, new Keyframe(0f, 140f - SupportUpperArm), new Keyframe(0.3f, 150f - SupportUpperArm), new Keyframe(0.6f, 140f - SupportUpperArm))
            .Rotate(Torso, new Keyframe(0f, -4f), new Keyframe(0.6f, -4f)));

        // Back to the wall: the back hand drags along it above the head, knees bent.
        s.AddAnimation(new SkeletalAnimationData(WallSlide, 0.4f)
            .Rotate(UpperArmBack, new Keyframe(0f, 155f - SupportUpperArm), new Keyframe(0.2f, 150f - SupportUpperArm), new Keyframe(0.4f, 155f - SupportUpperArm))
            .Rotate(ForearmBack, new Keyframe(0f, 10f - SupportForearm), new Keyframe(0.4f, 10f - SupportForearm))
            .Rotate(Torso, new Keyframe(0f, -10f), new Keyframe(0.4f, -10f))
            .Rotate(ThighFront, new Keyframe(0f, -50f), new Keyframe(0.4f, -50f))
            .Rotate(ShinFront, new Keyframe(0f, 80f), new Keyframe(0.4f, 80f))
            .Rotate(ThighBack, new Keyframe(0f, -15f), new Keyframe(0.4f, -15f))
            .Rotate(ShinBack, new Keyframe(0f, 60f), new Keyframe(0.4f, 60f)));

        // One recoil per shot at speed 1: a weapon firing every 0.2 s kicks five times a second.
        s.AddAnimation(new SkeletalAnimationData(Shoot, 0.2f)
            .Rotate(UpperArmFront, new Keyframe(0f, 8f), new Keyframe(0.08f, 0f), new Keyframe(0.2f, 8f))
            .Rotate(UpperArmBack, new Keyframe(0f, 6f), new Keyframe(0.08f, 0f), new Keyframe(0.2f, 6f))
            .Rotate(Torso, new Keyframe(0f, -3f), new Keyframe(0.08f, 0f), new Keyframe(0.2f, -3f))
            .Rotate(ThighFront, new Keyframe(0f, -14f), new Keyframe(0.2f, -14f))
            .Rotate(ThighBack, new Keyframe(0f, 12f), new Keyframe(0.2f, 12f))
            .Rotate(ShinBack, new Keyframe(0f, 8f), new Keyframe(0.2f, 8f)));

        s.AddAnimation(new SkeletalAnimationData(Death, 0.7f)
            .Rotate(Torso, new Keyframe(0f, 0f), new Keyframe(0.35f, -60f), new Keyframe(0.7f, -88f))
            .Translate(Hips, (0f, Vector2.Zero), (0.35f, new Vector2(0.1f, -0.3f)), (0.7f, new Vector2(0.25f, -0.6f)))
            .Rotate(Head, new Keyframe(0f, 0f), new Keyframe(0.7f, -20f))
            .Rotate(UpperArmFront, new Keyframe(0f, 0f), new Keyframe(0.7f, 170f - AimUpperArm))
            .Rotate(UpperArmBack, new Keyframe(0f, 0f), new Keyframe(0.7f, 160f - SupportUpperArm))
            .Rotate(ThighFront, new Keyframe(0f, 0f), new Keyframe(0.7f, -85f))
            .Rotate(ShinFront, new Keyframe(0f, 0f), new Keyframe(0.7f, 20f))
            .Rotate(ThighBack, new Keyframe(0f, 0f), new Keyframe(0.7f, -70f))
            .Rotate(ShinBack, new Keyframe(0f, 0f), new Keyframe(0.7f, 40f)));
        return s;
    }

    private static Vector2 ToNumerics(System.Numerics.Vector2 v) => new(v.X, v.Y);
}
