namespace Arcline.Art.Catalog;

/// <summary>
/// The enemies' sprites. The walking and standing enemies are skeletons like the hero, one set of
/// body parts per kind (joints in <see cref="EnemyRig"/>), all facing -x; the turret and drone
/// are single pictures.
/// </summary>
public static class EnemySpriteNames
{
    /// <summary>The six body parts of one kind of soldier.</summary>
    public sealed record BodyParts(string Head, string Torso, string UpperArm, string Forearm, string Thigh, string Shin)
    {
        public static BodyParts Of(string kind) => new(
            $"enemy/{kind}/head", $"enemy/{kind}/torso", $"enemy/{kind}/upper_arm",
            $"enemy/{kind}/forearm", $"enemy/{kind}/thigh", $"enemy/{kind}/shin");

        public IEnumerable<string> All => [Head, Torso, UpperArm, Forearm, Thigh, Shin];
    }

    public static readonly BodyParts Gunner = BodyParts.Of("gunner");
    public static readonly BodyParts ShieldBearer = BodyParts.Of("shield_bearer");
    public static readonly BodyParts Brawler = BodyParts.Of("brawler");
    public static readonly BodyParts StationaryGunner = BodyParts.Of("stationary_gunner");

    /// <summary>The gunner's carbine, held by the grip, barrel to -x.</summary>
    public const string Carbine = "enemy/carbine";

    /// <summary>The stationary gunner's long rifle, held by the grip, barrel to -x.</summary>
    public const string HeavyRifle = "enemy/heavy_rifle";

    /// <summary>The shield bearer's riot shield, pivot at its handle.</summary>
    public const string Shield = "enemy/shield";

    /// <summary>The turret's wall mount and base; pivot at the bottom centre.</summary>
    public const string TurretMount = "enemy/turret_mount";

    /// <summary>The turret's gun head, barrel to -x; pivot at its pivot bolt.</summary>
    public const string TurretGun = "enemy/turret_gun";

    /// <summary>What is left of a destroyed turret's head; the same pivot as the gun.</summary>
    public const string TurretWreck = "enemy/turret_wreck";

    /// <summary>The drone's hull, pivot at its centre.</summary>
    public const string Drone = "enemy/drone";

    /// <summary>An enemy shot, pointing along +x like every shot.</summary>
    public const string Shot = "shot/enemy";

    /// <summary>A muzzle flash for enemy guns, pointing along -x.</summary>
    public const string MuzzleFlash = "fx/enemy_muzzle_flash";

    /// <summary>Every enemy sprite name.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        .. Gunner.All, .. ShieldBearer.All, .. Brawler.All, .. StationaryGunner.All,
        Carbine, HeavyRifle, Shield, TurretMount, TurretGun, TurretWreck, Drone, Shot, MuzzleFlash,
    ];
}
