using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Economy.Inventory;

/// <summary>
/// The inventory panel: its weapon slots are its children, the weapon's stat bars its last
/// child. One action button buys the selected weapon or puts an owned one into use.
/// </summary>
public sealed class Inventory : Component
{
    /// <summary>The action button's picture; the button itself sits on the same object.</summary>
    public UiImage? button;
    public Sprite? buy;
    public Sprite? use;
    public WeaponSlot? weaponSlot;
    public WeaponSlot? lastWeaponSlot;
    public WeaponSlot? donateWeapon;

    /// <summary>The action button's press handler.</summary>
    public void Buy()
    {
        if (weaponSlot is null)
        {
            return;
        }
        if (weaponSlot.purchasedBy)
        {
            weaponSlot.Use();
        }
        else
        {
            weaponSlot.Buy();
        }
    }

    /// <summary>The action button shows <see cref="use"/> when <paramref name="b"/> is true, <see cref="buy"/> when false.</summary>
    public void SetSprite(bool b)
    {
        if (button is not null)
        {
            button.Sprite = b ? use : buy;
        }
    }

    public void Button(bool enable)
    {
        if (button?.GetComponent<Button>() is { } pressable)
        {
            pressable.Interactable = enable;
        }
    }
}
