using Arcline.Platform.Animation;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Economy;

/// <summary>What the economy's clips drive on interface elements: where a rect sits and how opaque its pictures are.</summary>
public static class InterfaceMotion
{
    public static AnimatedProperty AnchoredX { get; } = new("anchoredPosition.x", static (go, v) =>
    {
        if (go.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(v, rect.AnchoredPosition.Y);
        }
    });

    public static AnimatedProperty AnchoredY { get; } = new("anchoredPosition.y", static (go, v) =>
    {
        if (go.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, v);
        }
    });

    /// <summary>The alpha of every graphic on the object and under it, so a banner fades with its text.</summary>
    public static AnimatedProperty Alpha { get; } = new("graphics.alpha", static (go, v) =>
    {
        var graphics = new List<UiGraphic>();
        go.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var graphic in graphics)
        {
            var color = graphic.Color;
            color.A = (byte)(Math.Clamp(v, 0f, 1f) * 255f);
            graphic.Color = color;
        }
    });
}
