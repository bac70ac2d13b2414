using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Ui;

/// <summary>
/// A pressable control. <see cref="OnPress"/> fires when the first pointer goes down on it and
/// <see cref="OnRelease"/> when the last one holding it comes up (wherever), or at the start of
/// the next frame after the button goes away or stops being pressable, so hold controls always
/// get one release per press. <see cref="OnClick"/> fires after the release when the pointer came
/// up over the same button, and when the focused button is submitted.
/// </summary>
public sealed class Button : Selectable
{
    // Plain lists, not readonly: template copies rebuild them with handlers remapped to the copy.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Template copies write this field")] private List<Action> clickHandlers = new();
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Template copies write this field")] private List<Action> pressHandlers = new();
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Template copies write this field")] private List<Action> releaseHandlers = new();
    [NotCopied] private UiEvent? onClick;
    [NotCopied] private UiEvent? onPress;
    [NotCopied] private UiEvent? onRelease;

    public UiEvent OnClick => UiEvent.Over(ref onClick, clickHandlers);

    public UiEvent OnPress => UiEvent.Over(ref onPress, pressHandlers);

    public UiEvent OnRelease => UiEvent.Over(ref onRelease, releaseHandlers);

    internal override void Submit()
    {
        if (Interactable)
        {
            OnClick.Invoke();
        }
    }

    private protected override void OnPointerDown(bool firstPointer, Vector2 position)
    {
        if (firstPointer)
        {
            OnPress.Invoke();
        }
    }

    private protected override void OnPointerUp(bool lastPointer, Vector2 position, bool clicked)
    {
        if (lastPointer)
        {
            OnRelease.Invoke();
        }
        if (clicked)
        {
            OnClick.Invoke();
        }
    }
}
