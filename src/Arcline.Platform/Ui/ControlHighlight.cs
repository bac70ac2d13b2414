namespace Arcline.Platform.Ui;

/// <summary>Which attention a control's graphic shows besides its tint; the host decides the look.</summary>
public enum ControlHighlight
{
    None,

    /// <summary>The mouse rests on the control.</summary>
    Hovered,

    /// <summary>The keyboard and gamepad focus is on the control.</summary>
    Focused,
}
