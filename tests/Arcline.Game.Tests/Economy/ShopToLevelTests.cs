/*
 * Follows purchases from the menu into Level1 through the one key-value store that both scenes
 * share. Each test gives the store money, buys by tapping, loads the level and compares the hero
 * with the tables the shop sells from. The order matters: the store is filled before the stage is
 * built, and the purchase is finished before the level loads.
 */
using Arcline.Game.Economy;
using Arcline.Game.Economy.Inventory;
using Arcline.Game.Economy.Upgrades;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.Store;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Storage;

namespace Arcline.Game.Tests.Economy;

/// <summary>What is bought in the menu is what the hero carries into the next level.</summary>
[Collection(SoundPlayerCollection.Name)]
public class ShopToLevelTests
{
    [Fact]
    public void A_rifle_bought_and_put_into_use_is_in_the_heros_hand_in_level_one()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(StoreKeys.Money, 2000);
        using var stage = new MenuStage(store);
        var rifle = WeaponKinds.All[WeaponOffers.RifleSlot].Name;

        stage.Tap(EconomyMenu.InventoryButton);
        stage.Tap(rifle);
        // The first press buys the rifle and the second puts it into use; with one press the hero
        // would still carry the starting gun.
        stage.Tap("Action");
        stage.Tap("Action");
        stage.Game.Load("Level1");

        var hero = stage.Game.Hero!;
        Assert.Equal(WeaponOffers.RifleSlot, store.GetInt(StoreKeys.IndexWeapon));
        Assert.Equal(2000 - WeaponOffers.Prices[WeaponOffers.RifleSlot], store.GetInt(StoreKeys.Money));
        // The hero's weapon children stand in slot order, so the slot index doubles as the child
        // index.
        Assert.Same(hero.Transform.GetChild(WeaponOffers.RifleSlot).GameObject.GetComponent<Weapon>(), hero.weapon);
        Assert.True(hero.weapon!.GameObject.ActiveSelf);
        Assert.False(hero.Transform.GetChild(WeaponKinds.StartingSlot).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_health_upgrade_bought_in_the_menu_raises_the_heros_starting_and_maximum_health()
    {
        var store = new InMemoryKeyValueStore();
        var first = UpgradePrices.Table()[0];
        // Exactly the cost of one level of each kind, so both purchases must go through and the
        // hero's money label must end at 0.
        store.SetInt(StoreKeys.Money, first.priceHealth + first.priceShield);
        using var stage = new MenuStage(store);

        stage.Tap(EconomyMenu.UpgradesButton);
        stage.Tap("Upgrade Health");
        stage.Tap("Upgrade Shield");
        stage.Game.Load("Level1");

        var hero = stage.Game.Hero!;
        Assert.Equal(first.health, hero.MaxHealth);
        // Current health is checked beside the maximum: the hero must start full, not merely have
        // a higher limit.
        Assert.Equal(first.health, hero.health);
        Assert.Equal(first.shield, hero.MaxShield);
        Assert.Equal(first.shield, hero.shield);
        Assert.Equal("0", hero.money!.Text);
    }
}
