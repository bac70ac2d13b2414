using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens;

/// <summary>
/// Stacks the shown buttons of a screen under its title, top to bottom in list order, and sizes
/// the panel behind them to fit: a button switched off leaves no gap. Offsets are in canvas
/// units from the screen's centre, downwards.
/// </summary>
public sealed class ButtonColumn : Component
{
    public UiRect? panel;
    public List<UiRect> buttons = new();
    public float firstButtonBelowPanelTop;
    public float spacing;
    public float marginBelowLastButton;

    /// <summary>Panel height for <paramref name="shown"/> buttons of height <paramref name="buttonHeight"/>.</summary>
    public float PanelHeightFor(int shown, float buttonHeight) =>
        firstButtonBelowPanelTop + Math.Max(0, shown - 1) * spacing + buttonHeight / 2f + marginBelowLastButton;

    public void Arrange()
    {
        var shown = buttons.Where(b => b.GameObject.ActiveSelf).ToList();
        var buttonHeight = shown.Count > 0 ? shown[0].SizeDelta.Y : 0f;
        var height = PanelHeightFor(shown.Count, buttonHeight);
        if (panel is not null)
        {
            panel.SizeDelta = new Vector2(panel.SizeDelta.X, height);
        }
        var y = -height / 2f + firstButtonBelowPanelTop;
        foreach (var button in shown)
        {
            button.AnchoredPosition = new Vector2(button.AnchoredPosition.X, y);
            y += spacing;
        }
    }
}
