using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Game.Settings;

/// <summary>
/// The volume settings panel: its first child carries the music slider, its second the sounds
/// slider, whose value-changed events the scene binds to <see cref="Music"/> and
/// <see cref="Sounds"/>.
/// </summary>
public sealed class AudioSettings : Component
{
    private const int MusicSliderChild = 0;
    private const int SoundsSliderChild = 1;

    /// <summary>The game's mixer; left empty, the runtime's one mixer.</summary>
    public AudioMixer? audioMixer;

    private IKeyValueStore Store => Runtime.Services.Get<IKeyValueStore>();

    private AudioMixer Mixer => audioMixer ?? AudioSystem.Of(Runtime).Mixer;

    /// <summary>Music slider handler: stores the volume and sets the music level at once.</summary>
    public void Music(float volume)
    {
        Store.SetFloat(StoreKeys.Music, volume);
        Mixer.SetFloat(AudioMixer.MusicParameter, StoredVolumes.MixerLevelOf(volume));
    }

    /// <summary>Sounds slider handler: stores the volume and sets the sounds level at once.</summary>
    public void Sounds(float volume)
    {
        Store.SetFloat(StoreKeys.Sounds, volume);
        Mixer.SetFloat(AudioMixer.SoundsParameter, StoredVolumes.MixerLevelOf(volume));
    }

    // The sliders show the stored volumes; a slider that this moves reports it through its
    // value-changed handler, which stores it again and sets the mixer.
    protected override void Awake()
    {
        var store = Store;
        SetSlider(MusicSliderChild, store.GetFloat(StoreKeys.Music, StoreKeys.MusicAbsent));
        SetSlider(SoundsSliderChild, store.GetFloat(StoreKeys.Sounds, StoreKeys.SoundsAbsent));
    }

    private void SetSlider(int childIndex, float volume)
    {
        if (childIndex < Transform.ChildCount
            && Transform.GetChild(childIndex).GameObject.GetComponentInChildren<Slider>(includeInactive: true) is { } slider)
        {
            slider.Value = volume;
        }
    }
}
