using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>. Setting <see cref="Value"/>
/// (from code or by the pointer) clamps it and calls <see cref="OnValueChanged"/> when it changed.
/// A pointer going down on the slider, and then dragging, sets the value from its x across the
/// slider's own rectangle, left edge the minimum. <see cref="FillRect"/> is stretched from the
/// left to the value and <see cref="HandleRect"/> anchored at it, so the host draws them as
/// ordinary images.
/// </summary>
public sealed class Slider : Selectable
{
    // Share of the range one left or right step moves a focused slider that is not whole numbers.
    private const float KeyStepFraction = 0.1f;

    // Not readonly: template copies rebuild the list with handlers remapped to the copy.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Template copies write this field")] private List<Action<float>> valueChangedHandlers = new();
    [NotCopied] private UiEvent<float>? onValueChanged;
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private UiRect? fillRect;
    private UiRect? handleRect;

    public UiEvent<float> OnValueChanged => UiEvent<float>.Over(ref onValueChanged, valueChangedHandlers);

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Rounds every value to a whole number.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = MathHelper.Lerp(minValue, maxValue, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Stretched from the left of its parent to the value.</summary>
    public UiRect? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored across its parent at the value.</summary>
    public UiRect? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected internal override void Awake() => UpdateVisuals();

    internal override bool Adjust(int direction)
    {
        if (!Interactable || direction == 0)
        {
            return false;
        }
        var step = wholeNumbers ? 1f : (maxValue - minValue) * KeyStepFraction;
        Value = value + Math.Sign(direction) * step;
        return true;
    }

    private protected override void OnPointerDown(bool firstPointer, Vector2 position) => SetFromPointer(position);

    private protected override void OnPointerDrag(Vector2 position) => SetFromPointer(position);

    private void SetFromPointer(Vector2 position)
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return;
        }
        var track = rect.ScreenRect;
        if (track.Width <= 0f)
        {
            return;
        }
        NormalizedValue = (position.X - track.Left) / track.Width;
    }

    private void Set(float newValue, bool notify)
    {
        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        var clamped = float.IsNaN(newValue) ? low : Math.Clamp(newValue, low, high);
        if (wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }
        if (clamped == value)
        {
            return;
        }
        value = clamped;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void UpdateVisuals()
    {
        var at = NormalizedValue;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = new Vector2(0f, fillRect.AnchorMin.Y);
            fillRect.AnchorMax = new Vector2(at, fillRect.AnchorMax.Y);
        }
        if (handleRect is not null)
        {
            handleRect.AnchorMin = new Vector2(at, handleRect.AnchorMin.Y);
            handleRect.AnchorMax = new Vector2(at, handleRect.AnchorMax.Y);
        }
    }
}
