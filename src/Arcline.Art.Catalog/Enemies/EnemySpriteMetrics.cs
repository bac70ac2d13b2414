/*
 * Supplies the drawn size and pivot of each sprite listed in EnemySpriteNames.All, from one table
 * filled at type initialisation. The soldier keys are not constants but strings that BodyParts.Of
 * composes, so reading this table first initialises EnemySpriteNames. Rows hold width, height and
 * the pivot as fractions from the left and bottom edges. The four soldier kinds have the same
 * heights and vertical pivots part by part, which lets them share the joints in EnemyRig; they
 * differ in width.
 */
namespace Arcline.Art.Catalog;

/// <summary>Sizes and pivots of the enemies' body parts, guns, turret, drone and shots, as drawn.</summary>
internal static class EnemySpriteMetrics
{
    /// <summary>
    /// Soldier widths follow a pattern: a fixed 0.1 plus the gunner's remaining width times 1.08
    /// for the shield bearer, 1.12 for the stationary gunner and 1.3 for the brawler. The gunner's
    /// head is 0.58 + 0.1 = 0.68 wide, the brawler's 0.58 * 1.3 + 0.1 = 0.854. As the 0.1 does not
    /// scale, off-centre horizontal pivots differ slightly between kinds, so a changed width needs
    /// its pivot fraction recomputed.
    /// </summary>
    [SpriteTable]
    public static IReadOnlyDictionary<string, SpriteMetric> All { get; } = new Dictionary<string, SpriteMetric>(StringComparer.Ordinal)
    {
        [EnemySpriteNames.Brawler.Forearm] = new(0.438f, 0.53f, 0.5f, 0.735849f),
        [EnemySpriteNames.Brawler.Head] = new(0.854f, 0.78f, 0.515223f, 0.166667f),
        [EnemySpriteNames.Brawler.Shin] = new(0.529f, 0.64f, 0.586011f, 0.796875f),
        [EnemySpriteNames.Brawler.Thigh] = new(0.438f, 0.67f, 0.5f, 0.761194f),
        [EnemySpriteNames.Brawler.Torso] = new(0.828f, 0.72f, 0.468599f, 0.236111f),
        [EnemySpriteNames.Brawler.UpperArm] = new(0.412f, 0.52f, 0.5f, 0.711539f),
        [EnemySpriteNames.Carbine] = new(0.98f, 0.44f, 0.744898f, 0.431818f),
        [EnemySpriteNames.Drone] = new(1f, 0.8f, 0.5f, 0.5f),
        [EnemySpriteNames.Gunner.Forearm] = new(0.36f, 0.53f, 0.5f, 0.735849f),
        [EnemySpriteNames.Gunner.Head] = new(0.68f, 0.78f, 0.514706f, 0.166667f),
        [EnemySpriteNames.Gunner.Shin] = new(0.43f, 0.64f, 0.581395f, 0.796875f),
        [EnemySpriteNames.Gunner.Thigh] = new(0.36f, 0.67f, 0.5f, 0.761194f),
        [EnemySpriteNames.Gunner.Torso] = new(0.66f, 0.72f, 0.469697f, 0.236111f),
        [EnemySpriteNames.Gunner.UpperArm] = new(0.34f, 0.52f, 0.5f, 0.711539f),
        [EnemySpriteNames.HeavyRifle] = new(1.32f, 0.5f, 0.765152f, 0.42f),
        [EnemySpriteNames.Shield] = new(0.4f, 1.24f, 0.625f, 0.459677f),
        [EnemySpriteNames.ShieldBearer.Forearm] = new(0.3808f, 0.53f, 0.5f, 0.735849f),
        [EnemySpriteNames.ShieldBearer.Head] = new(0.7264f, 0.78f, 0.514868f, 0.166667f),
        [EnemySpriteNames.ShieldBearer.Shin] = new(0.4564f, 0.64f, 0.582822f, 0.796875f),
        [EnemySpriteNames.ShieldBearer.Thigh] = new(0.3808f, 0.67f, 0.5f, 0.761194f),
        [EnemySpriteNames.ShieldBearer.Torso] = new(0.7048f, 0.72f, 0.469353f, 0.236111f),
        [EnemySpriteNames.ShieldBearer.UpperArm] = new(0.3592f, 0.52f, 0.5f, 0.711539f),
        [EnemySpriteNames.StationaryGunner.Forearm] = new(0.3912f, 0.53f, 0.5f, 0.735849f),
        [EnemySpriteNames.StationaryGunner.Head] = new(0.7496f, 0.78f, 0.514941f, 0.166667f),
        [EnemySpriteNames.StationaryGunner.Shin] = new(0.4696f, 0.64f, 0.583475f, 0.796875f),
        [EnemySpriteNames.StationaryGunner.Thigh] = new(0.3912f, 0.67f, 0.5f, 0.761194f),
        [EnemySpriteNames.StationaryGunner.Torso] = new(0.7272f, 0.72f, 0.469197f, 0.236111f),
        [EnemySpriteNames.StationaryGunner.UpperArm] = new(0.3688f, 0.52f, 0.5f, 0.711539f),
        [EnemySpriteNames.TurretGun] = new(1.32f, 0.7f, 0.689394f, 0.5f),
        [EnemySpriteNames.TurretMount] = new(1.1f, 1.02f, 0.5f, 0.068627f),
        [EnemySpriteNames.TurretWreck] = new(1.1f, 0.74f, 0.590909f, 0.472973f),
        [EnemySpriteNames.MuzzleFlash] = new(0.52f, 0.42f, 0.865385f, 0.5f),
        [EnemySpriteNames.Shot] = new(0.54f, 0.34f, 0.5f, 0.5f),
    };
}
