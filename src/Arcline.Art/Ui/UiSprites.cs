/*
 * Lists the interface sprites, pairing each name with a size and a callback that draws it. All
 * yields them one at a time. Round and Sliced wrap the two common cases, and the rest go straight
 * to SpriteDefinition.Centred. The size is stated both to the definition and to the drawing code,
 * through shared constants, and the two must agree or the art won't fit its sprite.
 */
using Arcline.Art.Atlas;
using Arcline.Art.LevelObjects;

namespace Arcline.Art.Ui;

/// <summary>Interface sprites; pivots at the centre, stretchable ones carry their nine-slice inset.</summary>
internal static class UiSprites
{
    private const float ControlDiameter = 1.5f;
    /// <summary>
    /// Gives a radius of 0.5, where the pressed low edge lands at 0.94 * 0.5 + 0.03 = 0.5, right on
    /// the sprite's edge. A smaller diameter would push it past.
    /// </summary>
    private const float PauseDiameter = 1.0f;
    private const float PanelSize = 3f;
    private const float ButtonWidth = 3.2f;
    /// <summary>
    /// With an inset of 0.4 at top and bottom, only 0.2 of the height is left to stretch.
    /// </summary>
    private const float ButtonHeight = 1.0f;
    private const float CoinIconSize = 0.6f;

    /// <summary>
    /// Being an iterator, it builds each definition only when the consumer asks for the next one.
    /// </summary>
    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        yield return Round(SpriteNames.Ui.ButtonLeft, ControlDiameter, ButtonIcon.Left, false);
        yield return Round(SpriteNames.Ui.ButtonLeftPressed, ControlDiameter, ButtonIcon.Left, true);
        yield return Round(SpriteNames.Ui.ButtonRight, ControlDiameter, ButtonIcon.Right, false);
        yield return Round(SpriteNames.Ui.ButtonRightPressed, ControlDiameter, ButtonIcon.Right, true);
        yield return Round(SpriteNames.Ui.ButtonJump, ControlDiameter, ButtonIcon.Jump, false);
        yield return Round(SpriteNames.Ui.ButtonJumpPressed, ControlDiameter, ButtonIcon.Jump, true);
        yield return Round(SpriteNames.Ui.ButtonFire, ControlDiameter, ButtonIcon.Fire, false);
        yield return Round(SpriteNames.Ui.ButtonFirePressed, ControlDiameter, ButtonIcon.Fire, true);
        yield return Round(SpriteNames.Ui.ButtonPause, PauseDiameter, ButtonIcon.Pause, false);
        yield return Round(SpriteNames.Ui.ButtonPausePressed, PauseDiameter, ButtonIcon.Pause, true);

        yield return Sliced(SpriteNames.Ui.Panel, PanelSize, PanelSize, UiPanels.PanelInset, c => UiPanels.Panel(c, PanelSize, PanelSize));
        yield return Sliced(SpriteNames.Ui.Button, ButtonWidth, ButtonHeight, UiPanels.ButtonInset, c => UiPanels.Button(c, ButtonWidth, ButtonHeight, false));
        yield return Sliced(SpriteNames.Ui.ButtonPressed, ButtonWidth, ButtonHeight, UiPanels.ButtonInset, c => UiPanels.Button(c, ButtonWidth, ButtonHeight, true));

        yield return Sliced(SpriteNames.Ui.BarFrame, UiBars.FrameWidth, UiBars.FrameHeight, UiBars.FrameInset, UiBars.Frame);
        // Health and shield differ only in their two colours, so both fit the same frame.
        yield return Sliced(SpriteNames.Ui.BarHealth, UiBars.FillWidth, UiBars.FillHeight, UiBars.FillInset, c => UiBars.Fill(c, Palette.Health, Palette.HealthDeep));
        yield return Sliced(SpriteNames.Ui.BarShield, UiBars.FillWidth, UiBars.FillHeight, UiBars.FillInset, c => UiBars.Fill(c, Palette.Shield, Palette.ShieldDeep));
        // Coin.Draw gets 0.6 * 0.45 = 0.27, a little under the sprite's half size of 0.3.
        yield return SpriteDefinition.Centred(SpriteNames.Ui.CoinIcon, CoinIconSize, CoinIconSize, c => Coin.Draw(c, CoinIconSize * 0.45f));

        yield return Sliced(SpriteNames.Ui.SliderTrack, UiBars.TrackWidth, UiBars.TrackHeight, UiBars.TrackInset, c => UiBars.Track(c, false));
        yield return Sliced(SpriteNames.Ui.SliderFill, UiBars.TrackWidth, UiBars.TrackHeight, UiBars.TrackInset, c => UiBars.Track(c, true));
        yield return SpriteDefinition.Centred(SpriteNames.Ui.SliderKnob, UiBars.KnobSize, UiBars.KnobSize, UiBars.Knob);
        yield return SpriteDefinition.Centred(SpriteNames.Ui.ToggleOn, UiToggle.Width, UiToggle.Height, c => UiToggle.Draw(c, true));
        yield return SpriteDefinition.Centred(SpriteNames.Ui.ToggleOff, UiToggle.Width, UiToggle.Height, c => UiToggle.Draw(c, false));
        yield return SpriteDefinition.Centred(SpriteNames.Ui.Logo, Logo.Width, Logo.Height, Logo.Draw);
    }

    /// <summary>
    /// RoundButton takes a radius, hence the half. The outline needs no extra room here, because
    /// RoundButton insets its own ring.
    /// </summary>
    private static SpriteDefinition Round(string name, float diameter, ButtonIcon icon, bool pressed) =>
        SpriteDefinition.Centred(name, diameter, diameter, c => RoundButton.Draw(c, diameter * 0.5f, icon, pressed));

    /// <summary>
    /// The inset is in the same units as width and height, and is set on a copy of the definition
    /// that Exact returns.
    /// </summary>
    private static SpriteDefinition Sliced(string name, float width, float height, float inset, Action<SkiaSharp.SKCanvas> draw) =>
        SpriteDefinition.Exact(name, width, height, draw) with { NineSliceInset = inset };
}
