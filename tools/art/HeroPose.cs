/*
 * Describes hero poses as joint angles and draws them by chaining one transform per bone from the
 * hips outward. Draw first works out where each bone lies, parents before children, then paints
 * the sprites from back to front. The joint offsets come from HeroRig, so a pose holds only a hip
 * height and angles.
 */
using Arcline.Art.Catalog;
using SkiaSharp;

namespace Arcline.Tools.Art;

/// <summary>Angles in degrees (counter-clockwise, relative to the parent bone) of one hero pose.</summary>
internal sealed record HeroPose(
    float HipHeight,
    float Torso,
    float Head,
    float NearUpperArm,
    float NearForearm,
    float FarUpperArm,
    float FarForearm,
    float NearThigh,
    float NearShin,
    float FarThigh,
    float FarShin,
    float Gun)
{
    /// <summary>
    /// Angles add up along a chain, so the gun's tilt is torso + upper arm + forearm + gun: 2 - 62
    /// - 30 + 90 = 0, exactly level. Changing the torso or near arm tilts the gun unless another
    /// angle makes up for it.
    /// </summary>
    public static HeroPose StandingAiming { get; } = new(
        HipHeight: HeroRig.HipAboveSoles.Y, Torso: 2, Head: -2,
        NearUpperArm: -62, NearForearm: -30, FarUpperArm: -40, FarForearm: -52,
        NearThigh: -6, NearShin: 4, FarThigh: 7, FarShin: 2, Gun: 90);

    /// <summary>
    /// Here the same sum is 12 - 72 - 24 + 90 = 6, so the gun tilts slightly. The hips sit 0.05
    /// lower than when standing.
    /// </summary>
    public static HeroPose Running { get; } = new(
        HipHeight: HeroRig.HipAboveSoles.Y - 0.05f, Torso: 12, Head: -8,
        NearUpperArm: -72, NearForearm: -24, FarUpperArm: -50, FarForearm: -46,
        NearThigh: -50, NearShin: 35, FarThigh: 38, FarShin: 75, Gun: 90);

    public static HeroPose RunningPassing { get; } = new(
        HipHeight: HeroRig.HipAboveSoles.Y - 0.02f, Torso: 10, Head: -6,
        NearUpperArm: -72, NearForearm: -24, FarUpperArm: -50, FarForearm: -46,
        NearThigh: 10, NearShin: 70, FarThigh: -18, FarShin: 12, Gun: 90);

    public static HeroPose Jumping { get; } = new(
        HipHeight: HeroRig.HipAboveSoles.Y, Torso: 6, Head: -4,
        NearUpperArm: -90, NearForearm: -10, FarUpperArm: 60, FarForearm: 40,
        NearThigh: -70, NearShin: 90, FarThigh: -20, FarShin: 60, Gun: 90);

    /// <summary>Draws the hero with its soles' rest height at (x, groundY), far limbs darker and behind the body.</summary>
    public void Draw(WorldPainter painter, float x, float groundY, string gun, float facingScale = 1)
    {
        const float farTint = 0.62f;
        // Position and scale are applied only at the root; every bone inherits them through its
        // chain.
        var root = WorldPainter.Place(x, groundY, 0, facingScale);
        // PreConcat applies the bone's own transform first and its parent's after, so each joint
        // offset is given in the parent bone's space. Reversing the order would detach the limbs.
        var hips = root.PreConcat(Bone(new SKPoint(0, HipHeight), Torso));
        var shoulder = ToPoint(HeroRig.TorsoToShoulder);
        var head = hips.PreConcat(Bone(ToPoint(HeroRig.TorsoToNeck), Head));
        var nearUpper = hips.PreConcat(Bone(shoulder, NearUpperArm));
        var nearFore = nearUpper.PreConcat(Bone(ToPoint(HeroRig.UpperArmToElbow), NearForearm));
        var gunPlace = nearFore.PreConcat(Bone(ToPoint(HeroRig.ForearmToHand), Gun));
        var farUpper = hips.PreConcat(Bone(shoulder, FarUpperArm));
        var farFore = farUpper.PreConcat(Bone(ToPoint(HeroRig.UpperArmToElbow), FarForearm));
        var nearThigh = hips.PreConcat(Bone(ToPoint(HeroRig.TorsoToHip), NearThigh));
        var nearShin = nearThigh.PreConcat(Bone(ToPoint(HeroRig.ThighToKnee), NearShin));
        var farThigh = hips.PreConcat(Bone(ToPoint(HeroRig.TorsoToHip), FarThigh));
        var farShin = farThigh.PreConcat(Bone(ToPoint(HeroRig.ThighToKnee), FarShin));

        // Later sprites cover earlier ones, so this order matters: far limbs, torso, near leg,
        // head, gun, near arm. The gun comes before the near arm, so the arm overlaps it.
        painter.Draw(SpriteNames.Hero.UpperArm, farUpper, farTint);
        painter.Draw(SpriteNames.Hero.Forearm, farFore, farTint);
        painter.Draw(SpriteNames.Hero.Thigh, farThigh, farTint);
        painter.Draw(SpriteNames.Hero.Shin, farShin, farTint);
        painter.Draw(SpriteNames.Hero.Torso, hips);
        painter.Draw(SpriteNames.Hero.Thigh, nearThigh);
        painter.Draw(SpriteNames.Hero.Shin, nearShin);
        painter.Draw(SpriteNames.Hero.Head, head);
        painter.Draw(gun, gunPlace);
        painter.Draw(SpriteNames.Hero.UpperArm, nearUpper);
        painter.Draw(SpriteNames.Hero.Forearm, nearFore);
    }

    /// <summary>
    /// Moves the origin to the joint and turns around it, so a sprite or child bone placed with the
    /// result pivots at that joint.
    /// </summary>
    private static SKMatrix Bone(SKPoint joint, float degrees) => WorldPainter.Place(joint.X, joint.Y, degrees);

    private static SKPoint ToPoint(System.Numerics.Vector2 vector) => new(vector.X, vector.Y);
}
