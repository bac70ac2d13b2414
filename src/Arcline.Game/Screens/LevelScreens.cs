using Arcline.Art.Catalog;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens;

/// <summary>The defeat and pause screens every level carries.</summary>
public static class LevelScreens
{
    public const string DefeatTitle = "Defeated";
    public const string RestartLabel = "Restart";
    public const string ContinueLabel = "Continue";
    public const string MenuLabel = "Menu";
    public const string PausedTitle = "Paused";
    public const string ResumeLabel = "Resume";
    public const string OpenClip = "Open";
    private const float OpenSeconds = 0.25f;
    private const float CloseSeconds = 0.2f;
    private const float DimAlpha = 0.6f;
    private static readonly Vector2 PanelSize = new(560f, 440f);
    private static readonly Vector2 ButtonSize = new(240f, 60f);
    private const float DefeatFirstButtonBelowTop = 215f;
    private const float DefeatButtonSpacing = 80f;
    private const float DefeatMarginBelowButtons = 35f;
    private static readonly Vector2 CountdownInset = new(0f, 8f);
    private static readonly Vector2 CountdownSize = new(200f, 8f);

    /// <summary>The defeat screen, switched off until the hero dies. Its third child is the continue button.</summary>
    public static Losing Defeat(Scene scene, SoundLibrary sounds)
    {
        var root = new GameObject("Defeat Screen");
        root.SetActive(false);
        scene.Add(root);
        root.AddComponent<Canvas>().SortingOrder = ScreenOrders.Defeat;
        root.AddComponent<UiRect>().StretchToParent();
        root.AddComponent<UiImage>().Color = ScreenStyle.Dim;
        var jingle = root.AddComponent<AudioSource>();
        jingle.Clip = sounds.Get(SoundNames.DefeatJingle);
        // The mixer is muted while it plays: the jingle must not answer to it.
        jingle.OutputGroup = MixerGroup.Unrouted;
        var losing = root.AddComponent<Losing>();
        losing.audioMixer = AudioSystem.Of(scene.Runtime).Mixer;
        var useCheckpoint = root.AddComponent<UseCheckpoint>();

        var title = ScreenStyle.Panel(root, "Title Panel", PanelSize);
        ScreenStyle.Title(title, DefeatTitle);
        var restart = ScreenStyle.Button(root, RestartLabel, Vector2.Zero, ButtonSize);
        restart.OnClick.AddListener(losing.Restart);
        var resume = ScreenStyle.Button(root, ContinueLabel, Vector2.Zero, ButtonSize);
        resume.OnClick.AddListener(useCheckpoint.Click);
        AddCountdown(resume.GameObject);
        var menu = ScreenStyle.Button(root, MenuLabel, Vector2.Zero, ButtonSize);
        menu.OnClick.AddListener(losing.Menu);

        var column = root.AddComponent<ButtonColumn>();
        column.panel = title.GetComponent<UiRect>();
        column.buttons.AddRange(new[] { resume, restart, menu }.Select(b => b.GetComponent<UiRect>()!));
        column.firstButtonBelowPanelTop = DefeatFirstButtonBelowTop;
        column.spacing = DefeatButtonSpacing;
        column.marginBelowLastButton = DefeatMarginBelowButtons;
        column.Arrange();
        return losing;
    }

    /// <summary>A bar along the bottom of the continue button that drains until it continues by itself.</summary>
    private static void AddCountdown(GameObject button)
    {
        var go = ScreenStyle.Child(button, "Countdown");
        go.AddComponent<UiRect>().PlaceAt(new Vector2(0.5f, 1f), -CountdownInset, CountdownSize);
        var bar = go.AddComponent<UiImage>();
        bar.Sprite = GameSprites.Get(SpriteNames.Ui.SliderFill);
        bar.ImageType = ImageType.Filled;
        bar.RaycastTarget = false;
        button.AddComponent<ContinueCountdown>().bar = bar;
    }

    /// <summary>The pause screen: a touch-blocking dim image (first child) and the panel (second child).</summary>
    public static Pause PauseScreen(Scene scene)
    {
        var root = scene.CreateObject("Pause Screen");
        root.AddComponent<Canvas>().SortingOrder = ScreenOrders.Pause;
        var dim = ScreenStyle.Child(root, "Blocker");
        dim.AddComponent<UiRect>().StretchToParent();
        var blocker = dim.AddComponent<UiImage>();
        blocker.Color = Color.Transparent;
        blocker.RaycastTarget = false;

        var panel = ScreenStyle.Panel(root, "Panel", PanelSize);
        ScreenStyle.Title(panel, PausedTitle);
        panel.SetActive(false);

        var anim = root.AddComponent<ClipAnimation>();
        anim.AddClip(PanelClip(OpenClip, OpenSeconds, from: 0f, to: 1f));
        anim.AddClip(PanelClip(Pause.OffClip, CloseSeconds, from: 1f, to: 0f));
        anim.Clip = anim.GetClip(OpenClip);
        var pause = root.AddComponent<Pause>();
        ScreenStyle.Button(panel, ResumeLabel, new Vector2(0f, -20f), ButtonSize).OnClick.AddListener(pause.Disable);
        ScreenStyle.Button(panel, RestartLabel, new Vector2(0f, 55f), ButtonSize).OnClick.AddListener(pause.Restart);
        ScreenStyle.Button(panel, MenuLabel, new Vector2(0f, 130f), ButtonSize).OnClick.AddListener(pause.LoadMenu);
        root.AddComponent<PauseControls>();
        return pause;
    }

    private static readonly AnimatedProperty PanelScale = AnimatedProperty.Of("panel.scale", static (go, s) =>
        go.Transform.GetChild(1).LocalScale = new Vector3(s, s, 1f));

    private static readonly AnimatedProperty DimOpacity = AnimatedProperty.Of("blocker.alpha", static (go, a) =>
    {
        if (go.Transform.GetChild(0).GameObject.GetComponent<UiImage>() is { } image)
        {
            image.Color = new Color(ScreenStyle.Dim, a * DimAlpha);
        }
    });

    private static AnimationClip PanelClip(string name, float seconds, float from, float to) =>
        new AnimationClip(name, WrapMode.Once)
            .Add(PanelScale, new Keyframe(0f, from), new Keyframe(seconds, to))
            .Add(DimOpacity, new Keyframe(0f, from), new Keyframe(seconds, to));
}
