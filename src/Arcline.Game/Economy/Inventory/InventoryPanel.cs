/*
 * Build creates the whole panel in one pass and returns its cover, which the menu switches on and
 * the close button switches off. Each slot's toggle reports to its WeaponSlot, while the action
 * button calls Inventory.Buy, which acts on whichever slot the Inventory currently holds. The
 * slots share one toggle group and one money label, and the label is handed to them only after
 * they have been built. Child order under the plate matters: slots go in first and the stat bars
 * last.
 */
using System.Globalization;
using Arcline.Art.Catalog;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Economy.Inventory;

/// <summary>
/// Builds the inventory panel into a menu canvas, hidden until the menu opens it: six weapon
/// slots in two rows, the money, the weapon's stat bars and the action button, over a dim
/// cover that keeps the menu behind it from being pressed.
/// </summary>
public static class InventoryPanel
{
    public const string Name = "Inventory";

    private const float UiUnit = 100f;
    private static readonly Vector2 PanelSize = new(1060f, 600f);
    private static readonly Vector2 SlotSize = new Vector2(EconomySpriteNames.SlotWidth, EconomySpriteNames.SlotHeight) * UiUnit;
    private static readonly Vector2 GunSize = new(170f, 90f);
    private static readonly Vector2 GunOffset = new(0f, -12f);
    private const float SlotColumnStep = 240f;
    private const float SlotRowStep = 180f;
    /// <summary>
    /// Offset of slot 0 from the plate's middle, with y growing downwards; the other slots step
    /// right and down from here.
    /// </summary>
    private static readonly Vector2 FirstSlot = new(-380f, -80f);
    private const int SlotsPerRow = 3;
    private static readonly Vector2 PriceOffset = new(0f, 48f);
    private static readonly Vector2 PriceSize = new(180f, 40f);
    private const float PriceFontSize = 26f;
    private static readonly Vector2 SideColumn = new(355f, 0f);
    private static readonly Vector2 MoneyOffset = new(355f, -215f);
    private static readonly Vector2 MoneySize = new(260f, 60f);
    private const float MoneyFontSize = 36f;
    private static readonly Vector2 CoinSize = new(48f, 48f);
    private static readonly Vector2 ActionOffset = new(355f, 185f);
    /// <summary>
    /// Scaled by 90 instead of UiUnit, so the button comes out at nine tenths of the scale used for
    /// the slots.
    /// </summary>
    private static readonly Vector2 ActionSize = new Vector2(EconomySpriteNames.ActionWidth, EconomySpriteNames.ActionHeight) * 90f;
    private static readonly Vector2 CloseOffset = new(-30f, 30f);
    private static readonly Vector2 CloseSize = new(80f, 80f);
    private static readonly Vector2 SpecsOffset = new(355f, -20f);
    private static readonly Vector2 SpecsSize = new(280f, 150f);
    private static readonly Vector2 BarSize = new(210f, 26f);
    private static readonly Vector2 IconSize = new(44f, 44f);
    private const float BarRowStep = 60f;
    private const float BarFillSeconds = 0.6f;

    /// <summary>Frame of a selected weapon not owned yet.</summary>
    public static readonly Color BuyFrame = new(1f, 0.36f, 0.3f, 1f);

    /// <summary>Frame of a selected owned weapon.</summary>
    public static readonly Color SelectedFrame = new(0.36f, 1f, 0.55f, 1f);

    /// <summary>Frame of the weapon in use.</summary>
    public static readonly Color UseFrame = new(1f, 0.78f, 0.2f, 1f);

    /// <summary>
    /// Lets a clip drive the stat bars by writing each animated value into
    /// Specifications.multiplier; an object without that component is left alone.
    /// </summary>
    public static readonly AnimatedProperty Multiplier = new("Specifications.multiplier", static (go, v) =>
    {
        if (go.GetComponent<Specifications>() is { } bars)
        {
            bars.multiplier = v;
        }
    });

    /// <summary>Adds the panel (inactive) under <paramref name="canvas"/>; switch the returned cover on to open it.</summary>
    public static GameObject Build(UiFactory ui, Canvas canvas)
    {
        var cover = ui.Panel(Name, canvas, EconomyMenu.Cover);
        var plate = ScreenStyle.Panel(cover.GameObject, "Inventory Panel", PanelSize);
        // The plate takes pointers itself, so a press between the slots ends here and does not
        // reach what lies behind.
        plate.GetComponent<UiImage>()!.RaycastTarget = true;
        var inventory = plate.AddComponent<Inventory>();
        inventory.buy = GameSprites.Get(EconomySpriteNames.ActionBuy);
        inventory.use = GameSprites.Get(EconomySpriteNames.ActionUse);

        // Every slot's toggle joins this one group, so that selecting a weapon can release the
        // previous one.
        var group = plate.AddComponent<ToggleGroup>();
        var slots = new List<WeaponSlot>();
        // The index is also the weapon's identity: it picks the kind, the price and the grid cell,
        // so WeaponOffers.Prices needs an entry for each kind.
        for (var index = 0; index < WeaponKinds.All.Count; index++)
        {
            slots.Add(Slot(plate, group, index));
        }
        // Relies on the list being in index order; a DonatedSlot outside the list throws here,
        // while the menu is being built.
        inventory.donateWeapon = slots[WeaponOffers.DonatedSlot];

        var money = Money(ui, plate);
        foreach (var slot in slots)
        {
            slot.money = money;
        }

        var action = ScreenStyle.Child(plate, "Action");
        action.AddComponent<UiRect>().PlaceAt(UiRect.Middle, ActionOffset, ActionSize);
        var picture = action.AddComponent<UiImage>();
        picture.Sprite = inventory.buy;
        var press = action.AddComponent<Button>();
        press.TargetGraphic = picture;
        press.OnClick.AddListener(Settings.Sound.PlaySoundClick);
        // Runs on every press, but Inventory.Buy returns at once while no slot is held.
        press.OnClick.AddListener(inventory.Buy);
        // Inventory keeps only the picture and reaches the Button through it, so both must stay on
        // one object or enabling and disabling would silently do nothing.
        inventory.button = picture;

        var close = ui.Button("Close", plate.GetComponent<UiRect>()!, EconomySpriteNames.CloseButton, new Vector2(1f, 0f), CloseOffset, CloseSize);
        close.OnClick.AddListener(() =>
        {
            // Closing only deactivates the cover; the panel, its slots and their listeners stay in
            // place for the next opening.
            Settings.Sound.PlaySoundClick();
            cover.GameObject.SetActive(false);
        });

        // The slots find the stat bars as the last child of their parent.
        StatBars(plate);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    /// <summary>
    /// Builds one slot and fills in its data. Later children draw over earlier ones, so the lock
    /// overlay covers the gun and the price stays readable above the overlay.
    /// </summary>
    private static WeaponSlot Slot(GameObject plate, ToggleGroup group, int index)
    {
        var kind = WeaponKinds.All[index];
        var go = ScreenStyle.Child(plate, kind.Name);
        // Integer division gives the row and the remainder the column: index 4 is column 1, row 1,
        // so it sits at (-380 + 240, -80 + 180) = (-140, 100).
        var position = FirstSlot + new Vector2(index % SlotsPerRow * SlotColumnStep, index / SlotsPerRow * SlotRowStep);
        go.AddComponent<UiRect>().PlaceAt(UiRect.Middle, position, SlotSize);
        var back = go.AddComponent<UiImage>();
        back.Sprite = GameSprites.Get(EconomySpriteNames.SlotPlate);
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Group = group;

        var frame = ScreenStyle.Child(go, "Frame");
        frame.AddComponent<UiRect>().StretchToParent();
        var frameImage = frame.AddComponent<UiImage>();
        frameImage.Sprite = GameSprites.Get(EconomySpriteNames.SlotFrame);
        // Starts invisible; the frame shows only once it is given one of the colours passed to the
        // slot below.
        frameImage.Color = Color.Transparent;
        // Decorations ignore pointers so that a press anywhere on the slot reaches the back plate,
        // the toggle's own graphic.
        frameImage.RaycastTarget = false;

        var gun = ScreenStyle.Child(go, "Gun");
        gun.AddComponent<UiRect>().PlaceAt(UiRect.Middle, GunOffset, GunSize);
        var gunImage = gun.AddComponent<UiImage>();
        gunImage.Sprite = GameSprites.Get(kind.GunSprite);
        gunImage.PreserveAspect = true;
        gunImage.RaycastTarget = false;

        var slot = go.AddComponent<WeaponSlot>();
        slot.index = index;
        slot.price = WeaponOffers.Prices[index];
        slot.rateOfFire = WeaponOffers.RateOfFireBar(kind);
        slot.damage = WeaponOffers.DamageBar(kind);
        slot.buy = BuyFrame;
        slot.selected = SelectedFrame;
        slot.use = UseFrame;
        // The starting weapon gets no lock, so notBought is not set for it and code using that
        // field must allow for this.
        if (index != WeaponKinds.StartingSlot)
        {
            var overlay = ScreenStyle.Child(go, "Not Bought");
            overlay.AddComponent<UiRect>().StretchToParent();
            var lockImage = overlay.AddComponent<UiImage>();
            lockImage.Sprite = GameSprites.Get(EconomySpriteNames.SlotLocked);
            lockImage.RaycastTarget = false;
            slot.notBought = overlay;
        }
        // A weapon that is not sold still receives a price value, but no label, and its priceText
        // is not set.
        if (WeaponOffers.IsSold(index))
        {
            slot.priceText = PriceLabel(go, slot.price);
        }
        toggle.OnValueChanged.AddListener(slot.Selected);
        toggle.OnValueChanged.AddListener(on =>
        {
            // The event also fires when a toggle goes off, so without this check changing weapon
            // could click twice.
            if (on)
            {
                Settings.Sound.PlaySoundClick();
            }
        });
        return slot;
    }

    /// <summary>
    /// Returns the parent of coin and number, so hiding that one object hides both.
    /// </summary>
    private static GameObject PriceLabel(GameObject slot, int price)
    {
        var go = ScreenStyle.Child(slot, "Price");
        go.AddComponent<UiRect>().PlaceAt(UiRect.Middle, PriceOffset, PriceSize);
        var coin = ScreenStyle.Child(go, "Coin");
        coin.AddComponent<UiRect>().PlaceAt(new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(32f, 32f));
        var icon = coin.AddComponent<UiImage>();
        icon.Sprite = GameSprites.Get(SpriteNames.Ui.CoinIcon);
        icon.RaycastTarget = false;
        var text = ScreenStyle.Child(go, "Amount");
        // Shifted 18 to the right of the middle to leave room for the coin.
        text.AddComponent<UiRect>().PlaceAt(UiRect.Middle, new Vector2(18f, 0f), PriceSize);
        ScreenStyle.Label(text, price.ToString(CultureInfo.InvariantCulture), PriceFontSize);
        return go;
    }

    /// <summary>
    /// Returns the amount label, which reads "0" until a holder of the reference writes the real
    /// sum.
    /// </summary>
    private static UiText Money(UiFactory ui, GameObject plate)
    {
        var rect = plate.GetComponent<UiRect>()!;
        var box = ui.Element("Money", rect, UiRect.Middle, MoneyOffset, MoneySize);
        ui.Image("Coin", box, SpriteNames.Ui.CoinIcon, new Vector2(0f, 0.5f), new Vector2(CoinSize.X * 0.5f, 0f), CoinSize);
        return ui.Label("Amount", box, "0", MoneyFontSize, UiRect.Middle, new Vector2(CoinSize.X * 0.5f, 0f), MoneySize);
    }

    /// <summary>
    /// Must be called after everything else has been added to the plate, since a later child would
    /// take the last place from the bars.
    /// </summary>
    private static void StatBars(GameObject plate)
    {
        var go = ScreenStyle.Child(plate, "Specifications");
        go.AddComponent<UiRect>().PlaceAt(UiRect.Middle, SpecsOffset, SpecsSize);
        var bars = go.AddComponent<Specifications>();
        // Half a row step either way puts the rows at y -30 and 30, fire rate above damage.
        bars.rateOfFireIndicator = Bar(go, "Rate Of Fire", EconomySpriteNames.IconRate, SpriteNames.Ui.BarShield, -BarRowStep * 0.5f);
        bars.damageIndicator = Bar(go, "Damage", EconomySpriteNames.IconDamage, SpriteNames.Ui.BarHealth, BarRowStep * 0.5f);
        var anim = go.AddComponent<ClipAnimation>();
        // The clip raises the multiplier from 0 to 1 over 0.6 seconds. It is not set to play
        // automatically here, so the fill has to be started by a Play call.
        anim.Clip = new AnimationClip("Specifications Fill").Add(Multiplier, new Keyframe(0f, 0f), new Keyframe(BarFillSeconds, 1f));
    }

    /// <summary>
    /// Builds an icon and a framed bar in one row and returns only the fill picture, the part that
    /// Specifications has to change.
    /// </summary>
    private static UiImage Bar(GameObject bars, string name, string icon, string fill, float y)
    {
        var row = ScreenStyle.Child(bars, name);
        row.AddComponent<UiRect>().PlaceAt(UiRect.Middle, new Vector2(0f, y), new Vector2(SpecsSize.X, IconSize.Y));
        var iconObject = ScreenStyle.Child(row, "Icon");
        iconObject.AddComponent<UiRect>().PlaceAt(new Vector2(0f, 0.5f), new Vector2(IconSize.X * 0.5f, 0f), IconSize);
        var iconImage = iconObject.AddComponent<UiImage>();
        iconImage.Sprite = GameSprites.Get(icon);
        iconImage.RaycastTarget = false;

        var barOffset = Vector2.Zero;
        var frame = ScreenStyle.Child(row, "Frame");
        frame.AddComponent<UiRect>().PlaceAt(new Vector2(1f, 0.5f), barOffset, BarSize);
        var frameImage = frame.AddComponent<UiImage>();
        frameImage.Sprite = GameSprites.Get(SpriteNames.Ui.BarFrame);
        frameImage.ImageType = ImageType.Sliced;
        frameImage.RaycastTarget = false;

        var inner = ScreenStyle.Child(frame, "Fill");
        // Eight less in each direction leaves a margin of 4 on every side: a 210 by 26 frame holds
        // a 202 by 18 fill.
        inner.AddComponent<UiRect>().PlaceAt(UiRect.Middle, Vector2.Zero, BarSize - new Vector2(8f, 8f));
        var fillImage = inner.AddComponent<UiImage>();
        fillImage.Sprite = GameSprites.Get(fill);
        fillImage.ImageType = ImageType.Filled;
        // Empty at first, matching the clip's starting multiplier of 0, so no full bar shows
        // before the values arrive.
        fillImage.FillAmount = 0f;
        fillImage.RaycastTarget = false;
        return fillImage;
    }
}
