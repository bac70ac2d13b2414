/*
 * Builds the size and pivot table for the economy sprites, taking both the keys and the dimensions
 * from EconomySpriteNames through the static import. Resizing a sprite is therefore done there,
 * while this table decides only whether it is entered by size alone or as centred.
 */
using static Arcline.Art.Catalog.EconomySpriteNames;
using static Arcline.Art.Catalog.SpriteMetric;

namespace Arcline.Art.Catalog;

/// <summary>Sizes and pivots of the shop, upgrade, reward and advert sprites.</summary>
internal static class EconomySpriteMetrics
{
    /// <summary>
    /// The glint takes the adverts' height but its own width, 1.2 by 5 against 9 by 5, making it a
    /// strip as tall as the picture. A name added to EconomySpriteNames gets no metric until a row
    /// is added here.
    /// </summary>
    [SpriteTable]
    public static IReadOnlyDictionary<string, SpriteMetric> All { get; } = new Dictionary<string, SpriteMetric>(StringComparer.Ordinal)
    {
        [SlotPlate] = Exact(SlotWidth, SlotHeight),
        [SlotFrame] = Exact(SlotWidth, SlotHeight),
        [SlotLocked] = Exact(SlotWidth, SlotHeight),
        [ActionBuy] = Exact(ActionWidth, ActionHeight),
        [ActionUse] = Exact(ActionWidth, ActionHeight),
        [IconRate] = Centred(IconSize, IconSize),
        [IconDamage] = Centred(IconSize, IconSize),
        [UpgradeMark] = Exact(MarkWidth, MarkHeight),
        [UpgradeSocket] = Exact(MarkWidth, MarkHeight),
        [UpgradeHealth] = Centred(RoundButton, RoundButton),
        [UpgradeShield] = Centred(RoundButton, RoundButton),
        [ShopButton] = Centred(RoundButton, RoundButton),
        [UpgradesButton] = Centred(RoundButton, RoundButton),
        [RewardButton] = Centred(RoundButton, RoundButton),
        [CloseButton] = Centred(RoundButton, RoundButton),
        [Banner] = Exact(BannerWidth, BannerHeight),
        [AdvertFoundry] = Exact(AdvertWidth, AdvertHeight),
        [AdvertGlacier] = Exact(AdvertWidth, AdvertHeight),
        [AdvertOrbit] = Exact(AdvertWidth, AdvertHeight),
        [AdvertGlint] = Exact(GlintWidth, AdvertHeight),
    };
}
