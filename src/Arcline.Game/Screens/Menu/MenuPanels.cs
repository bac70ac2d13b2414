using Arcline.Art.Catalog;
using Arcline.Game.Settings;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.Menu;

/// <summary>
/// The pieces the menu's panels are made of: a panel on its own canvas over a dimmed, touch-
/// blocking backdrop, with its opening and closing clips; translated buttons; toggles and sliders.
/// </summary>
public static class MenuPanels
{
    public const string WindowName = "Window";
    public const string BackName = "Back";
    private const float OpenSeconds = 0.22f;
    private const float CloseSeconds = 0.18f;
    // Dark enough that the menu's own labels do not read through the window.
    private const float DimAlpha = 0.9f;
    private const float StartScale = 0.85f;
    private static readonly Vector2 ToggleBoxSize = new(34f, 34f);
    private const float ToggleBoxInset = 12f;
    private const float ToggleLabelSize = 24f;
    private static readonly Vector2 SliderKnobSize = new(34f, 34f);
    private const float LabelSize = 28f;

    public static readonly string[] BackTexts = ["Back", "Назад", "Zurück", "Retour", "वापस", "戻る", "返回"];

    /// <summary>A closed panel named <paramref name="name"/>: its window is the root's first child, its title the window's first.</summary>
    public static MenuPanel Create(Scene scene, string name, int sortingOrder, Vector2 size, string[] title)
    {
        var root = scene.CreateObject(name);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        root.AddComponent<UiRect>().StretchToParent();
        // Catches every pointer the window does not, so nothing under the panel is pressed.
        root.AddComponent<UiImage>().Color = new Color(ScreenStyle.Dim, DimAlpha);
        var window = ScreenStyle.Panel(root, WindowName, size);
        Translate.Attach(ScreenStyle.Title(window, title[0]), title);
        var anim = root.AddComponent<ClipAnimation>();
        anim.AddClip(Clip(MenuPanel.OpenClip, OpenSeconds, from: 0f, to: 1f));
        anim.AddClip(Clip(MenuPanel.CloseClip, CloseSeconds, from: 1f, to: 0f));
        var panel = root.AddComponent<MenuPanel>();
        root.SetActive(false);
        return panel;
    }

    public static GameObject Window(MenuPanel panel) => panel.Transform.GetChild(0).GameObject;

    /// <summary>A panel button named by its English text, labelled in the player's language.</summary>
    public static Button Button(GameObject parent, string[] texts, Vector2 offset, Vector2 size)
    {
        var button = ScreenStyle.Button(parent, texts[0], offset, size);
        Translate.Attach(button.GetComponentInChildren<UiText>(includeInactive: true)!, texts);
        return button;
    }

    /// <summary>The panel's back button along the bottom of its window.</summary>
    public static Button BackButton(MenuPanel panel, Vector2 offset, Vector2 size)
    {
        var back = Button(Window(panel), BackTexts, offset, size);
        back.OnClick.AddListener(panel.Close);
        return back;
    }

    /// <summary>A translated label at <paramref name="offset"/> from the middle of <paramref name="parent"/>.</summary>
    public static UiText Label(GameObject parent, string name, string[] texts, Vector2 offset, Vector2 size, float fontSize = LabelSize)
    {
        var go = ScreenStyle.Child(parent, name);
        go.AddComponent<UiRect>().PlaceAt(UiRect.Middle, offset, size);
        var label = ScreenStyle.Label(go, texts[0], fontSize);
        Translate.Attach(label, texts);
        return label;
    }

    /// <summary>An on/off chip: a box ticked while on and a label beside it in <paramref name="language"/>.</summary>
    public static Toggle Toggle(GameObject parent, string name, string text, int language, Vector2 offset, Vector2 size)
    {
        var go = ScreenStyle.Child(parent, name);
        go.AddComponent<UiRect>().PlaceAt(UiRect.Middle, offset, size);
        var chip = go.AddComponent<UiImage>();
        chip.Sprite = GameSprites.Get(SpriteNames.Ui.Button);
        chip.ImageType = ImageType.Sliced;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = chip;

        var box = ScreenStyle.Child(go, "Box");
        box.AddComponent<UiRect>().PlaceAt(new Vector2(0f, 0.5f), new Vector2(ToggleBoxInset, 0f), ToggleBoxSize);
        var boxImage = box.AddComponent<UiImage>();
        boxImage.Sprite = GameSprites.Get(SpriteNames.Ui.ToggleOff);
        boxImage.RaycastTarget = false;
        var check = ScreenStyle.Child(box, "Check");
        check.AddComponent<UiRect>().StretchToParent();
        var checkImage = check.AddComponent<UiImage>();
        checkImage.Sprite = GameSprites.Get(SpriteNames.Ui.ToggleOn);
        checkImage.RaycastTarget = false;
        toggle.Graphic = checkImage;

        var caption = ScreenStyle.Child(go, "Label");
        var captionRect = caption.AddComponent<UiRect>();
        captionRect.StretchToParent();
        captionRect.AnchoredPosition = new Vector2((ToggleBoxInset + ToggleBoxSize.X) / 2f, 0f);
        captionRect.SizeDelta = new Vector2(-(ToggleBoxInset + ToggleBoxSize.X), 0f);
        var label = ScreenStyle.Label(caption, text, ToggleLabelSize);
        label.Language = language;
        return toggle;
    }

    /// <summary>A 0-to-1 slider: a track, a fill up to the value and a knob at it.</summary>
    public static Slider Slider(GameObject parent, string name, Vector2 offset, Vector2 size)
    {
        var go = ScreenStyle.Child(parent, name);
        go.AddComponent<UiRect>().PlaceAt(UiRect.Middle, offset, size);
        var track = go.AddComponent<UiImage>();
        track.Sprite = GameSprites.Get(SpriteNames.Ui.SliderTrack);
        track.ImageType = ImageType.Sliced;

        var fill = ScreenStyle.Child(go, "Fill");
        var fillRect = fill.AddComponent<UiRect>();
        fillRect.StretchToParent();
        var fillImage = fill.AddComponent<UiImage>();
        fillImage.Sprite = GameSprites.Get(SpriteNames.Ui.SliderFill);
        fillImage.ImageType = ImageType.Sliced;
        fillImage.RaycastTarget = false;

        var knob = ScreenStyle.Child(go, "Knob");
        var knobRect = knob.AddComponent<UiRect>();
        knobRect.PlaceAt(UiRect.Middle, Vector2.Zero, SliderKnobSize);
        var knobImage = knob.AddComponent<UiImage>();
        knobImage.Sprite = GameSprites.Get(SpriteNames.Ui.SliderKnob);
        knobImage.RaycastTarget = false;

        var slider = go.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.FillRect = fillRect;
        slider.HandleRect = knobRect;
        return slider;
    }

    private static readonly AnimatedProperty WindowScale = AnimatedProperty.Of("window.scale", static (go, t) =>
    {
        var s = MathHelper.Lerp(StartScale, 1f, t);
        go.Transform.GetChild(0).LocalScale = new Vector3(s, s, 1f);
    });

    private static readonly AnimatedProperty Opacity = AnimatedProperty.Of("panel.alpha", static (go, a) =>
    {
        if (go.GetComponent<UiImage>() is { } dim)
        {
            dim.Color = new Color(ScreenStyle.Dim, a * DimAlpha);
        }
    });

    /// <summary>A clip that grows the window and fades the backdrop from <paramref name="from"/> to <paramref name="to"/> (0 hidden, 1 shown).</summary>
    public static AnimationClip Clip(string name, float seconds, float from, float to) =>
        new AnimationClip(name, WrapMode.Once)
            .Add(WindowScale, new Keyframe(0f, from), new Keyframe(seconds, to))
            .Add(Opacity, new Keyframe(0f, from), new Keyframe(seconds, to));
}
