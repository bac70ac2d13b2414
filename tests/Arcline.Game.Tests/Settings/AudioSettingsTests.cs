/*
 * Checks the volume panel from slider to store to mixer, in a SettingsRuntime whose menu scene
 * holds a hand-built AudioSettings panel. Opening the menu must bring the stored volumes to the
 * sliders, and moving a slider must write both the store and the mixer level. A level scene with a
 * StartVolume then shows that the stored value carries over to the next scene.
 */
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;

namespace Arcline.Game.Tests.Settings;

public class AudioSettingsTests
{
    /// <summary>The settings panel as the menu scene holds it: two slider children bound to the panel's handlers.</summary>
    private static void AddPanel(Scene scene)
    {
        var panel = new GameObject("Volume settings");
        var settings = panel.AddComponent<AudioSettings>();
        // The mixer comes from the scene's own runtime, the same one that LevelOf reads later.
        settings.audioMixer = AudioSystem.Of(scene.Runtime).Mixer;
        // The order matters: SlidersOf takes child 0 as the music slider and child 1 as the sounds
        // slider.
        foreach (var (name, handler) in new (string, Action<float>)[] { ("Music", settings.Music), ("Sounds", settings.Sounds) })
        {
            var child = new GameObject(name);
            child.Transform.SetParent(panel.Transform);
            child.AddComponent<Slider>().OnValueChanged.AddListener(handler);
        }
        scene.Add(panel);
    }

    private static void AddStartVolume(Scene scene) => scene.CreateObject("Volume").AddComponent<StartVolume>();

    private static (Slider Music, Slider Sounds) SlidersOf(SettingsRuntime game)
    {
        var panel = game.Scene.Find("Volume settings")!;
        return (panel.Transform.GetChild(0).GameObject.GetComponent<Slider>()!, panel.Transform.GetChild(1).GameObject.GetComponent<Slider>()!);
    }

    [Theory]
    [InlineData(null, null, 1f, 1f)]
    [InlineData(0.5f, 0.1f, 0.5f, 0.1f)]
    public void The_sliders_show_the_stored_volumes_when_the_panel_is_created(float? music, float? sounds, float musicShown, float soundsShown)
    {
        var game = new SettingsRuntime(buildMenu: AddPanel);
        // Stored before the menu opens, because the sliders are filled when the panel is created.
        // A null leaves the key absent, which must show as full volume, 1.
        if (music is { } m) game.Store.SetFloat(StoreKeys.Music, m);
        if (sounds is { } s) game.Store.SetFloat(StoreKeys.Sounds, s);

        game.Open(SettingsRuntime.Menu);

        var (musicSlider, soundsSlider) = SlidersOf(game);
        Assert.Equal((musicShown, soundsShown), (musicSlider.Value, soundsSlider.Value));
        Assert.Equal(musicShown, game.Store.GetFloat(StoreKeys.Music));
        Assert.Equal(StoredVolumes.MixerLevelOf(soundsShown), game.LevelOf(AudioMixer.SoundsParameter), 3);
    }

    [Fact]
    public void Moving_a_slider_stores_the_volume_and_sets_its_level_at_once_and_the_next_scene_keeps_it()
    {
        var game = new SettingsRuntime(buildMenu: AddPanel, buildLevel: AddStartVolume);
        game.Open(SettingsRuntime.Menu);

        // Setting the value raises OnValueChanged, which calls the panel's Music handler as a drag
        // would.
        SlidersOf(game).Music.Value = 0.5f;

        Assert.Equal(0.5f, game.Store.GetFloat(StoreKeys.Music));
        // 20 * ln(0.5) = -13.8629.
        Assert.Equal(-13.8629f, game.LevelOf(AudioMixer.MusicParameter), 3);

        // Wipes the level the slider set, so the value found in the next scene must have been read
        // from the store by StartVolume.
        StoredVolumes.Mute(game.Mixer);
        game.Open(SettingsRuntime.Level);

        Assert.Equal(-13.8629f, game.LevelOf(AudioMixer.MusicParameter), 3);
        // The sounds slider was not moved, so its group comes back from mute to full volume, 0 dB.
        Assert.Equal(0f, game.LevelOf(AudioMixer.SoundsParameter));
    }

    [Fact]
    public void A_slider_at_zero_silences_its_group()
    {
        var game = new SettingsRuntime(buildMenu: AddPanel);
        game.Open(SettingsRuntime.Menu);

        SlidersOf(game).Sounds.Value = 0f;

        // The fallback of 1 makes this fail if the zero was not stored at all.
        Assert.Equal(0f, game.Store.GetFloat(StoreKeys.Sounds, 1f));
        // The logarithm of 0 is minus infinity, and the mixer must turn that into a gain of
        // exactly 0.
        Assert.Equal(float.NegativeInfinity, game.LevelOf(AudioMixer.SoundsParameter));
        Assert.Equal(0f, game.Mixer.GainOf(MixerGroup.Sounds));
    }
}
