/*
 * Checks both directions of the slider's conversion to decibels. The values fit 40 * log10(value),
 * so 0.1 gives -40, with a floor where the level becomes silence.
 */
using Arcline.Desktop.Demo;
using Arcline.Platform.Audio;

namespace Arcline.Desktop.Tests.Audio;

public sealed class MixerLevelSliderTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -40f)]
    [InlineData(0f, AudioMixer.SilenceDecibels)]
    [InlineData(0.001f, AudioMixer.SilenceDecibels)] // far down the slider is silence, not -120 dB
    public void Slider_positions_map_to_decibels(float value, float decibels)
    {
        Assert.Equal(decibels, MixerLevelSlider.ToDecibels(value), 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void A_level_read_back_puts_the_slider_where_it_was(float value)
    {
        // Zero is included, so the silence level must lead back to 0.
        Assert.Equal(value, MixerLevelSlider.ToSliderValue(MixerLevelSlider.ToDecibels(value)), 4);
    }
}
