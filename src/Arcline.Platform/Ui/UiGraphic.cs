using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Ui;

/// <summary>
/// Something the interface draws in the <see cref="UiRect"/> on its object (a graphic without
/// one draws nothing and is never hit). A graphic that is a raycast target catches the pointers
/// that land on it, so nothing drawn under it gets them; the control it belongs to (the nearest
/// one on its object or above) receives them instead.
/// </summary>
public abstract class UiGraphic : Component
{
    /// <summary>The colour set by the game; the host draws <see cref="DrawColor"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches pointers (blocks touches).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A hidden graphic is neither drawn nor hit; its object and children stay as they are.</summary>
    public bool Shown { get; set; } = true;

    /// <summary>The state colour of the control this graphic shows (pressed, disabled); white when none.</summary>
    [field: NotCopied]
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>Hover or focus on the control this graphic shows; none while it is pressed or not pressable.</summary>
    [field: NotCopied]
    public ControlHighlight Highlight { get; internal set; }

    /// <summary>What the host draws with: <see cref="Color"/> times <see cref="Tint"/>, alpha included.</summary>
    public Color DrawColor => new(Color.ToVector4() * Tint.ToVector4());

    public UiRect? Rect => GetComponent<UiRect>();

    /// <summary>Drawn this frame: live, active, enabled and shown.</summary>
    public bool IsDrawn => IsActiveAndEnabled && Shown;
}
