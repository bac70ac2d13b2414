/*
 * Works the inventory panel through taps in the headless menu and checks three things against each
 * other: the keys in the store, the look of the weapon slots and the state of the shared action
 * button. A tap on a slot selects a weapon; the action button then buys it or, if it is owned,
 * puts it into use. Each test seeds its store before the stage is built and opens the panel
 * through OpenInventory. The purchase banner is reached through static members of Notification, so
 * these tests rely on xUnit not running tests of one collection in parallel.
 */
using Arcline.Game.Economy;
using Arcline.Game.Economy.Inventory;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.Store;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;
using InventoryComponent = Arcline.Game.Economy.Inventory.Inventory;

namespace Arcline.Game.Tests.Economy.Inventory;

/// <summary>The inventory panel in the real menu, opened and pressed as a player would.</summary>
[Collection(SoundPlayerCollection.Name)]
public class InventoryTests
{
    /// <summary>
    /// Slots are found in the scene by weapon name, so the names are taken from WeaponKinds by slot
    /// index and a renamed weapon needs no change here.
    /// </summary>
    private static readonly string Pistol = WeaponKinds.All[WeaponOffers.PistolSlot].Name;
    private static readonly string Rifle = WeaponKinds.All[WeaponOffers.RifleSlot].Name;
    private static readonly string Shotgun = WeaponKinds.All[WeaponOffers.ShotgunSlot].Name;
    private static readonly string Plasma = WeaponKinds.All[WeaponKinds.StartingSlot].Name;

    /// <summary>
    /// The caller owns the returned stage and must dispose it. A test that wants to read or seed
    /// the store passes its own; otherwise it goes through stage.Store.
    /// </summary>
    private static MenuStage OpenInventory(IKeyValueStore? store = null)
    {
        var stage = new MenuStage(store);
        stage.Tap(EconomyMenu.InventoryButton);
        return stage;
    }

    private static WeaponSlot Slot(MenuStage stage, string weapon) => stage.Component<WeaponSlot>(weapon);

    /// <summary>
    /// One button named "Action" serves buying and putting into use, so tests tell its two roles
    /// apart by its sprite and by what a press does.
    /// </summary>
    private static Button Action(MenuStage stage) => stage.Component<Button>("Action");

    private static Color Frame(WeaponSlot slot) => slot.frame!.Color;

    [Fact]
    public void On_a_first_start_the_starting_gun_is_in_use_the_donated_one_owned_and_the_rest_for_sale()
    {
        using var stage = OpenInventory();

        var plasma = Slot(stage, Plasma);
        Assert.Equal(InventoryPanel.UseFrame, Frame(plasma));
        Assert.False(plasma.toggle!.Interactable);
        // With -1 as the fallback, a missing key cannot pass for a stored slot index.
        Assert.Equal(WeaponKinds.StartingSlot, stage.Store.GetInt(StoreKeys.IndexWeapon, -1));
        // The starting weapon has a key of its own, while the others use WeaponSlot(index); the
        // index and this state must agree on which gun is in use.
        Assert.Equal(StoreKeys.WeaponSlotInUse, stage.Store.GetInt(StoreKeys.StartingWeaponSlot));

        var pistol = Slot(stage, Pistol);
        Assert.True(pistol.purchasedBy);
        Assert.False(pistol.notBought!.ActiveSelf);
        Assert.False(stage.Store.HasKey(StoreKeys.WeaponSlot(WeaponOffers.PistolSlot)), "the gift is owned without a purchase being stored");

        // The four weapons that are neither the starting gun nor the gift: each must look unbought
        // and show its price.
        foreach (var index in new[] { WeaponOffers.RifleSlot, WeaponOffers.ShotgunSlot, WeaponOffers.LaserSlot, WeaponOffers.RocketSlot })
        {
            var slot = Slot(stage, WeaponKinds.All[index].Name);
            Assert.False(slot.purchasedBy, WeaponKinds.All[index].Name);
            Assert.True(slot.notBought!.ActiveSelf, WeaponKinds.All[index].Name);
            Assert.True(slot.priceText!.ActiveSelf, WeaponKinds.All[index].Name);
        }
        Assert.False(Action(stage).Interactable, "nothing is selected yet");
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing_and_only_the_second_press_puts_the_gun_in_use()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(StoreKeys.Money, WeaponOffers.Prices[WeaponOffers.ShotgunSlot]);
        using var stage = OpenInventory(store);
        var shotgun = Slot(stage, Shotgun);

        stage.Tap(Shotgun);
        // Selection alone changes the frame and unlocks the button; nothing is paid until the
        // button is pressed.
        Assert.Equal(InventoryPanel.BuyFrame, Frame(shotgun));
        Assert.True(Action(stage).Interactable);
        Assert.Same(stage.Component<InventoryComponent>("Inventory Panel").buy, stage.Component<UiImage>("Action").Sprite);

        stage.Tap("Action");
        // The fallback of -1 tells a balance stored as 0 from a missing key.
        Assert.Equal(0, store.GetInt(StoreKeys.Money, -1));
        Assert.Equal(StoreKeys.WeaponSlotOwned, store.GetInt(StoreKeys.WeaponSlot(WeaponOffers.ShotgunSlot)));
        Assert.False(shotgun.priceText!.ActiveSelf);
        Assert.False(shotgun.notBought!.ActiveSelf);
        Assert.Equal("0", shotgun.money!.Text);
        Assert.Equal(InventoryPanel.SelectedFrame, Frame(shotgun));
        // Buying leaves the weapon index alone, so a player who stops here still enters a level
        // with the starting gun.
        Assert.Equal(WeaponKinds.StartingSlot, store.GetInt(StoreKeys.IndexWeapon, -1));
        Assert.True(Action(stage).Interactable, "the button stays pressable, now for putting the gun into use");
        Assert.Equal(Notification.PurchaseTexts[0], Notification.text!.Text);
        Assert.True(Notification.anim!.IsPlaying);

        stage.Tap("Action");
        Assert.Equal(WeaponOffers.ShotgunSlot, store.GetInt(StoreKeys.IndexWeapon, -1));
        Assert.Equal(StoreKeys.WeaponSlotInUse, store.GetInt(StoreKeys.WeaponSlot(WeaponOffers.ShotgunSlot)));
        // The same press moves the former gun from in use to owned, which keeps a single gun in
        // use.
        Assert.Equal(StoreKeys.WeaponSlotOwned, store.GetInt(StoreKeys.StartingWeaponSlot));
        Assert.Equal(InventoryPanel.UseFrame, Frame(shotgun));
        Assert.False(Action(stage).Interactable);
    }

    [Fact]
    public void One_coin_short_the_action_button_stays_locked_and_a_press_buys_nothing()
    {
        var store = new InMemoryKeyValueStore();
        var price = WeaponOffers.Prices[WeaponOffers.RifleSlot];
        // One below the price, the closest balance that must still be refused; the test above
        // covers the exact price.
        store.SetInt(StoreKeys.Money, price - 1);
        using var stage = OpenInventory(store);

        stage.Tap(Rifle);
        Assert.False(Action(stage).Interactable);
        // Called directly because a tap cannot get past the locked button: Buy must refuse by
        // itself, with money, slot and store all unchanged.
        stage.Component<InventoryComponent>("Inventory Panel").Buy();

        Assert.Equal(price - 1, store.GetInt(StoreKeys.Money));
        Assert.False(Slot(stage, Rifle).purchasedBy);
        Assert.False(store.HasKey(StoreKeys.WeaponSlot(WeaponOffers.RifleSlot)));
    }

    [Fact]
    public void Putting_another_gun_into_use_hands_the_old_one_back_as_owned_with_a_clear_frame()
    {
        var store = new InMemoryKeyValueStore();
        // Three keys describe one state and are seeded together: the rifle in use, the starting
        // gun only owned, and the index pointing to the rifle.
        store.SetInt(StoreKeys.WeaponSlot(WeaponOffers.RifleSlot), StoreKeys.WeaponSlotInUse);
        store.SetInt(StoreKeys.StartingWeaponSlot, StoreKeys.WeaponSlotOwned);
        store.SetInt(StoreKeys.IndexWeapon, WeaponOffers.RifleSlot);
        using var stage = OpenInventory(store);
        var rifle = Slot(stage, Rifle);
        Assert.Equal(InventoryPanel.UseFrame, Frame(rifle));
        Assert.False(rifle.toggle!.Interactable, "the gun in use cannot be selected");

        stage.Tap(Plasma);
        // Selecting the plasma gun must not take the in-use frame from the rifle; that happens
        // only when the action button is pressed.
        Assert.Equal(InventoryPanel.UseFrame, Frame(rifle));
        Assert.Same(stage.Component<InventoryComponent>("Inventory Panel").use, stage.Component<UiImage>("Action").Sprite);
        stage.Tap("Action");

        Assert.Equal(WeaponKinds.StartingSlot, store.GetInt(StoreKeys.IndexWeapon));
        Assert.Equal(StoreKeys.WeaponSlotOwned, store.GetInt(StoreKeys.WeaponSlot(WeaponOffers.RifleSlot)));
        Assert.Equal(StoreKeys.WeaponSlotInUse, store.GetInt(StoreKeys.StartingWeaponSlot));
        Assert.Equal(Color.Transparent, Frame(rifle));
        // Only the gun in use is locked against selection, so the rifle must become selectable
        // once it is handed back.
        Assert.True(rifle.toggle.Interactable);
        Assert.Equal(InventoryPanel.UseFrame, Frame(Slot(stage, Plasma)));
    }

    [Fact]
    public void The_bars_empty_on_a_change_of_weapon_and_refill_to_its_values()
    {
        using var stage = OpenInventory();
        var specifications = stage.Component<Specifications>("Specifications");
        stage.Tap(Rifle);
        // One second is enough for the bars to fill; they are then compared with the weapon's own
        // values to three decimals.
        stage.Seconds(1f);
        var rifle = Slot(stage, Rifle);
        Assert.Equal(rifle.rateOfFire, specifications.rateOfFireIndicator!.FillAmount, 3);
        Assert.Equal(rifle.damage, specifications.damageIndicator!.FillAmount, 3);

        stage.Tap(Shotgun);
        var shotgun = Slot(stage, Shotgun);
        // Only the two frames of the tap have passed. A bar that moved on from the rifle's value
        // instead of restarting would still stand near that value, well above a tenth of it.
        Assert.True(specifications.rateOfFireIndicator.FillAmount < 0.1f * rifle.rateOfFire, "the bars start again from empty");
        stage.Seconds(1f);
        Assert.Equal(shotgun.rateOfFire, specifications.rateOfFireIndicator.FillAmount, 3);
        Assert.Equal(shotgun.damage, specifications.damageIndicator.FillAmount, 3);
    }

    [Fact]
    public void Money_earned_while_the_panel_was_closed_shows_when_it_opens_again_and_may_buy_the_selected_gun()
    {
        using var stage = OpenInventory();
        // Kept from before the panel closes, so the check below also shows that the same label is
        // refreshed on reopening.
        var label = Slot(stage, Rifle).money!;
        stage.Tap(Rifle);
        Assert.Equal("0", label.Text);
        Assert.False(Action(stage).Interactable);
        // The name "Close" may occur in more than one panel, so it is looked up below this panel;
        // a search of the whole scene demands a single match.
        stage.Tap(MenuStage.Under(stage.Object(InventoryPanel.Name), "Close"));
        var price = WeaponOffers.Prices[WeaponOffers.RifleSlot];
        // Written straight to the store while the panel is closed, so the panel can learn of it
        // only by reading the store again when it opens.
        stage.Store.SetInt(StoreKeys.Money, price);

        stage.Tap(EconomyMenu.InventoryButton);

        Assert.Equal(price.ToString(), label.Text);
        // No second tap on the rifle: the selection survives closing, and the button is judged
        // anew against the new balance.
        Assert.True(Action(stage).Interactable);
    }

    /// <summary>
    /// Languages 3 and 6 have a text of their own; 7 has none, so the banner keeps the text it
    /// already had.
    /// </summary>
    [Theory]
    [InlineData(3, "Achat réussi")]
    [InlineData(6, "成功購買")]
    [InlineData(7, "Successful purchase")]
    public void The_banner_speaks_the_saved_language_and_keeps_its_text_for_an_unknown_one(int language, string shown)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(StoreKeys.Money, WeaponOffers.Prices[WeaponOffers.ShotgunSlot]);
        store.SetInt(StoreKeys.Language, language);
        using var stage = OpenInventory(store);

        stage.Tap(Shotgun);
        stage.Tap("Action");

        Assert.Equal(shown, Notification.text!.Text);
    }
}
