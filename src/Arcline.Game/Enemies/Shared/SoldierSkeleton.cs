/*
 * Builds the skeleton data of armed and unarmed soldiers on one set of bones. Build lays out bones
 * and slots, AddLegs adds the movements both kinds share, and AddGunArms or AddFists adds the
 * rest; the presence of a gun name decides the branch and the arms' rest angles. Keyframes are
 * offsets from the rest pose, so one key can mean different arm angles on the two kinds. Angles
 * are in degrees, and a negative turn swings a hanging limb forward, toward -x. AimingHand repeats
 * part of the bone layout as plain sums, so the two must change together.
 */
using Arcline.Art.Catalog;
using Arcline.Platform.Animation;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.Shared;

/// <summary>
/// The body every walking and standing enemy shares, built like the hero's: bones at the joints
/// of <see cref="EnemyRig"/>, one kind's parts in the slots, facing -x. The object's origin is the
/// centre of its capsule, <see cref="OriginAboveSoles"/> above the soles. An armed soldier holds
/// its gun in the front hand, levelled forward at rest; an unarmed one lets its arms hang.
/// </summary>
public static class SoldierSkeleton
{
    /// <summary>
    /// Animator poses find their animation by these names. Walk, Run, Back, Death and Idle exist on
    /// both kinds; Aim and Shoot only with a gun, Strike and Guard only without, so a controller
    /// must match the body it drives.
    /// </summary>
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Back = "back";
    public const string Aim = "aim";
    public const string Shoot = "shoot";
    public const string Strike = "strike";
    public const string Guard = "guard";
    public const string Death = "death";

    /// <summary>
    /// Puts the soles at y = -0.8. Half the 1.55 capsule is 0.775, so they reach 0.025 below its
    /// lower end.
    /// </summary>
    public const float OriginAboveSoles = 0.8f;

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

    /// <summary>
    /// Turns a hanging arm level: (0, -L) rotated by -90 becomes (-L, 0). That is why AimingHand
    /// adds the arm's Y lengths to its x.
    /// </summary>
    private const float AimUpperArm = -90f;
    /// <summary>
    /// The forearm inherits the upper arm's turn, so the supporting one rests at -70 - 25 = -95,
    /// just above level.
    /// </summary>
    private const float SupportUpperArm = -70f;
    private const float SupportForearm = -25f;
    /// <summary>
    /// Cancels the arm's -90, so the gun's picture is level at rest.
    /// </summary>
    private const float GunOnForearm = 90f;

    /// <summary>The front hand in the levelled aiming pose, in the object's own coordinates: where a gun's grip sits.</summary>
    public static Vector2 AimingHand => new(
        EnemyRig.TorsoToShoulder.X + EnemyRig.UpperArmToElbow.Y + EnemyRig.ForearmToHand.Y,
        -OriginAboveSoles + EnemyRig.HipAboveSoles.Y + EnemyRig.TorsoToShoulder.Y);

    public static SkeletonData Build(string name, EnemySpriteNames.BodyParts parts, string? gun)
    {
        var armed = gun is not null;
        var s = new SkeletonData(name);
        s.AddBone(Root);
        // Turns a height above the soles into one measured from the object's origin. The torso
        // adds no offset of its own, so it pivots at the hips; AimingHand relies on both.
        s.AddBone(Hips, Root, new Vector2(0f, -OriginAboveSoles + EnemyRig.HipAboveSoles.Y));
        s.AddBone(Torso, Hips);
        s.AddBone(Head, Torso, V(EnemyRig.TorsoToNeck));
        // The far arm sits 0.04 toward +x, behind the near one, as the soldier faces -x. The
        // thighs are set apart likewise, at 0.05 and -0.03.
        s.AddBone(UpperArmBack, Torso, V(EnemyRig.TorsoToShoulder) + new Vector2(0.04f, 0f), armed ? SupportUpperArm : 0f);
        s.AddBone(ForearmBack, UpperArmBack, V(EnemyRig.UpperArmToElbow), armed ? SupportForearm : 0f);
        s.AddBone(UpperArmFront, Torso, V(EnemyRig.TorsoToShoulder), armed ? AimUpperArm : 0f);
        s.AddBone(ForearmFront, UpperArmFront, V(EnemyRig.UpperArmToElbow));
        s.AddBone(ThighBack, Hips, new Vector2(0.05f, 0f));
        s.AddBone(ShinBack, ThighBack, V(EnemyRig.ThighToKnee));
        s.AddBone(ThighFront, Hips, new Vector2(-0.03f, 0f));
        s.AddBone(ShinFront, ThighFront, V(EnemyRig.ThighToKnee));

        // Far limbs are drawn first, then torso, near leg and head, with the near arm on top.
        s.AddSlot(UpperArmBack, parts.UpperArm, drawOrder: 0);
        s.AddSlot(ForearmBack, parts.Forearm, drawOrder: 1);
        s.AddSlot(ThighBack, parts.Thigh, drawOrder: 2);
        s.AddSlot(ShinBack, parts.Shin, drawOrder: 3);
        s.AddSlot(Torso, parts.Torso, drawOrder: 4);
        s.AddSlot(ThighFront, parts.Thigh, drawOrder: 5);
        s.AddSlot(ShinFront, parts.Shin, drawOrder: 6);
        s.AddSlot(Head, parts.Head, drawOrder: 7);
        if (gun is not null)
        {
            // Shares the front forearm's bone, so it follows the hand. Order 8 puts it over the
            // body but under the arm, whose forearm covers the grip.
            s.AddSlot(ForearmFront, gun, V(EnemyRig.ForearmToHand), GunOnForearm, drawOrder: 8);
        }
        s.AddSlot(UpperArmFront, parts.UpperArm, drawOrder: 9);
        s.AddSlot(ForearmFront, parts.Forearm, drawOrder: 10);

        AddLegs(s, armed);
        if (armed)
        {
            AddGunArms(s);
        }
        else
        {
            AddFists(s);
        }
        return s;
    }

    /// <summary>
    /// Adds walk, run, back and also death, for both kinds of soldier.
    /// </summary>
    private static void AddLegs(SkeletonData s, bool armed)
    {
        // Patrolling, a gun hangs low and fists swing: aiming is kept for when the soldier means it.
        var walk = Stride(Walk, 0.8f, swing: 24f, knee: 40f, lean: 3f)
            .Rotate(UpperArmBack, new Keyframe(0f, 8f), new Keyframe(0.4f, -8f), new Keyframe(0.8f, 8f));
        // With a gun the arm chain is -90 + 45 - 30 = -75; the gun's 90 and the lean of 3 leave
        // the muzzle dipping 18 degrees. Without one the front arm swings against the back arm.
        walk = armed
            ? walk.Rotate(UpperArmFront, new Keyframe(0f, 45f), new Keyframe(0.4f, 50f), new Keyframe(0.8f, 45f))
                .Rotate(ForearmFront, new Keyframe(0f, -30f), new Keyframe(0.8f, -30f))
            : walk.Rotate(UpperArmFront, new Keyframe(0f, -14f), new Keyframe(0.4f, 14f), new Keyframe(0.8f, -14f));
        s.AddAnimation(walk);
        var run = Stride(Run, 0.48f, swing: 40f, knee: 75f, lean: 12f);
        if (!armed)
        {
            // Elbows stay bent at 80 while the arms pump in opposition, turning at 0.24, half the
            // cycle. An armed runner gets no arm keys and so keeps the gun at its rest hold.
            run = run.Rotate(UpperArmFront, new Keyframe(0f, 35f), new Keyframe(0.24f, -45f), new Keyframe(0.48f, 35f))
                .Rotate(ForearmFront, new Keyframe(0f, -80f), new Keyframe(0.48f, -80f))
                .Rotate(UpperArmBack, new Keyframe(0f, -45f), new Keyframe(0.24f, 35f), new Keyframe(0.48f, -45f))
                .Rotate(ForearmBack, new Keyframe(0f, -80f), new Keyframe(0.48f, -80f));
        }
        s.AddAnimation(run);
        // The negative swing starts the front thigh behind instead of ahead, and the negative lean
        // tips the torso back.
        s.AddAnimation(Stride(Back, 0.9f, swing: -18f, knee: 30f, lean: -6f));
        // Falls backward: the torso's -86 lays it almost flat toward +x. The thighs hang from the
        // hips, not the torso, so they need their own turns. The last keys differ from the first,
        // so looping would snap the body upright; at 0.7 seconds it ends well before DeathSequence
        // removes the enemy at 3.
        s.AddAnimation(new SkeletalAnimationData(Death, 0.7f)
            .Rotate(Torso, new Keyframe(0f, 0f), new Keyframe(0.35f, -55f), new Keyframe(0.7f, -86f))
            .Translate(Hips, (0f, Vector2.Zero), (0.35f, new Vector2(0.12f, -0.3f)), (0.7f, new Vector2(0.28f, -0.62f)))
            .Rotate(Head, new Keyframe(0f, 0f), new Keyframe(0.7f, -25f))
            .Rotate(UpperArmFront, new Keyframe(0f, 0f), new Keyframe(0.7f, 100f))
            .Rotate(UpperArmBack, new Keyframe(0f, 0f), new Keyframe(0.7f, 120f))
            .Rotate(ThighFront, new Keyframe(0f, 0f), new Keyframe(0.7f, -85f))
            .Rotate(ShinFront, new Keyframe(0f, 0f), new Keyframe(0.7f, 20f))
            .Rotate(ThighBack, new Keyframe(0f, 0f), new Keyframe(0.7f, -70f))
            .Rotate(ShinBack, new Keyframe(0f, 0f), new Keyframe(0.7f, 40f)));
    }

    /// <summary>Legs swinging in opposition; a negative swing steps backward.</summary>
    private static SkeletalAnimationData Stride(string name, float cycle, float swing, float knee, float lean)
    {
        // For the walk's 0.8 these are 0.4 and 0.2: the thighs pass each other at 0.2 and 0.6,
        // where the hips are highest and one knee is bent most.
        var half = cycle / 2f;
        var quarter = cycle / 4f;
        // Each track ends on its starting value, so the cycle repeats without a jump. A knee bends
        // while its thigh swings from +swing to -swing, which lifts the foot on the travelling
        // leg; with a negative swing that same half carries the leg backward, so Back needs no
        // separate timing.
        return new SkeletalAnimationData(name, cycle)
            .Rotate(Torso, new Keyframe(0f, lean), new Keyframe(cycle, lean))
            .Translate(Hips, (0f, Vector2.Zero), (quarter, new Vector2(0f, 0.04f)), (half, Vector2.Zero), (half + quarter, new Vector2(0f, 0.04f)), (cycle, Vector2.Zero))
            .Rotate(ThighFront, new Keyframe(0f, -swing), new Keyframe(half, swing), new Keyframe(cycle, -swing))
            .Rotate(ShinFront, new Keyframe(0f, 10f), new Keyframe(half, 12f), new Keyframe(half + quarter, knee), new Keyframe(cycle, 10f))
            .Rotate(ThighBack, new Keyframe(0f, swing), new Keyframe(half, -swing), new Keyframe(cycle, swing))
            .Rotate(ShinBack, new Keyframe(0f, 12f), new Keyframe(quarter, knee), new Keyframe(half, 10f), new Keyframe(cycle, 12f));
    }

    private static void AddGunArms(SkeletonData s)
    {
        // Holds the arm as the walk does, without the lean, so the gun dips 15 degrees at the
        // start.
        s.AddAnimation(new SkeletalAnimationData(Idle, 1.6f)
            .Translate(Hips, (0f, Vector2.Zero), (0.8f, new Vector2(0f, -0.015f)), (1.6f, Vector2.Zero))
            .Rotate(UpperArmFront, new Keyframe(0f, 45f), new Keyframe(0.8f, 48f), new Keyframe(1.6f, 45f))
            .Rotate(ForearmFront, new Keyframe(0f, -30f), new Keyframe(1.6f, -30f)));
        // The front arm goes 22 to 26 degrees above level, while the supporting upper arm follows
        // to -70 - 20 = -90.
        s.AddAnimation(new SkeletalAnimationData(Aim, 0.6f)
            .Rotate(UpperArmFront, new Keyframe(0f, -22f), new Keyframe(0.3f, -26f), new Keyframe(0.6f, -22f))
            .Rotate(UpperArmBack, new Keyframe(0f, -20f), new Keyframe(0.6f, -20f))
            .Rotate(Head, new Keyframe(0f, -10f), new Keyframe(0.6f, -10f))
            .Rotate(ThighFront, new Keyframe(0f, -14f), new Keyframe(0.6f, -14f))
            .Rotate(ThighBack, new Keyframe(0f, 12f), new Keyframe(0.6f, 12f)));
        // Arms and torso start off their rest angles and are back at 0 by 0.08 seconds, which is
        // the levelled hold AimingHand and the muzzle point are computed for. Changing those zeros
        // would part the drawn gun from where shots appear.
        s.AddAnimation(new SkeletalAnimationData(Shoot, 0.25f)
            .Rotate(UpperArmFront, new Keyframe(0f, 10f), new Keyframe(0.08f, 0f), new Keyframe(0.25f, 0f))
            .Rotate(UpperArmBack, new Keyframe(0f, 8f), new Keyframe(0.08f, 0f), new Keyframe(0.25f, 0f))
            .Rotate(Torso, new Keyframe(0f, -4f), new Keyframe(0.08f, 0f), new Keyframe(0.25f, 0f))
            .Rotate(ThighFront, new Keyframe(0f, -16f), new Keyframe(0.25f, -16f))
            .Rotate(ThighBack, new Keyframe(0f, 14f), new Keyframe(0.25f, 14f))
            .Rotate(ShinBack, new Keyframe(0f, 10f), new Keyframe(0.25f, 10f)));
    }

    /// <summary>
    /// Unarmed arms rest at 0, so these keys are the arms' whole angles. In Guard, -50 - 110 = -160
    /// points the front forearm almost straight up; in Strike the arm goes from 55 to -92 between
    /// 0.2 and 0.28 seconds as the elbow straightens to 0.
    /// </summary>
    private static void AddFists(SkeletonData s)
    {
        s.AddAnimation(new SkeletalAnimationData(Idle, 1.2f)
            .Rotate(UpperArmFront, new Keyframe(0f, -20f), new Keyframe(0.6f, -24f), new Keyframe(1.2f, -20f))
            .Rotate(ForearmFront, new Keyframe(0f, -60f), new Keyframe(1.2f, -60f))
            .Rotate(UpperArmBack, new Keyframe(0f, -30f), new Keyframe(0.6f, -26f), new Keyframe(1.2f, -30f))
            .Rotate(ForearmBack, new Keyframe(0f, -70f), new Keyframe(1.2f, -70f))
            .Translate(Hips, (0f, Vector2.Zero), (0.6f, new Vector2(0f, -0.03f)), (1.2f, Vector2.Zero)));
        // Fists up by the face, weight low: the brawler in reach but not yet facing its target.
        s.AddAnimation(new SkeletalAnimationData(Guard, 0.5f)
            .Rotate(UpperArmFront, new Keyframe(0f, -50f), new Keyframe(0.25f, -54f), new Keyframe(0.5f, -50f))
            .Rotate(ForearmFront, new Keyframe(0f, -110f), new Keyframe(0.5f, -110f))
            .Rotate(UpperArmBack, new Keyframe(0f, -40f), new Keyframe(0.5f, -40f))
            .Rotate(ForearmBack, new Keyframe(0f, -120f), new Keyframe(0.5f, -120f))
            .Rotate(ThighFront, new Keyframe(0f, -22f), new Keyframe(0.5f, -22f))
            .Rotate(ShinFront, new Keyframe(0f, 24f), new Keyframe(0.5f, 24f))
            .Rotate(ThighBack, new Keyframe(0f, 20f), new Keyframe(0.5f, 20f))
            .Rotate(ShinBack, new Keyframe(0f, 20f), new Keyframe(0.5f, 20f))
            .Translate(Hips, (0f, new Vector2(0f, -0.05f)), (0.5f, new Vector2(0f, -0.05f))));
        // Wind up behind, then a straight punch forward with the torso behind it.
        s.AddAnimation(new SkeletalAnimationData(Strike, 0.45f)
            .Rotate(UpperArmFront, new Keyframe(0f, 40f), new Keyframe(0.2f, 55f), new Keyframe(0.28f, -92f), new Keyframe(0.45f, 40f))
            .Rotate(ForearmFront, new Keyframe(0f, -100f), new Keyframe(0.2f, -110f), new Keyframe(0.28f, 0f), new Keyframe(0.45f, -100f))
            .Rotate(Torso, new Keyframe(0f, -6f), new Keyframe(0.2f, -10f), new Keyframe(0.28f, 14f), new Keyframe(0.45f, -6f))
            .Rotate(UpperArmBack, new Keyframe(0f, -40f), new Keyframe(0.45f, -40f))
            .Rotate(ForearmBack, new Keyframe(0f, -120f), new Keyframe(0.45f, -120f))
            .Rotate(ThighFront, new Keyframe(0f, -28f), new Keyframe(0.45f, -28f))
            .Rotate(ThighBack, new Keyframe(0f, 24f), new Keyframe(0.45f, 24f))
            .Rotate(ShinBack, new Keyframe(0f, 16f), new Keyframe(0.45f, 16f)));
    }

    /// <summary>
    /// The rig's joints are System.Numerics vectors, while bones and slots take the framework's own
    /// type.
    /// </summary>
    private static Vector2 V(System.Numerics.Vector2 v) => new(v.X, v.Y);
}
