using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Ui;

/// <summary>
/// Base of the controls the pointer and the keyboard focus work on (buttons, toggles, sliders).
/// A control is hit through the raycast-target graphics on its object or below it. Its state
/// (disabled, pressed, focused, normal) tints <see cref="TargetGraphic"/>, by default the graphic
/// on its own object, and the hover and focus show as its <see cref="UiGraphic.Highlight"/>, which
/// the host draws lighter than normal: only a press or a disabled control looks darker.
/// </summary>
public abstract class Selectable : Component
{
    [NotCopied] private readonly List<int> pressingPointers = new();
    [NotCopied] private bool focused;
    [NotCopied] private bool hovered;
    private bool interactable = true;
    private UiGraphic? targetGraphic;

    /// <summary>Whether the control reacts (is pressable). One that does not still catches the pointers that land on it.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshTint();
        }
    }

    /// <summary>Whether keyboard and gamepad focus may land here; switch off for hold controls played with keys anyway.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The graphic that shows the state; null means the graphic on this object.</summary>
    public UiGraphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetGraphic = value;
            RefreshTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(200, 200, 200);

    /// <summary>The tint while the keyboard or gamepad focus is here; white, since the focus shows as a highlight, not a shade.</summary>
    public Color HighlightedColor { get; set; } = Color.White;

    public Color DisabledColor { get; set; } = new(200, 200, 200, 128);

    /// <summary>Some pointer went down on the control and has not come up.</summary>
    public bool IsPressed => pressingPointers.Count > 0;

    public bool IsFocused => focused;

    /// <summary>The mouse rests over the control (nothing drawn above it catches it there).</summary>
    public bool IsHovered => hovered;

    /// <summary>The graphic the state tints: <see cref="TargetGraphic"/>, else the one on this object.</summary>
    public UiGraphic? StateGraphic => targetGraphic ?? GameObject.GetComponent<UiGraphic>();

    /// <summary>Takes part in focus: live, pressable, navigable, its graphic (if any) drawn, and not collapsed to nothing on screen.</summary>
    public bool CanTakeFocus => IsActiveAndEnabled && interactable && Navigable && StateGraphic is not { IsDrawn: false }
        && (StateGraphic?.Rect ?? GetComponent<UiRect>()) is not { IsCollapsed: true };

    /// <summary>Where the control is on the virtual screen, as focus navigation measures it.</summary>
    internal ScreenRect ScreenBounds => (StateGraphic?.Rect ?? GetComponent<UiRect>())?.ScreenRect ?? default;

    protected internal override void OnEnable() => RefreshTint();

    /// <summary>A pointer went down on the control; it is interactable.</summary>
    internal void PointerDown(int pointerId, Vector2 position)
    {
        var first = pressingPointers.Count == 0;
        if (!pressingPointers.Contains(pointerId))
        {
            pressingPointers.Add(pointerId);
        }
        RefreshTint();
        OnPointerDown(first, position);
    }

    internal void PointerDrag(int pointerId, Vector2 position)
    {
        if (pressingPointers.Contains(pointerId))
        {
            OnPointerDrag(position);
        }
    }

    /// <summary>The pointer that went down here came up; <paramref name="overControl"/> when it came up on this control.</summary>
    internal void PointerUp(int pointerId, Vector2 position, bool overControl)
    {
        if (!pressingPointers.Remove(pointerId))
        {
            return;
        }
        RefreshTint();
        OnPointerUp(pressingPointers.Count == 0, position, overControl && interactable);
    }

    /// <summary>Ends a press without a click, because the control went away or stopped being pressable.</summary>
    internal void CancelPointer(int pointerId)
    {
        if (!pressingPointers.Remove(pointerId))
        {
            return;
        }
        RefreshTint();
        OnPointerUp(pressingPointers.Count == 0, default, clicked: false);
    }

    internal void SetFocused(bool value)
    {
        focused = value;
        RefreshTint();
    }

    internal void SetHovered(bool value)
    {
        hovered = value;
        RefreshTint();
    }

    /// <summary>The focused control is submitted (Enter, gamepad A).</summary>
    internal virtual void Submit()
    {
    }

    /// <summary>Left or right on the focused control; true when it used it.</summary>
    internal virtual bool Adjust(int direction) => false;

    private protected virtual void OnPointerDown(bool firstPointer, Vector2 position)
    {
    }

    private protected virtual void OnPointerDrag(Vector2 position)
    {
    }

    /// <summary><paramref name="lastPointer"/>: no pointer holds the control any more; <paramref name="clicked"/>: it came up on it while pressable.</summary>
    private protected virtual void OnPointerUp(bool lastPointer, Vector2 position, bool clicked)
    {
    }

    private protected void RefreshTint()
    {
        if (StateGraphic is not { } graphic)
        {
            return;
        }
        graphic.Tint = !interactable ? DisabledColor
            : IsPressed ? PressedColor
            : focused ? HighlightedColor
            : NormalColor;
        graphic.Highlight = !interactable || IsPressed ? ControlHighlight.None
            : focused ? ControlHighlight.Focused
            : hovered ? ControlHighlight.Hovered
            : ControlHighlight.None;
    }
}
