/*
 * Keeps the economy sprites' names beside their sizes in world units, so that EconomySpriteMetrics
 * and layout code can work from the same numbers. Everything is a compile-time constant, copied
 * into the code that uses it, so assemblies that refer to these values must be rebuilt after a
 * change.
 */
namespace Arcline.Art.Catalog;

/// <summary>
/// Sprites of the weapon shop, the upgrade panel, the reward button and the house advert, and
/// the sizes they are drawn at. The guns in the slots are the hero's own gun sprites.
/// </summary>
public static class EconomySpriteNames
{
    /// <summary>
    /// Plate, frame and locked picture share the slot size, so they line up when drawn at one
    /// position.
    /// </summary>
    public const string SlotPlate = "economy/slot_plate";
    public const string SlotFrame = "economy/slot_frame";
    public const string SlotLocked = "economy/slot_locked";
    public const string ActionBuy = "economy/action_buy";
    public const string ActionUse = "economy/action_use";
    public const string IconRate = "economy/icon_rate";
    public const string IconDamage = "economy/icon_damage";
    /// <summary>
    /// Mark and socket are equal in size, so a mark covers its socket exactly.
    /// </summary>
    public const string UpgradeMark = "economy/upgrade_mark";
    public const string UpgradeSocket = "economy/upgrade_socket";
    public const string UpgradeHealth = "economy/upgrade_health";
    public const string UpgradeShield = "economy/upgrade_shield";
    public const string ShopButton = "economy/shop_button";
    public const string UpgradesButton = "economy/upgrades_button";
    public const string RewardButton = "economy/reward_button";
    public const string CloseButton = "economy/close_button";
    public const string Banner = "economy/banner";
    public const string AdvertFoundry = "economy/advert_foundry";
    public const string AdvertGlacier = "economy/advert_glacier";
    public const string AdvertOrbit = "economy/advert_orbit";
    public const string AdvertGlint = "economy/advert_glint";

    /// <summary>
    /// One size for all three slot pictures; changing it resizes them together.
    /// </summary>
    public const float SlotWidth = 2.2f;
    public const float SlotHeight = 1.5f;
    public const float ActionWidth = 3.2f;
    public const float ActionHeight = 1.0f;
    public const float IconSize = 0.5f;
    public const float MarkWidth = 0.5f;
    public const float MarkHeight = 0.36f;
    /// <summary>
    /// Both width and height of six sprites: the two upgrade buttons and the shop, upgrades, reward
    /// and close buttons.
    /// </summary>
    public const float RoundButton = 1.2f;
    public const float BannerWidth = 6f;
    public const float BannerHeight = 1.2f;
    public const float AdvertWidth = 9f;
    /// <summary>
    /// Also the height of the glint, which therefore follows when the adverts are resized.
    /// </summary>
    public const float AdvertHeight = 5f;
    public const float GlintWidth = 1.2f;
}
