/*
 * Assembles the settings window and wires each control to the component that stores its value:
 * ChoiceOfLanguage for the chips, AudioSettings for the sliders and FullscreenSetting for the
 * switch. Build makes the objects and binds the events, while those components read the stored
 * values back and set the controls themselves. The returned panel is what the menu's Settings
 * button opens.
 */
using Arcline.Game.Screens.Menu;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Settings;

/// <summary>The settings panel: the language, the music and sounds volumes and fullscreen, each stored the moment it changes.</summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "Settings Panel";
    public const string MusicSliderName = "Music Slider";
    public const string SoundsSliderName = "Sounds Slider";
    public const string FullscreenToggleName = "Fullscreen Toggle";
    private static readonly Vector2 WindowSize = new(880f, 640f);
    private static readonly Vector2 RowLabelSize = new(260f, 50f);
    private static readonly Vector2 SliderSize = new(420f, 30f);
    private static readonly Vector2 ButtonSize = new(260f, 60f);
    private const float LabelColumn = -250f;
    private const float ControlColumn = 110f;

    public static MenuPanel Build(Scene scene)
    {
        var panel = MenuPanels.Create(scene, PanelName, MenuOrders.Panel, WindowSize, MenuTexts.Settings);
        var window = MenuPanels.Window(panel);

        MenuPanels.Label(window, "Language Label", SettingsTexts.Language, new Vector2(0f, -200f), RowLabelSize);
        var languages = ScreenStyle.Child(window, "Languages");
        languages.AddComponent<UiRect>().StretchToParent();
        var choice = languages.AddComponent<ChoiceOfLanguage>();
        // The array must stay in language index order, since ChoiceOfLanguage switches on the
        // toggle at the saved index and Select stores the index a chip passes.
        choice.toggles = LanguageToggles.Add(languages, new Vector2(0f, -110f), choice.Select);

        // The volume settings take their sliders from their first and second child.
        var volumes = ScreenStyle.Child(window, "Volumes");
        volumes.AddComponent<UiRect>().StretchToParent();
        var audio = volumes.AddComponent<AudioSettings>();
        audio.audioMixer = AudioSystem.Of(scene.Runtime).Mixer;
        // Must be created before the sounds slider: AudioSettings finds music at child 0 and
        // sounds at child 1, so swapping them would show each stored volume on the other slider.
        // The row labels go on the window instead, which keeps them out of that child count.
        var music = MenuPanels.Slider(volumes, MusicSliderName, new Vector2(ControlColumn, 0f), SliderSize);
        music.OnValueChanged.AddListener(audio.Music);
        var sounds = MenuPanels.Slider(volumes, SoundsSliderName, new Vector2(ControlColumn, 70f), SliderSize);
        sounds.OnValueChanged.AddListener(audio.Sounds);
        MenuPanels.Label(window, "Music Label", SettingsTexts.Music, new Vector2(LabelColumn, 0f), RowLabelSize).Alignment = TextAlignment.MiddleLeft;
        MenuPanels.Label(window, "Sounds Label", SettingsTexts.Sounds, new Vector2(LabelColumn, 70f), RowLabelSize).Alignment = TextAlignment.MiddleLeft;

        MenuPanels.Label(window, "Fullscreen Label", SettingsTexts.Fullscreen, new Vector2(LabelColumn, 140f), RowLabelSize).Alignment = TextAlignment.MiddleLeft;
        // The switch is placed 120 left of the sliders' column, at 110 - 120 = -10.
        var fullscreen = MenuPanels.Toggle(window, FullscreenToggleName, SettingsTexts.On[0], 0, new Vector2(ControlColumn - 120f, 140f), new Vector2(180f, 52f));
        var setting = fullscreen.GameObject.AddComponent<FullscreenSetting>();
        setting.toggle = fullscreen;
        // The toggle's second child must hold the UiText. It starts with the "On" texts, and
        // FullscreenSetting swaps in the "Off" array whenever the mode it shows is windowed.
        setting.label = Translate.Attach(fullscreen.Transform.GetChild(1).GameObject.GetComponent<UiText>()!, SettingsTexts.On);
        // Runs on a change of the switch; FullscreenSetting's own OnEnable sets the switch without
        // notifying, so merely showing the current mode stores nothing.
        fullscreen.OnValueChanged.AddListener(setting.Fullscreen);

        MenuPanels.BackButton(panel, new Vector2(0f, 245f), ButtonSize);
        return panel;
    }
}
