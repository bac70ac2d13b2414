/*
 * Builds the demo's interface once, as objects under a canvas root, and wires its controls. Build
 * works down the panel with a running offset, placing language labels, the shake button, the
 * glitch toggle and two mixer sliders, then adds a separate bar frame under the root. The small
 * helpers create an object, place it and return it or its component so the caller can finish the
 * setup. Button and toggle call the director directly, sliders go through a MixerLevelSlider, and
 * the bar's fill image is returned because the director animates it on each update.
 */
using Arcline.Art;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;
using UiTextAlignment = Arcline.Platform.Ui.TextAlignment;

namespace Arcline.Desktop.Demo;

/// <summary>
/// The demo's interface: a panel with "Menu" in the game's seven languages (and a Devanagari
/// conjunct), a button that shakes the camera, a toggle for the glitches, the Music and Sounds
/// sliders bound to the mixer, and a bar filled from the left.
/// </summary>
public static class DemoInterface
{
    /// <summary>"Menu" in each language, by the game's language index, and a Hindi sample whose vowel sign goes before its consonant.</summary>
    public static readonly (string Text, int Language)[] Labels =
    [
        ("Menu", 0), ("Меню", 1), ("Speisekarte", 2), ("Menu", 3), ("मेन्यू", 4), ("メニュー", 5), ("菜單", 6), ("टि", 4),
    ];

    private const float PanelWidth = 400f;
    private const float PanelHeight = 680f;
    private const float Margin = 20f;
    private const float Inset = 28f;
    private const float RowHeight = 44f;
    private const float LabelSize = 28f;
    private const float KnobSize = 44f;
    /// <summary>
    /// The panel less an inset on both sides: 400 - 2 * 28 = 344.
    /// </summary>
    private const float ControlWidth = PanelWidth - 2 * Inset;
    private static readonly Color Ink = new(236, 240, 255);
    private static readonly Color Accent = new(255, 214, 120);

    /// <returns>The filled bar, for the director to animate.</returns>
    public static UiImage Build(Scene scene, DemoDirector director)
    {
        var root = scene.CreateObject("interface");
        root.AddComponent<Canvas>();

        var panel = Element(scene, root, "panel", new Vector2(1f, 0f), new Vector2(-Margin, Margin), new Vector2(PanelWidth, PanelHeight));
        Image(panel, GameSprites.Get(SpriteNames.Ui.Panel), ImageType.Sliced).Color = new Color(255, 255, 255, 235);

        // Offset of the next row within the panel; each block adds its own height and gap. It
        // starts at 28 and ends at 534, inside the panel's 680, so a new row has to fit in what
        // remains.
        var y = Inset;
        // Two labels share a row, so Labels must hold an even number of entries or the i + 1
        // lookup runs past the end. The present eight make four rows, 176 units in total.
        for (var i = 0; i < Labels.Length; i += 2)
        {
            Label(scene, panel, Labels[i], new Vector2(Inset, y), UiTextAlignment.MiddleLeft);
            Label(scene, panel, Labels[i + 1], new Vector2(PanelWidth / 2f, y), UiTextAlignment.MiddleLeft);
            y += RowHeight;
        }

        y += Inset / 2f;
        // The same 64 units of height are used for the button, its label and the advance of y
        // below; change them together.
        var buttonObject = Element(scene, panel, "shake-button", Vector2.Zero, new Vector2(Inset, y), new Vector2(ControlWidth, 64f));
        var buttonImage = Image(buttonObject, GameSprites.Get(SpriteNames.Ui.Button), ImageType.Sliced);
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        button.OnClick.AddListener(director.Shake);
        Text(Element(scene, buttonObject, "label", Vector2.Zero, Vector2.Zero, new Vector2(ControlWidth, 64f)), "Shake", LabelSize, Ink, bold: true);
        y += 64f + Inset / 2f;

        // The off picture stays on the toggle's own object, and the on picture is a child of the
        // same size handed to the toggle as its Graphic.
        var toggleObject = Element(scene, panel, "glitch-toggle", Vector2.Zero, new Vector2(Inset, y), new Vector2(103f, 56f));
        Image(toggleObject, GameSprites.Get(SpriteNames.Ui.ToggleOff), ImageType.Simple);
        var toggle = toggleObject.AddComponent<Toggle>();
        var on = Element(scene, toggleObject, "on", Vector2.Zero, Vector2.Zero, new Vector2(103f, 56f));
        toggle.Graphic = Image(on, GameSprites.Get(SpriteNames.Ui.ToggleOn), ImageType.Simple);
        // Set before the listener is attached, so this assignment does not reach the director. The
        // two agree anyway because the director's glitchEnabled also starts true.
        toggle.IsOn = true;
        toggle.OnValueChanged.AddListener(director.SetGlitchEnabled);
        var toggleLabel = Element(scene, panel, "glitch-label", Vector2.Zero, new Vector2(Inset + 120f, y), new Vector2(200f, 56f));
        Text(toggleLabel, "Glitch", LabelSize, Ink).Alignment = UiTextAlignment.MiddleLeft;
        y += 56f + Inset / 2f;

        var audio = AudioSystem.Of(scene.Runtime);
        // The parameter name serves as the visible caption, as part of the object names and as the
        // key into the mixer.
        foreach (var parameter in new[] { AudioMixer.MusicParameter, AudioMixer.SoundsParameter })
        {
            var caption = Element(scene, panel, parameter + "-label", Vector2.Zero, new Vector2(Inset, y), new Vector2(ControlWidth, 32f));
            Text(caption, parameter, 24f, Accent).Alignment = UiTextAlignment.MiddleLeft;
            y += 36f;
            // The slider starts from the mixer's present level, converted to slider units, so
            // opening the demo shows the current setting and does not impose one.
            audio.Mixer.GetFloat(parameter, out var level);
            MixerSlider(scene, panel, parameter, MixerLevelSlider.ToSliderValue(level), new Vector2(Inset, y));
            y += 48f;
        }

        var barFrame = Element(scene, root, "bar-frame", Vector2.Zero, new Vector2(Margin, Margin), new Vector2(420f, 50f));
        Image(barFrame, GameSprites.Get(SpriteNames.Ui.BarFrame), ImageType.Sliced);
        // The fill sits 8 units inside the frame on each side: 420 - 16 = 404 wide and 50 - 16 =
        // 34 high.
        var barFill = Element(scene, barFrame, "bar-fill", Vector2.Zero, new Vector2(8f, 8f), new Vector2(404f, 34f));
        var bar = Image(barFill, GameSprites.Get(SpriteNames.Ui.BarHealth), ImageType.Filled);
        // Full matches the director's cosine at time zero; its later updates overwrite this value.
        bar.FillAmount = 1f;
        return bar;
    }

    /// <summary>
    /// Builds one slider from a track, a fill and a knob, and ties it to a mixer parameter. The
    /// value must already be in slider units, as MixerLevelSlider.ToSliderValue returns it.
    /// </summary>
    private static void MixerSlider(Scene scene, GameObject panel, string parameter, float value, Vector2 at)
    {
        var sliderObject = Element(scene, panel, parameter + "-slider", Vector2.Zero, at, new Vector2(ControlWidth, 32f));
        var track = Stretched(scene, sliderObject, "track");
        Image(track, GameSprites.Get(SpriteNames.Ui.SliderTrack), ImageType.Sliced);
        // The slider moves the fill's right anchor and the handle's anchors to its value.
        var fill = Stretched(scene, sliderObject, "fill");
        // The fill is kept out of raycasts, as it is only a picture lying over the track.
        Image(fill, GameSprites.Get(SpriteNames.Ui.SliderFill), ImageType.Sliced).RaycastTarget = false;
        var handle = scene.CreateObject("handle", sliderObject.Transform);
        var handleRect = handle.AddComponent<UiRect>();
        // Both anchors share one point, so the knob keeps its 44 by 44 size while its position
        // follows the value across the track; 0.5 centres it vertically.
        handleRect.AnchorMin = handleRect.AnchorMax = new Vector2(value, 0.5f);
        handleRect.SizeDelta = new Vector2(KnobSize, KnobSize);
        Image(handle, GameSprites.Get(SpriteNames.Ui.SliderKnob), ImageType.Simple);

        var binding = sliderObject.AddComponent<MixerLevelSlider>();
        // The binding gets its parameter before Apply is attached below, so no change can arrive
        // while it lacks a target.
        binding.Parameter = parameter;
        var slider = sliderObject.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<UiRect>();
        slider.HandleRect = handle.GetComponent<UiRect>();
        slider.TargetGraphic = handle.GetComponent<UiImage>();
        // The starting value is set without notification and before the listener is attached, so
        // building the slider does not write the level back to the mixer.
        slider.SetValueWithoutNotify(value);
        slider.OnValueChanged.AddListener(binding.Apply);
    }

    /// <summary>
    /// Adds one language sample, half the panel less an inset wide: 400 / 2 - 28 = 172.
    /// </summary>
    private static void Label(Scene scene, GameObject panel, (string Text, int Language) label, Vector2 at, UiTextAlignment alignment)
    {
        var element = Element(scene, panel, "label-" + label.Text, Vector2.Zero, at, new Vector2(PanelWidth / 2f - Inset, RowHeight));
        var text = Text(element, label.Text, LabelSize, Ink);
        // The language is set for each label because the text alone does not tell it: "Menu"
        // appears under both index 0 and index 3.
        text.Language = label.Language;
        text.Alignment = alignment;
        text.WrapText = false;
    }

    private static GameObject Stretched(Scene scene, GameObject parent, string name)
    {
        var go = scene.CreateObject(name, parent.Transform);
        go.AddComponent<UiRect>().StretchToParent();
        return go;
    }

    /// <summary>An element of fixed size whose top-left corner sits <paramref name="offset"/> from the parent's point at <paramref name="anchor"/>.</summary>
    private static GameObject Element(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = scene.CreateObject(name, parent.Transform);
        go.AddComponent<UiRect>().PlaceAt(anchor, offset, size);
        return go;
    }

    private static UiImage Image(GameObject go, Arcline.Platform.Drawing.Sprite sprite, ImageType type)
    {
        var image = go.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.ImageType = type;
        return image;
    }

    /// <summary>
    /// Adds text with the outline shared by the whole interface. Raycasts are turned off so that a
    /// caption lying over a control, such as the one on the shake button, is not itself a pointer
    /// target.
    /// </summary>
    private static UiText Text(GameObject go, string text, float size, Color color, bool bold = false)
    {
        var label = go.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.OutlineWidth = 2f;
        label.OutlineColor = new Color(10, 8, 20);
        label.RaycastTarget = false;
        return label;
    }
}
