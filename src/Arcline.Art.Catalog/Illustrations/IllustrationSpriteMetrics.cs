/*
 * Supplies the sizes that SpriteMetrics collects by reflection for the names in IllustrationNames,
 * so a new picture needs an entry in both.
 */
using static Arcline.Art.Catalog.IllustrationNames;

namespace Arcline.Art.Catalog;

/// <summary>Sizes and pivots of the cutscene pictures and the padlock.</summary>
internal static class IllustrationSpriteMetrics
{
    /// <summary>
    /// Exact keeps the pictures at 16 by 9, while Centred adds SpriteMetric.Margin on each side,
    /// making the padlock 0.7 by 0.82 units.
    /// </summary>
    [SpriteTable]
    public static IReadOnlyDictionary<string, SpriteMetric> All { get; } = new Dictionary<string, SpriteMetric>(StringComparer.Ordinal)
    {
        [OutpostAtDusk] = SpriteMetric.Exact(PictureWidth, PictureHeight),
        [Hero] = SpriteMetric.Exact(PictureWidth, PictureHeight),
        [Threat] = SpriteMetric.Exact(PictureWidth, PictureHeight),
        [Radio] = SpriteMetric.Exact(PictureWidth, PictureHeight),
        [Padlock] = SpriteMetric.Centred(PadlockWidth, PadlockHeight),
    };
}
