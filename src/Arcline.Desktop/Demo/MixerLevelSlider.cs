using Arcline.Platform.Audio;
using Arcline.Platform.Objects;

namespace Arcline.Desktop.Demo;

/// <summary>Binds a slider's 0..1 value to one of the mixer's exposed levels, loudness heard as the square of the slider.</summary>
public sealed class MixerLevelSlider : Component
{
    public string Parameter { get; set; } = AudioMixer.MusicParameter;

    /// <summary>Slider position to decibels: 0 is silence, 1 is full level.</summary>
    public static float ToDecibels(float value) =>
        value <= 0f ? AudioMixer.SilenceDecibels : Math.Max(AudioMixer.SilenceDecibels, 40f * MathF.Log10(value));

    public static float ToSliderValue(float decibels) =>
        decibels <= AudioMixer.SilenceDecibels ? 0f : Math.Clamp(MathF.Pow(10f, decibels / 40f), 0f, 1f);

    public void Apply(float value) => AudioSystem.Of(Runtime).Mixer.SetFloat(Parameter, ToDecibels(value));
}
