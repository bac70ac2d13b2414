/*
 * Holds literal sizes and pivots for the names in PickupSpriteNames. SpriteMetrics finds the table
 * through its attribute and merges it with the others, throwing if another table sizes the same
 * sprite.
 */
namespace Arcline.Art.Catalog;

/// <summary>Sizes and pivots of the platform, press, teleport, pickup and crate pictures, as drawn.</summary>
internal static class PickupSpriteMetrics
{
    /// <summary>
    /// The constructor adds no margin, so each entry is the full size. Pivots are fractions from
    /// the bottom: the moving platform's is 0.666667 of 0.9, or 0.6 units up, and the teleport
    /// entry's 0.0625 of 0.8, or 0.05.
    /// </summary>
    [SpriteTable]
    public static IReadOnlyDictionary<string, SpriteMetric> All { get; } = new Dictionary<string, SpriteMetric>(StringComparer.Ordinal)
    {
        [PickupSpriteNames.CrateShard] = new(0.4f, 0.4f, 0.5f, 0.5f),
        [PickupSpriteNames.HealCross] = new(0.4f, 0.4f, 0.5f, 0.5f),
        [PickupSpriteNames.CrateBlink] = new(1.06f, 1.06f, 0.5f, 0.5f),
        [PickupSpriteNames.CrateDim] = new(1.06f, 1.06f, 0.5f, 0.5f),
        [PickupSpriteNames.FallingPlatform] = new(3.1f, 0.6f, 0.5f, 0.5f),
        [PickupSpriteNames.MovingPlatform] = new(3.1f, 0.9f, 0.5f, 0.666667f),
        [PickupSpriteNames.PressHead] = new(1.6f, 0.65f, 0.5f, 0.5f),
        [PickupSpriteNames.PressMount] = new(1.9f, 0.8f, 0.5f, 0.5f),
        [PickupSpriteNames.PressPlate] = new(1.5f, 0.3f, 0.5f, 0.5f),
        [PickupSpriteNames.PressShaft] = new(0.42f, 1.1f, 0.5f, 0.5f),
        [PickupSpriteNames.TeleportBeam] = new(1.7f, 3.1f, 0.5f, 0.016129f),
        [PickupSpriteNames.TeleportEntry] = new(1.7f, 0.8f, 0.5f, 0.0625f),
        [PickupSpriteNames.TeleportExit] = new(1.7f, 0.8f, 0.5f, 0.0625f),
    };
}
