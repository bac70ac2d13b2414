using Arcline.Art.Catalog;
using Arcline.Game.Economy.Inventory;
using Arcline.Game.Economy.Rewards;
using Arcline.Game.Economy.Upgrades;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Economy;

/// <summary>
/// The economy's part of the menu: a column of round buttons in the top-right corner (weapons,
/// upgrades, coins for an advert), the two panels they open and the purchase banner.
/// </summary>
public static class EconomyMenu
{
    public const string InventoryButton = "Inventory Button";
    public const string UpgradesButton = "Upgrades Button";

    /// <summary>Behind an open panel: darker than the level screens' dim, so the menu's labels do not read through the panel.</summary>
    public static readonly Color Cover = new(8, 4, 20, 225);

    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 ButtonSize = new(96f, 96f);
    private const float ColumnX = -30f;
    private const float FirstY = 30f;
    private const float Step = 110f;

    /// <summary>Everything the economy shows in the menu, under <paramref name="canvas"/>.</summary>
    public static void Add(UiFactory ui, Canvas canvas)
    {
        // The panels go in after the buttons so that they draw over them.
        var inventoryButton = ui.Button(InventoryButton, canvas, EconomySpriteNames.ShopButton, TopRight, new Vector2(ColumnX, FirstY), ButtonSize);
        var upgradesButton = ui.Button(UpgradesButton, canvas, EconomySpriteNames.UpgradesButton, TopRight, new Vector2(ColumnX, FirstY + Step), ButtonSize);
        RewardButton.Build(ui, canvas, TopRight, new Vector2(ColumnX, FirstY + 2 * Step), ButtonSize);
        var inventory = InventoryPanel.Build(ui, canvas);
        var upgrades = UpgradePanel.Build(ui, canvas);
        PurchaseBanner.Build(ui, canvas);
        Opens(inventoryButton, inventory);
        Opens(upgradesButton, upgrades);
    }

    private static void Opens(Button button, GameObject panel) =>
        button.OnClick.AddListener(() =>
        {
            Settings.Sound.PlaySoundClick();
            panel.SetActive(true);
        });
}
