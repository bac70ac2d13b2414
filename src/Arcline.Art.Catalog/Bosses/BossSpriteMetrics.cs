/*
 * Holds a lookup table from boss sprite name to drawn size and pivot, built once when the type is
 * first initialised. Each row gives width and height in world units, then the pivot as fractions
 * of them, measured from the left and bottom edges. Each name in BossSpriteNames.All has a row
 * here, so a new boss sprite needs an entry in both.
 */
namespace Arcline.Art.Catalog;

/// <summary>Sizes and pivots of the bosses' parts, their rockets, pads, mines and the arena wall, as drawn.</summary>
internal static class BossSpriteMetrics
{
    /// <summary>
    /// To turn a pivot fraction into a distance, multiply it by the size: ArenaWall is 6.12 high
    /// with pivot 0.011438, so it turns about a point 0.07 above its lower edge.
    /// </summary>
    [SpriteTable]
    public static IReadOnlyDictionary<string, SpriteMetric> All { get; } = new Dictionary<string, SpriteMetric>(StringComparer.Ordinal)
    {
        [BossSpriteNames.ArenaWall] = new(1.1f, 6.12f, 0.5f, 0.011438f),
        [BossSpriteNames.GunshipGun] = new(0.78f, 1.6f, 0.5f, 0.78125f),
        [BossSpriteNames.GunshipHull] = new(4.9f, 1.95f, 0.5f, 0.512821f),
        [BossSpriteNames.GunshipWreckBarrel] = new(0.5f, 1.2f, 0.5f, 0.5f),
        [BossSpriteNames.GunshipWreckCore] = new(1.3f, 1.1f, 0.5f, 0.5f),
        [BossSpriteNames.GunshipWreckFin] = new(1.1f, 1f, 0.5f, 0.5f),
        [BossSpriteNames.GunshipWreckPlate] = new(1.7f, 0.9f, 0.5f, 0.5f),
        [BossSpriteNames.Mine] = new(0.9f, 0.48f, 0.5f, 0.145833f),
        [BossSpriteNames.Rocket] = new(0.46f, 1.3f, 0.5f, 0.5f),
        [BossSpriteNames.RocketFlame] = new(0.5f, 0.9f, 0.5f, 0.944444f),
        [BossSpriteNames.RocketLauncher] = new(1.3f, 2.32f, 0.5f, 0.030172f),
        [BossSpriteNames.RocketPad] = new(1.5f, 0.34f, 0.5f, 0.205882f),
        [BossSpriteNames.WalkerBody] = new(2.6f, 2.5f, 0.519231f, 0.14f),
        [BossSpriteNames.WalkerCannon] = new(1.95f, 0.75f, 0.820513f, 0.533333f),
        [BossSpriteNames.WalkerLeg] = new(1f, 2.2f, 0.5f, 0.863636f),
        [BossSpriteNames.WardenCannon] = new(1.85f, 0.9f, 0.783784f, 0.5f),
        [BossSpriteNames.WardenCharge] = new(1.3f, 1.3f, 0.5f, 0.5f),
        [BossSpriteNames.WardenLeg] = new(1.1f, 1.9f, 0.5f, 0.842105f),
        [BossSpriteNames.WardenShield] = new(3.7f, 4.3f, 0.5f, 0.5f),
        [BossSpriteNames.WardenTorso] = new(2.4f, 2.85f, 0.520833f, 0.105263f),
    };
}
