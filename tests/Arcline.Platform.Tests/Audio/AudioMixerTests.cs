/*
 * Checks how AudioMixer turns decibel levels into linear gains and how its named parameters reach
 * the mixer groups. A level is written by parameter name with SetFloat, read back unchanged with
 * GetFloat, and applied through GainOf for a group.
 */
using Arcline.Platform.Audio;

namespace Arcline.Platform.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Gain is 10^(dB / 20), so -20 gives 0.1. At -80 the formula would still give 0.0001, but from
    /// there down the result is exactly 0, as it is for NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-79.99f, 0.0001f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_level_in_decibels_becomes_a_linear_gain_with_silence_at_the_floor(float decibels, float gain)
    {
        Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), 4);
    }

    [Fact]
    public void The_exposed_levels_keep_what_was_written_and_map_to_their_groups()
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.GetFloat(AudioMixer.MusicParameter, out var fresh));
        Assert.Equal(0f, fresh);

        Assert.True(mixer.SetFloat("Music", float.NegativeInfinity));
        Assert.True(mixer.SetFloat("Sounds", -6.0206f));

        Assert.True(mixer.GetFloat("Music", out var music));
        // The stored level stays negative infinity and is not clamped to the floor; only the gain
        // becomes 0. The unrouted group keeps gain 1 whatever the two levels are.
        Assert.Equal(float.NegativeInfinity, music);
        Assert.Equal((0f, 0.5f, 1f), (mixer.GainOf(MixerGroup.Music), MathF.Round(mixer.GainOf(MixerGroup.Sounds), 4), mixer.GainOf(MixerGroup.Unrouted)));
    }

    /// <summary>
    /// The lookup is case-sensitive, so "music" does not reach the "Music" level, and a failed read
    /// yields 0.
    /// </summary>
    [Theory]
    [InlineData("Master")]
    [InlineData("music")]
    [InlineData("")]
    public void Names_that_are_not_exposed_parameters_change_nothing_and_report_false(string name)
    {
        var mixer = new AudioMixer();

        Assert.False(mixer.SetFloat(name, -80f));
        Assert.False(mixer.GetFloat(name, out var value));

        Assert.Equal(0f, value);
        Assert.Equal((1f, 1f), (mixer.GainOf(MixerGroup.Music), mixer.GainOf(MixerGroup.Sounds)));
    }
}
