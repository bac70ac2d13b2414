/*
 * Builds two overlays for a level, the defeat screen and the pause screen, and returns the
 * component that drives each. Defeat makes a switched-off root whose buttons call Losing and
 * UseCheckpoint, and leaves their placing to a ButtonColumn. PauseScreen leaves its root on and
 * hides just the panel, with clips that scale the panel and fade the dim behind it. Those clips
 * reach their targets by child position, so the order in which children are created is part of the
 * design.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Settings;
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
    /// <summary>
    /// The English labels serve twice: as the text a title or button is created with, and as entry
    /// 0 of the translation array below.
    /// </summary>
    public const string DefeatTitle = "Defeated";
    public const string RestartLabel = "Restart";
    public const string ContinueLabel = "Continue";
    public const string MenuLabel = "Menu";
    public const string PausedTitle = "Paused";
    public const string ResumeLabel = "Resume";
    public const string OpenClip = "Open";
    /// <summary>
    /// The arrays share one language order, English first and Chinese last, so a language index
    /// must mean the same position in each of them.
    /// </summary>
    public static readonly string[] DefeatTitleTexts = [DefeatTitle, "Поражение", "Besiegt", "Vaincu", "हार गए", "敗北", "戰敗"];
    public static readonly string[] RestartTexts = [RestartLabel, "Заново", "Neustart", "Recommencer", "फिर से शुरू करें", "やり直す", "重新開始"];
    public static readonly string[] ContinueTexts = [ContinueLabel, "Продолжить", "Weiter", "Continuer", "जारी रखें", "続ける", "繼續"];
    public static readonly string[] MenuTexts = [MenuLabel, "Меню", "Menü", "Menu", "मेन्यू", "メニュー", "選單"];
    public static readonly string[] PausedTitleTexts = [PausedTitle, "Пауза", "Pausiert", "Pause", "रुका हुआ", "一時停止中", "已暫停"];
    public static readonly string[] ResumeTexts = [ResumeLabel, "Продолжить", "Fortsetzen", "Reprendre", "फिर से खेलें", "再開", "繼續遊戲"];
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
        // Switched off before it joins the scene or gets a component, so the components do not
        // wake until the screen is shown, by which time the fields set below are filled.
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

        // The creation order fixes the child positions: title panel 0, restart 1, continue 2, menu
        // 3. A child inserted earlier would move the continue button from its place as third
        // child.
        var title = ScreenStyle.Panel(root, "Title Panel", PanelSize);
        Translate.Attach(ScreenStyle.Title(title, DefeatTitle), DefeatTitleTexts);
        // The zero position is a placeholder for this and the next two buttons; the column below
        // places them.
        var restart = Translated(ScreenStyle.Button(root, RestartLabel, Vector2.Zero, ButtonSize), RestartTexts);
        restart.OnClick.AddListener(losing.Restart);
        var resume = Translated(ScreenStyle.Button(root, ContinueLabel, Vector2.Zero, ButtonSize), ContinueTexts);
        resume.OnClick.AddListener(useCheckpoint.Click);
        AddCountdown(resume.GameObject);
        var menu = Translated(ScreenStyle.Button(root, MenuLabel, Vector2.Zero, ButtonSize), MenuTexts);
        menu.OnClick.AddListener(losing.Menu);

        var column = root.AddComponent<ButtonColumn>();
        column.panel = title.GetComponent<UiRect>();
        // This is the order on screen, with continue on top, and it differs on purpose from the
        // child order above.
        column.buttons.AddRange(new[] { resume, restart, menu }.Select(b => b.GetComponent<UiRect>()!));
        // Taken to the button centres, the figures fill the panel exactly: centres at 215, 295 and
        // 375, the last button's lower edge at 405, and a margin of 35 gives 440, the height in
        // PanelSize.
        column.firstButtonBelowPanelTop = DefeatFirstButtonBelowTop;
        column.spacing = DefeatButtonSpacing;
        column.marginBelowLastButton = DefeatMarginBelowButtons;
        // Has to follow the assignments above, as it works from the panel, the buttons and the
        // distances stored in the column.
        column.Arrange();
        return losing;
    }

    /// <summary>The button's label in the player's language; the button keeps its English name.</summary>
    public static Button Translated(Button button, string[] texts)
    {
        // The button must contain a UiText; the search covers inactive objects because the defeat
        // root and the pause panel are switched off while they are being built.
        Translate.Attach(button.GetComponentInChildren<UiText>(includeInactive: true)!, texts);
        return button;
    }

    /// <summary>A bar along the bottom of the continue button that drains until it continues by itself.</summary>
    private static void AddCountdown(GameObject button)
    {
        var go = ScreenStyle.Child(button, "Countdown");
        // Anchored to the middle of the bottom edge; Y grows downward, so the negated inset lifts
        // the bar 8 above that edge.
        go.AddComponent<UiRect>().PlaceAt(new Vector2(0.5f, 1f), -CountdownInset, CountdownSize);
        var bar = go.AddComponent<UiImage>();
        bar.Sprite = GameSprites.Get(SpriteNames.Ui.SliderFill);
        bar.ImageType = ImageType.Filled;
        // The bar lies over the button, so it must not catch the taps meant for it.
        bar.RaycastTarget = false;
        // The countdown component sits on the button itself and is given the bar to drain.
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
        // Starts invisible and deaf to taps, so the blocker does not get in the way while the
        // level is being played.
        blocker.Color = Color.Transparent;
        blocker.RaycastTarget = false;

        var panel = ScreenStyle.Panel(root, "Panel", PanelSize);
        Translate.Attach(ScreenStyle.Title(panel, PausedTitle), PausedTitleTexts);
        // Hidden until the game is paused; the root stays on, and with it the components added to
        // it below.
        panel.SetActive(false);

        var anim = root.AddComponent<ClipAnimation>();
        anim.AddClip(PanelClip(OpenClip, OpenSeconds, from: 0f, to: 1f));
        // Registered under Pause's own constant, so the name stays the same on both sides.
        anim.AddClip(PanelClip(Pause.OffClip, CloseSeconds, from: 1f, to: 0f));
        anim.Clip = anim.GetClip(OpenClip);
        var pause = root.AddComponent<Pause>();
        // The three buttons step by 75 from -20 to 130; at a height of 60 that leaves 15 between
        // them.
        Translated(ScreenStyle.Button(panel, ResumeLabel, new Vector2(0f, -20f), ButtonSize), ResumeTexts).OnClick.AddListener(pause.Disable);
        Translated(ScreenStyle.Button(panel, RestartLabel, new Vector2(0f, 55f), ButtonSize), RestartTexts).OnClick.AddListener(pause.Restart);
        Translated(ScreenStyle.Button(panel, MenuLabel, new Vector2(0f, 130f), ButtonSize), MenuTexts).OnClick.AddListener(pause.LoadMenu);
        root.AddComponent<PauseControls>();
        return pause;
    }

    /// <summary>
    /// Animates the root but scales its second child, the panel; an object created before the panel
    /// would be scaled in its place.
    /// </summary>
    private static readonly AnimatedProperty PanelScale = AnimatedProperty.Of("panel.scale", static (go, s) =>
        go.Transform.GetChild(1).LocalScale = new Vector3(s, s, 1f));

    /// <summary>
    /// Fades the first child, the blocker. The clip's 0 to 1 is multiplied by DimAlpha, so a value
    /// of 0.5 gives an opacity of 0.3 and a finished opening gives 0.6.
    /// </summary>
    private static readonly AnimatedProperty DimOpacity = AnimatedProperty.Of("blocker.alpha", static (go, a) =>
    {
        if (go.Transform.GetChild(0).GameObject.GetComponent<UiImage>() is { } image)
        {
            image.Color = new Color(ScreenStyle.Dim, a * DimAlpha);
        }
    });

    /// <summary>
    /// Both tracks run over the same time and between the same ends, so the panel and its dim
    /// arrive together; swapping from and to turns the opening into the closing.
    /// </summary>
    private static AnimationClip PanelClip(string name, float seconds, float from, float to) =>
        new AnimationClip(name, WrapMode.Once)
            .Add(PanelScale, new Keyframe(0f, from), new Keyframe(seconds, to))
            .Add(DimOpacity, new Keyframe(0f, from), new Keyframe(seconds, to));
}
