using System.Numerics;

namespace Arcline.Art.Catalog;

/// <summary>
/// Joint positions of the hero's body parts, for whoever builds the skeleton. All values are world
/// units with y up, in the rest pose: the hero faces -x (left), limbs hang straight down.
/// Every part's sprite pivot is the joint it turns about; each vector here is the child joint's
/// position relative to that pivot, unrotated.
/// </summary>
public static class HeroRig
{
    /// <summary>Soles to the top of the helmet, standing.</summary>
    public const float StandingHeight = 1.6f;

    /// <summary>Torso pivot (centre of the hips) above the soles when standing straight.</summary>
    public static readonly Vector2 HipAboveSoles = new(0f, 0.76f);

    /// <summary>Torso, pivot at the hips: where the head's pivot (the neck) sits.</summary>
    public static readonly Vector2 TorsoToNeck = new(-0.01f, 0.40f);

    /// <summary>Torso, pivot at the hips: where both upper arms' pivots (the shoulders) sit.</summary>
    public static readonly Vector2 TorsoToShoulder = new(0.01f, 0.32f);

    /// <summary>Torso, pivot at the hips: where both thighs' pivots sit.</summary>
    public static readonly Vector2 TorsoToHip = new(0f, 0f);

    /// <summary>Head, pivot at the neck: the top of the helmet (not a joint; for sizing).</summary>
    public static readonly Vector2 HeadToCrown = new(0f, 0.44f);

    /// <summary>Upper arm, pivot at the shoulder: where the forearm's pivot (the elbow) sits.</summary>
    public static readonly Vector2 UpperArmToElbow = new(0f, -0.24f);

    /// <summary>Forearm, pivot at the elbow: the centre of the fist, where a gun's grip pivot goes.</summary>
    public static readonly Vector2 ForearmToHand = new(0f, -0.22f);

    /// <summary>Thigh, pivot at the hip: where the shin's pivot (the knee) sits.</summary>
    public static readonly Vector2 ThighToKnee = new(0f, -0.36f);

    /// <summary>Shin with boot, pivot at the knee: the sole under the ankle (not a joint; the foot is part of the shin).</summary>
    public static readonly Vector2 ShinToSole = new(0f, -0.40f);

    /// <summary>Muzzle and fore-grip of each gun, by sprite name.</summary>
    public static readonly IReadOnlyDictionary<string, GunMount> Guns = new Dictionary<string, GunMount>
    {
        [SpriteNames.Guns.Pistol] = new(new Vector2(-0.255f, 0.1f), Vector2.Zero),
        [SpriteNames.Guns.Rifle] = new(new Vector2(-0.6f, 0.085f), new Vector2(-0.3f, 0.02f)),
        [SpriteNames.Guns.Shotgun] = new(new Vector2(-0.52f, 0.11f), new Vector2(-0.28f, 0.04f)),
        [SpriteNames.Guns.Laser] = new(new Vector2(-0.5f, 0.09f), new Vector2(-0.24f, 0.02f)),
        [SpriteNames.Guns.Plasma] = new(new Vector2(-0.43f, 0.095f), new Vector2(-0.2f, 0.01f)),
        [SpriteNames.Guns.Rocket] = new(new Vector2(-0.55f, 0.125f), new Vector2(-0.26f, 0.0f)),
    };
}
