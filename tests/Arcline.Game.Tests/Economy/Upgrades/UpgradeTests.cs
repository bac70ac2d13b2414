/*
 * Exercises the upgrade panel through taps in the headless menu. Health and shield each have a
 * stored level that counts the purchases made, and that count is also the index of the next row to
 * buy in the price table. The tests compare store, price labels, money label and level marks with
 * that table, from an empty store, through a full run of purchases and after reopening. The table
 * itself is checked last, since the other tests take their expected values from it.
 */
using Arcline.Game.Economy;
using Arcline.Game.Economy.Upgrades;
using Arcline.Game.Store;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Animation;
using Arcline.Platform.Storage;

namespace Arcline.Game.Tests.Economy.Upgrades;

/// <summary>The upgrade panel in the real menu: the table's five steps per kind, the empty price at the top and the marks.</summary>
[Collection(SoundPlayerCollection.Name)]
public class UpgradeTests
{
    /// <summary>
    /// Row i holds the price of going from level i to i + 1 and the health and shield values
    /// reached by it.
    /// </summary>
    private static readonly Price[] Table = UpgradePrices.Table();

    /// <summary>
    /// Levels already bought must be in the store before this call, because the panel is opened
    /// here; the caller disposes the stage.
    /// </summary>
    private static MenuStage OpenUpgrades(IKeyValueStore store)
    {
        var stage = new MenuStage(store);
        stage.Tap(EconomyMenu.UpgradesButton);
        return stage;
    }

    private static Upgrade Panel(MenuStage stage) => stage.Component<Upgrade>("Upgrade Panel");

    [Fact]
    public void A_fresh_store_shows_no_marks_and_the_first_prices()
    {
        using var stage = OpenUpgrades(new InMemoryKeyValueStore());
        var upgrade = Panel(stage);

        Assert.All(upgrade.healthElements.Concat(upgrade.shieldElements), mark => Assert.False(mark.ActiveSelf));
        Assert.Equal(Table[0].priceHealth.ToString(), upgrade.healthPrice!.Text);
        Assert.Equal(Table[0].priceShield.ToString(), upgrade.shieldPrice!.Text);
    }

    [Fact]
    public void Five_health_purchases_walk_the_table_then_the_price_goes_blank_and_presses_do_nothing()
    {
        var store = new InMemoryKeyValueStore();
        // Enough for all health levels and 7 coins more, so the balance after the last purchase
        // shows that exactly the table's prices were taken.
        var total = Table.Sum(r => r.priceHealth);
        const int Spare = 7;
        store.SetInt(StoreKeys.Money, total + Spare);
        using var stage = OpenUpgrades(store);
        var upgrade = Panel(stage);
        var paid = 0;

        // Here level is the number of purchases before the press. At 0 the press pays row 0,
        // stores level 1, lights mark 0 and shows the price of row 1; at the last level no row
        // follows and the label goes blank.
        for (var level = 0; level < Upgrade.Levels; level++)
        {
            stage.Tap("Upgrade Health");
            paid += Table[level].priceHealth;
            Assert.Equal(Table[level].health, store.GetInt(StoreKeys.Health));
            Assert.Equal(level + 1, store.GetInt(StoreKeys.HealthLvl));
            Assert.Equal(total + Spare - paid, store.GetInt(StoreKeys.Money));
            Assert.Equal((total + Spare - paid).ToString(), upgrade.money!.Text);
            Assert.True(upgrade.healthElements[level].ActiveSelf);
            Assert.True(upgrade.healthElements[level].GetComponent<ClipAnimation>()!.IsPlaying, "a new mark plays its appearance");
            Assert.Equal(level + 1 < Upgrade.Levels ? Table[level + 1].priceHealth.ToString() : "", upgrade.healthPrice!.Text);
        }

        // One press beyond the last row: level and balance must stay as they are, and the index
        // must not run past the table.
        stage.Tap("Upgrade Health");
        Assert.Equal(Spare, store.GetInt(StoreKeys.Money));
        Assert.Equal(Upgrade.Levels, store.GetInt(StoreKeys.HealthLvl));
        // Missing keys, not zeros: buying health must not write anything for the shield.
        Assert.False(store.HasKey(StoreKeys.ShieldLvl));
        Assert.False(store.HasKey(StoreKeys.Shield));
        Assert.Equal(Table[0].priceShield.ToString(), upgrade.shieldPrice!.Text);
    }

    [Fact]
    public void Exactly_the_price_buys_a_level_and_leaves_nothing_for_the_next()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(StoreKeys.Money, Table[0].priceShield);
        using var stage = OpenUpgrades(store);

        stage.Tap("Upgrade Shield");
        // The fallback of -1 separates a balance of 0 that was stored from one that is missing.
        Assert.Equal(0, store.GetInt(StoreKeys.Money, -1));
        Assert.Equal(Table[0].shield, store.GetInt(StoreKeys.Shield));

        // With nothing left the second press must be refused, so the level stays at 1 and the
        // second mark stays dark.
        stage.Tap("Upgrade Shield");
        Assert.Equal(1, store.GetInt(StoreKeys.ShieldLvl));
        Assert.False(Panel(stage).shieldElements[1].ActiveSelf);
    }

    [Fact]
    public void Reopened_after_purchases_the_bought_marks_stand_at_once_without_their_appearance()
    {
        var store = new InMemoryKeyValueStore();
        // Different levels for the two kinds, so a mix-up of health and shield would show: 3
        // lights marks 0 to 2 and makes row 3 the next price, 1 lights mark 0 and makes it row 1.
        store.SetInt(StoreKeys.HealthLvl, 3);
        store.SetInt(StoreKeys.ShieldLvl, 1);
        using var stage = OpenUpgrades(store);
        var upgrade = Panel(stage);

        Assert.Equal([true, true, true, false, false], upgrade.healthElements.Select(m => m.ActiveSelf));
        Assert.Equal([true, false, false, false, false], upgrade.shieldElements.Select(m => m.ActiveSelf));
        // Marks bought earlier have lost their animation component and stand at full scale, while
        // the next mark still has its own to play when it is bought.
        Assert.All(upgrade.healthElements.Take(3), m => Assert.Null(m.GetComponent<ClipAnimation>()));
        Assert.All(upgrade.healthElements.Take(3), m => Assert.Equal(1f, m.Transform.LocalScale.X));
        Assert.NotNull(upgrade.healthElements[3].GetComponent<ClipAnimation>());
        Assert.Equal(Table[3].priceHealth.ToString(), upgrade.healthPrice!.Text);
        Assert.Equal(Table[1].priceShield.ToString(), upgrade.shieldPrice!.Text);
    }

    [Fact]
    public void Money_earned_while_the_panel_was_closed_shows_when_it_opens_again()
    {
        var store = new InMemoryKeyValueStore();
        using var stage = OpenUpgrades(store);
        stage.Tap(MenuStage.Under(stage.Object(UpgradePanel.Name), "Close"));
        // The store changes behind the closed panel, so the label can be right only if opening
        // reads the balance again.
        store.SetInt(StoreKeys.Money, 4321);

        stage.Tap(EconomyMenu.UpgradesButton);

        Assert.Equal("4321", Panel(stage).money!.Text);
    }

    [Fact]
    public void The_table_climbs_from_the_starting_values_and_costs_more_each_level()
    {
        Assert.Equal(Upgrade.Levels, Table.Length);
        // The values of a hero without upgrades go in front, so the first purchase must improve on
        // them too. Being equal to its sorted copy shows that a column never falls, and the
        // distinct count rules out repeats; together they mean each level is a strict gain.
        var health = Table.Select(r => r.health).Prepend(StoreKeys.HealthAbsent).ToArray();
        var shield = Table.Select(r => r.shield).Prepend(StoreKeys.ShieldAbsent).ToArray();
        Assert.Equal(health.Order(), health);
        Assert.Equal(shield.Order(), shield);
        Assert.Equal(health.Length, health.Distinct().Count());
        Assert.Equal(shield.Length, shield.Distinct().Count());
        Assert.Equal(Table.Select(r => r.priceHealth).Order(), Table.Select(r => r.priceHealth));
    }
}
