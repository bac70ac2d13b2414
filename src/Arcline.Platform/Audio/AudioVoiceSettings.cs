namespace Arcline.Platform.Audio;

/// <summary>
/// How a sound played at a point is heard: what a source would give it, taken once when it starts,
/// so the sound needs no object of its own to carry them.
/// </summary>
/// <param name="Volume">0..1, linear.</param>
/// <param name="OutputGroup">The mixer group whose level it plays under.</param>
/// <param name="SpatialBlend">0 plays flat in both ears; 1 pans fully by position against the listener.</param>
/// <param name="IgnoreListenerPause">Keeps playing through the global audio pause.</param>
public readonly record struct AudioVoiceSettings(float Volume, MixerGroup OutputGroup, float SpatialBlend, bool IgnoreListenerPause)
{
    /// <summary>The settings <paramref name="source"/> has now; later changes to it do not reach a sound already started.</summary>
    public static AudioVoiceSettings Of(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new AudioVoiceSettings(source.Volume, source.OutputGroup, source.SpatialBlend, source.IgnoreListenerPause);
    }
}
