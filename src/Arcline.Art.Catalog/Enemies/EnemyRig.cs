using System.Numerics;

namespace Arcline.Art.Catalog;

/// <summary>
/// Joint positions of the enemy soldiers' body parts, in world units with y up, in the rest pose
/// facing -x, limbs hanging down. As with the hero, each part's pivot is the joint it turns
/// about and each vector is the child joint relative to that pivot.
/// </summary>
public static class EnemyRig
{
    public static readonly Vector2 HipAboveSoles = new(0f, 0.76f);
    public static readonly Vector2 TorsoToNeck = new(0f, 0.42f);
    public static readonly Vector2 TorsoToShoulder = new(0.01f, 0.33f);
    public static readonly Vector2 UpperArmToElbow = new(0f, -0.24f);
    public static readonly Vector2 ForearmToHand = new(0f, -0.22f);
    public static readonly Vector2 ThighToKnee = new(0f, -0.36f);
    public static readonly Vector2 ShinToSole = new(0f, -0.40f);

    /// <summary>The carbine's muzzle from its grip.</summary>
    public static readonly Vector2 CarbineMuzzle = new(-0.62f, 0.07f);

    /// <summary>The heavy rifle's muzzle from its grip.</summary>
    public static readonly Vector2 HeavyRifleMuzzle = new(-0.9f, 0.08f);

    /// <summary>The turret gun's muzzle from its pivot bolt.</summary>
    public static readonly Vector2 TurretMuzzle = new(-0.78f, 0f);

    /// <summary>The turret gun's pivot bolt above the mount's bottom centre.</summary>
    public const float TurretGunHeight = 0.9f;

    public static readonly Vector2 TurretGunOnMount = new(0f, TurretGunHeight);
}
