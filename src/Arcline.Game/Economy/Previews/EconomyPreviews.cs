using Arcline.Game.Economy.Inventory;
using Arcline.Game.Economy.Upgrades;
using Arcline.Game.Hero.Weapons;
using Arcline.Platform.Scenes;

namespace Arcline.Game.Economy.Previews;

/// <summary>
/// Scenes for captures of the economy screens (<c>--scene PreviewShop --capture shop.png --frames 60</c>):
/// the menu with one screen brought up. They are not in the build list, so no player meets them.
/// </summary>
public static class EconomyPreviews
{
    public const string Shop = "PreviewShop";
    public const string ShopOwned = "PreviewShopOwned";
    public const string Upgrades = "PreviewUpgrades";
    public const string Advert = "PreviewAdvert";

    public static IReadOnlyList<string> Names { get; } = [Shop, ShopOwned, Upgrades, Advert];

    public static void Register(SceneCatalog catalog, Action<Scene> menu)
    {
        catalog.Register(Shop, Preview(menu, d =>
        {
            d.panel = InventoryPanel.Name;
            d.slot = WeaponKinds.All[WeaponOffers.RifleSlot].Name;
        }));
        catalog.Register(ShopOwned, Preview(menu, d =>
        {
            d.panel = InventoryPanel.Name;
            d.slot = WeaponKinds.All[WeaponOffers.DonatedSlot].Name;
            d.banner = true;
        }));
        catalog.Register(Upgrades, Preview(menu, d => d.panel = UpgradePanel.Name));
        catalog.Register(Advert, Preview(menu, d => d.advert = true));
    }

    private static Action<Scene> Preview(Action<Scene> menu, Action<PreviewDirector> set) => scene =>
    {
        menu(scene);
        set(scene.CreateObject("Preview Director").AddComponent<PreviewDirector>());
    };
}
