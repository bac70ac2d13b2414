using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Ui;

/// <summary>
/// An on/off control. A click (down and up over it) or a submit flips it; changing
/// <see cref="IsOn"/>, from a click or from code, calls <see cref="OnValueChanged"/> with the new
/// value. <see cref="Graphic"/> (the check mark) is shown while on. In a <see cref="Group"/>, at
/// most one toggle is on.
/// </summary>
public sealed class Toggle : Selectable
{
    // Not readonly: template copies rebuild the list with handlers remapped to the copy.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Template copies write this field")] private List<Action<bool>> valueChangedHandlers = new();
    [NotCopied] private UiEvent<bool>? onValueChanged;
    private bool isOn;

    public UiEvent<bool> OnValueChanged => UiEvent<bool>.Over(ref onValueChanged, valueChangedHandlers);

    private UiGraphic? graphic;

    /// <summary>Shown while the toggle is on, hidden while off.</summary>
    public UiGraphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void Awake() => ShowGraphic();

    internal override void Submit()
    {
        if (Interactable)
        {
            Flip();
        }
    }

    private protected override void OnPointerUp(bool lastPointer, Vector2 position, bool clicked)
    {
        if (clicked)
        {
            Flip();
        }
    }

    private void Flip()
    {
        if (isOn && Group is { AllowSwitchOff: false })
        {
            return;
        }
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }
        isOn = value;
        ShowGraphic();
        if (value)
        {
            Group?.TurnOffOthers(this, notify);
        }
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (graphic is not null)
        {
            graphic.Shown = isOn;
        }
    }
}
