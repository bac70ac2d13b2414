/*
 * Sells health and shield levels against the saved money and keeps the panel's labels and marks in
 * step with the store. Awake loads both levels and shows what is already bought. After that
 * UpgradeHealth and UpgradeShield each follow the same path: check that a level is left, pay
 * through Buy, store the new maximum, show the mark, then advance the level. Both kinds draw on
 * the one money value, which is read from the store again for each purchase.
 */
using System.Globalization;
using Arcline.Game.Store;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Economy.Upgrades;

/// <summary>
/// The upgrade panel: five levels each of maximum health and shield, bought with saved money.
/// A purchase stores the new maximum, which the hero reads when a level begins, and switches on
/// the level's mark so it plays its appearance.
/// </summary>
public sealed class Upgrade : Component
{
    public const int Levels = 5;

    public UiText? money;
    public UiText? healthPrice;
    public UiText? shieldPrice;
    /// <summary>
    /// Starts with blank rows so that each index is valid; UpgradePanel puts the real table in
    /// their place.
    /// </summary>
    public Price[] price = Enumerable.Range(0, Levels).Select(_ => new Price()).ToArray();
    public GameObject[] healthElements = [];
    public GameObject[] shieldElements = [];
    /// <summary>
    /// Counts the levels bought and so is also the index of the next row to sell: 0 points at the
    /// first row, and 5 means all are bought.
    /// </summary>
    public int healthLvl;
    public int shieldLvl;

    protected override void Awake()
    {
        var store = this.Store();
        ShowMoney(store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent));
        // A store edited by hand must not index outside the table.
        healthLvl = Math.Clamp(store.GetInt(StoreKeys.HealthLvl, StoreKeys.HealthLvlAbsent), 0, Levels);
        shieldLvl = Math.Clamp(store.GetInt(StoreKeys.ShieldLvl, StoreKeys.ShieldLvlAbsent), 0, Levels);
        StandBought(healthElements, healthLvl);
        StandBought(shieldElements, shieldLvl);
        ShowPrice(healthPrice, healthLvl, static r => r.priceHealth);
        ShowPrice(shieldPrice, shieldLvl, static r => r.priceShield);
    }

    /// <summary>
    /// Money can change while the panel is hidden, so the label is read afresh at each opening; the
    /// levels change only through this component's own purchases.
    /// </summary>
    protected override void OnEnable() => ShowMoney(this.Store().GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent));

    public void UpgradeHealth()
    {
        // Stops at the fifth level, or sooner if the table holds fewer rows.
        if (healthLvl > Levels - 1 || healthLvl >= price.Length)
        {
            return;
        }
        // With healthLvl 0 and the table from UpgradePrices, this is the row of 170 health for
        // 250: mark 0 lights up, the level becomes 1 and the label moves on to 400.
        var bought = price[healthLvl];
        if (!Buy(bought.priceHealth))
        {
            return;
        }
        var store = this.Store();
        store.SetInt(StoreKeys.Health, bought.health);
        Element(healthElements, healthLvl)?.SetActive(true);
        // Advanced only after the row and the mark have been used, as both are indexed by the old
        // level.
        healthLvl++;
        store.SetInt(StoreKeys.HealthLvl, healthLvl);
        ShowPrice(healthPrice, healthLvl, static r => r.priceHealth);
    }

    public void UpgradeShield()
    {
        if (shieldLvl > Levels - 1 || shieldLvl >= price.Length)
        {
            return;
        }
        var bought = price[shieldLvl];
        // Buy has already taken the money when it returns true, so nothing after this point may
        // turn the purchase down.
        if (!Buy(bought.priceShield))
        {
            return;
        }
        var store = this.Store();
        store.SetInt(StoreKeys.Shield, bought.shield);
        Element(shieldElements, shieldLvl)?.SetActive(true);
        shieldLvl++;
        store.SetInt(StoreKeys.ShieldLvl, shieldLvl);
        ShowPrice(shieldPrice, shieldLvl, static r => r.priceShield);
    }

    private bool Buy(int cost)
    {
        var store = this.Store();
        var m = store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent);
        // Money equal to the cost is enough; on a refusal neither the store nor the label changes.
        if (m < cost)
        {
            return false;
        }
        store.SetInt(StoreKeys.Money, m - cost);
        ShowMoney(m - cost);
        return true;
    }

    /// <summary>Marks bought before the panel opened stand in their final look: their appearance clip goes before they are switched on.</summary>
    private void StandBought(GameObject[] elements, int bought)
    {
        for (var level = 0; level < bought; level++)
        {
            if (Element(elements, level) is not { } mark)
            {
                continue;
            }
            if (mark.GetComponent<ClipAnimation>() is { } appearance)
            {
                appearance.Enabled = false;
                Scene.Destroy(appearance);
            }
            mark.SetActive(true);
        }
    }

    private void ShowPrice(UiText? label, int level, Func<Price, int> cost)
    {
        if (label is null)
        {
            return;
        }
        // Blank once no level is left to sell: level 4 still shows the fifth price, level 5 shows
        // nothing.
        label.Text = level <= Levels - 1 && level >= 0 && level < price.Length
            ? cost(price[level]).ToString(CultureInfo.InvariantCulture)
            : "";
    }

    private void ShowMoney(int amount)
    {
        if (money is not null)
        {
            money.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Gives null when there are fewer marks than levels, so a purchase still counts without a mark
    /// to show for it.
    /// </summary>
    private static GameObject? Element(GameObject[] elements, int level) =>
        level >= 0 && level < elements.Length ? elements[level] : null;
}
