/*
 * Assembles the information panel from MenuPanels parts: credits, a reveal button, the controls
 * text and a way back. The controls text carries a fade clip and an Information component;
 * pressing the reveal button calls Information.Click, which plays the clip. Information sets the
 * text's alpha to zero when it is enabled, so the clip starts from an invisible text.
 */
using Arcline.Game.Screens.Menu;
using Arcline.Platform.Animation;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.Information;

/// <summary>The information panel: who made what, and the controls, hidden until "How to play" fades them in.</summary>
public static class InformationPanelBuilder
{
    public const string PanelName = "Information Panel";
    public const string ControlsName = "Controls";
    private static readonly Vector2 WindowSize = new(860f, 560f);
    private static readonly Vector2 ButtonSize = new(300f, 60f);
    private static readonly Vector2 TextSize = new(760f, 130f);
    private const float TextFontSize = 24f;
    private const float RevealSeconds = 0.6f;

    public static MenuPanel Build(Scene scene)
    {
        var panel = MenuPanels.Create(scene, PanelName, MenuOrders.Panel, WindowSize, MenuTexts.Information);
        var window = MenuPanels.Window(panel);
        var credits = MenuPanels.Label(window, "Credits", InformationTexts.Credits, new Vector2(0f, -120f), TextSize, TextFontSize);
        credits.Bold = false;
        var reveal = MenuPanels.Button(window, InformationTexts.HowToPlay, new Vector2(0f, -20f), ButtonSize);
        var controls = MenuPanels.Label(window, ControlsName, InformationTexts.Controls, new Vector2(0f, 100f), TextSize, TextFontSize);
        var anim = controls.GameObject.AddComponent<ClipAnimation>();
        anim.AddClip(new AnimationClip("Reveal", WrapMode.Once).Add(TextAlpha, new Keyframe(0f, 0f), new Keyframe(RevealSeconds, 1f)));
        // Added after the text and the ClipAnimation, because Information.Awake looks both up on
        // this same object and would keep null for one that was missing.
        var information = controls.GameObject.AddComponent<Information>();
        reveal.OnClick.AddListener(information.Click);
        MenuPanels.BackButton(panel, new Vector2(0f, 220f), ButtonSize);
        return panel;
    }

    /// <summary>
    /// Changes the alpha and keeps the red, green and blue the text already has; an object without
    /// a UiText is left alone.
    /// </summary>
    private static readonly AnimatedProperty TextAlpha = AnimatedProperty.Of("text.alpha", static (go, a) =>
    {
        if (go.GetComponent<UiText>() is { } text)
        {
            text.Color = new Color(text.Color, a);
        }
    });
}
