/*
 * Copies the state of the Button on the same object onto its padlock and number in each
 * LateUpdate, so code that unlocks a button, such as Levels.Start, only has to set Interactable.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.LevelSelect;

/// <summary>Shows a level button's padlock (its first child) and dims its number while the button is locked.</summary>
public sealed class LockMark : Component
{
    public UiText? number;

    private static readonly Color Dimmed = new(150, 140, 160, 160);

    private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void LateUpdate()
    {
        if (button is null)
        {
            return;
        }
        var locked = !button.Interactable;
        var padlock = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        // SetActive runs only when the state differs; a button without children has no padlock and
        // only its number changes.
        if (padlock is not null && padlock.ActiveSelf != locked)
        {
            padlock.SetActive(locked);
        }
        if (number is not null)
        {
            number.Color = locked ? Dimmed : Color.White;
        }
    }
}
