/*
 * Runs one weapon's toggle in the shop: it restores the owned or in-use state from the store,
 * shows the weapon when it is picked, and takes payment for it or equips it. Awake finds the
 * slot's neighbours by their position under the panel, then settles the state. Selected makes this
 * slot the panel's weaponSlot, while Buy and Use carry out the purchase and the switch and save
 * them. Slots under one panel share Inventory.lastWeaponSlot, the weapon in use, through which Use
 * releases the slot it replaces.
 */
using System.Globalization;
using Arcline.Game.Store;
using Arcline.Platform.Objects;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Economy.Inventory;

/// <summary>
/// One weapon on the inventory panel, a child of the panel's <see cref="Inventory"/>; its frame
/// is its first child. Its state lives in the store under "WeaponSlot" + <see cref="index"/>
/// (0 not owned, 1 owned, 2 in use): slot 4 is the starting weapon, in use while its key reads
/// 0, and the panel's donated weapon counts as owned while its key reads 0.
/// </summary>
public sealed class WeaponSlot : Component
{
    public int price;
    public int index;
    /// <summary>
    /// True once the weapon is owned, whether restored by Awake or paid for in Buy; it decides the
    /// frame colour and whether the panel's button depends on money.
    /// </summary>
    public bool purchasedBy;
    public float rateOfFire;
    public float damage;
    public UiText? money;
    public GameObject? priceText;
    public GameObject? notBought;
    public Color buy;
    public Color selected;
    public Color use;
    public Toggle? toggle;
    public Inventory? inventory;
    public UiImage? frame;
    public Specifications? specifications;

    protected override void Awake()
    {
        toggle = GetComponent<Toggle>();
        frame = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<UiImage>() : null;
        var parent = Transform.Parent;
        inventory = parent?.GameObject.GetComponent<Inventory>();
        // The stat bars are looked for on the parent's last child only, so adding another child
        // after them leaves this null and the bars unfed.
        specifications = parent is { ChildCount: > 0 } ? parent.GetChild(parent.ChildCount - 1).GameObject.GetComponent<Specifications>() : null;

        var store = this.Store();
        var state = store.GetInt(StoreKeys.WeaponSlot(index), StoreKeys.WeaponSlotAbsent);
        if (index == Hero.Weapons.WeaponKinds.StartingSlot && store.GetInt(StoreKeys.StartingWeaponSlot, StoreKeys.WeaponSlotAbsent) == StoreKeys.WeaponSlotNotOwned)
        {
            state = StoreKeys.WeaponSlotInUse;
        }
        else if (inventory is not null && inventory.donateWeapon == this && state == StoreKeys.WeaponSlotNotOwned)
        {
            state = StoreKeys.WeaponSlotOwned;
        }
        else if (state < StoreKeys.WeaponSlotOwned)
        {
            // Not owned: purchasedBy, the overlay and the frame stay as they were set up.
            return;
        }

        purchasedBy = true;
        if (index != Hero.Weapons.WeaponKinds.StartingSlot)
        {
            notBought?.SetActive(false);
        }
        if (state == StoreKeys.WeaponSlotInUse)
        {
            specifications?.SetValue(rateOfFire, damage);
            SetPressable(false);
            if (inventory is not null)
            {
                // Set before Use so that it finds no other slot to release; restoring the weapon
                // in use then writes no other slot's key.
                inventory.lastWeaponSlot = this;
            }
            Use();
        }
    }

    protected override void OnEnable()
    {
        var store = this.Store();
        ShowMoney(store);
        // Coins from an advert while the panel was closed may now pay for the weapon still selected.
        if (inventory?.weaponSlot == this && !purchasedBy)
        {
            inventory.Button(store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent) >= price);
        }
    }

    /// <summary>The slot toggle's value-changed handler.</summary>
    public void Selected(bool state)
    {
        if (!state)
        {
            // The weapon in use keeps its frame and its locked toggle when another slot is
            // selected; only Use on another slot releases it.
            if (inventory?.lastWeaponSlot == this)
            {
                return;
            }
            SetFrame(Color.Transparent);
            SetPressable(true);
            return;
        }

        // A selected toggle is locked so that a second press cannot switch it off; deselecting
        // unlocks it.
        SetPressable(false);
        specifications?.SetValue(rateOfFire, damage);
        SetFrame(purchasedBy ? selected : buy);
        if (inventory is null)
        {
            return;
        }
        inventory.weaponSlot = this;
        inventory.SetSprite(purchasedBy);
        // An owned weapon can be used whatever the money; one not owned needs at least its price.
        inventory.Button(purchasedBy || this.Store().GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent) >= price);
    }

    public void Buy()
    {
        var store = this.Store();
        var saved = store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent);
        // The exact price is enough: 800 saved buys a weapon priced 800 and leaves 0.
        if (saved < price)
        {
            return;
        }
        purchasedBy = true;
        inventory?.SetSprite(true);
        SetFrame(selected);
        priceText?.SetActive(false);
        notBought?.SetActive(false);
        store.SetInt(StoreKeys.Money, saved - price);
        // Buying only marks the weapon owned; it is equipped when Use raises the state to in use.
        store.SetInt(StoreKeys.WeaponSlot(index), StoreKeys.WeaponSlotOwned);
        ShowMoney(store);
        Notification.Purchase();
    }

    public void Use()
    {
        SetPressable(false);
        inventory?.Button(false);
        var store = this.Store();
        store.SetInt(StoreKeys.IndexWeapon, index);
        store.SetInt(StoreKeys.WeaponSlot(index), StoreKeys.WeaponSlotInUse);
        SetFrame(use);
        if (inventory is null)
        {
            return;
        }
        if (inventory.lastWeaponSlot is { } previous && previous != this)
        {
            previous.SetFrame(Color.Transparent);
            previous.SetPressable(true);
            // The old slot drops from 2 to 1. For the starting weapon this write matters most:
            // with its key still at 0, Awake would take it for the weapon in use again.
            store.SetInt(StoreKeys.WeaponSlot(previous.index), StoreKeys.WeaponSlotOwned);
        }
        // Moved on only after the previous slot is released, since that slot is reached through
        // this same field.
        inventory.lastWeaponSlot = this;
    }

    private void ShowMoney(IKeyValueStore store)
    {
        if (money is not null)
        {
            money.Text = store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetFrame(Color color)
    {
        if (frame is not null)
        {
            frame.Color = color;
        }
    }

    private void SetPressable(bool pressable)
    {
        if (toggle is not null)
        {
            toggle.Interactable = pressable;
        }
    }
}
