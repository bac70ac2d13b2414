using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Storage;

namespace Arcline.Game.Settings;

/// <summary>
/// The one rule between the stored music and sound volumes (linear, 0..1) and the mixer's
/// levels (decibels), shared by the scene start, the volume settings, the defeat screen and the
/// cutscenes.
/// </summary>
public static class StoredVolumes
{
    /// <summary>Mixer level of a stored volume: 20 x ln(v) dB. 1 gives 0 dB; 0 gives minus infinity, which the mixer plays as silence.</summary>
    public static float MixerLevelOf(float volume) => 20f * MathF.Log(volume);

    /// <summary>Sets "Music" and "Sounds" to the levels of the stored volumes, an absent volume counting as 1.</summary>
    public static void Apply(IKeyValueStore store, AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(mixer);
        mixer.SetFloat(AudioMixer.MusicParameter, MixerLevelOf(store.GetFloat(StoreKeys.Music, StoreKeys.MusicAbsent)));
        mixer.SetFloat(AudioMixer.SoundsParameter, MixerLevelOf(store.GetFloat(StoreKeys.Sounds, StoreKeys.SoundsAbsent)));
    }

    /// <summary>Silences both groups at the mute level, while a screen plays its own unrouted audio.</summary>
    public static void Mute(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        mixer.SetFloat(AudioMixer.MusicParameter, AudioMixer.SilenceDecibels);
        mixer.SetFloat(AudioMixer.SoundsParameter, AudioMixer.SilenceDecibels);
    }
}
