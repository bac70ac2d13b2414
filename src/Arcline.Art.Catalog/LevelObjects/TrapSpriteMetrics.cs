/*
 * Holds literal sizes and pivots for the names in TrapSpriteNames, which SpriteMetrics merges into
 * its catalog-wide lookup when that class is initialised.
 */
namespace Arcline.Art.Catalog;

/// <summary>Sizes and pivots of the bomb and trap pictures and their glows, as drawn.</summary>
internal static class TrapSpriteMetrics
{
    /// <summary>
    /// Pivot heights are fractions from the bottom, so resizing a picture moves its pivot unless
    /// the fraction is recomputed. The arc post's is 0.78125 of 0.96, or 0.75 units up; the three
    /// laser states share one size and pivot, so swapping them does not shift the emitter.
    /// </summary>
    [SpriteTable]
    public static IReadOnlyDictionary<string, SpriteMetric> All { get; } = new Dictionary<string, SpriteMetric>(StringComparer.Ordinal)
    {
        [TrapSpriteNames.ArcPost] = new(0.7f, 0.96f, 0.5f, 0.78125f),
        [TrapSpriteNames.BeamGlow] = new(1f, 0.4f, 0.5f, 0.5f),
        [TrapSpriteNames.Blast] = new(1.3f, 1.3f, 0.5f, 0.5f),
        [TrapSpriteNames.BombDark] = new(0.6f, 0.71f, 0.5f, 0.422535f),
        [TrapSpriteNames.BombLit] = new(0.6f, 0.71f, 0.5f, 0.422535f),
        [TrapSpriteNames.ImpactGlow] = new(0.7f, 0.7f, 0.5f, 0.5f),
        [TrapSpriteNames.LaserFiring] = new(1f, 1.06f, 0.5f, 0.198113f),
        [TrapSpriteNames.LaserIdle] = new(1f, 1.06f, 0.5f, 0.198113f),
        [TrapSpriteNames.LaserWarning] = new(1f, 1.06f, 0.5f, 0.198113f),
        [TrapSpriteNames.ParalyserRail] = new(2.5f, 0.42f, 0.5f, 0.166667f),
        [TrapSpriteNames.RollerDark] = new(0.66f, 0.66f, 0.5f, 0.5f),
        [TrapSpriteNames.RollerLit] = new(0.66f, 0.66f, 0.5f, 0.5f),
        [TrapSpriteNames.ShockFlash] = new(1.1f, 1.1f, 0.5f, 0.5f),
    };
}
