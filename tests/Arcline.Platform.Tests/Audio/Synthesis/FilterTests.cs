/*
 * Measures filters by their effect on sound: a sine goes in, and Gain compares the output level
 * with the input level once the start-up transient has passed. Filters carry state from sample to
 * sample, so a fresh one is built for each measurement. The last test feeds noise through a moving
 * cutoff and looks only for bounded output.
 */
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Platform.Tests.Audio.Synthesis;

public class FilterTests
{
    private const int Count = Signal.SampleRate / 2;

    /// <summary>
    /// Half power at the cutoff means an amplitude of 1/sqrt(2), about 0.707, hence the 0.65 to
    /// 0.75 range. A decade above, a single pole leaves roughly a tenth.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.95f, 1.01f)]
    [InlineData(1000f, 0.65f, 0.75f)]
    [InlineData(10000f, 0.05f, 0.15f)]
    public void The_one_pole_low_pass_lets_lows_through_and_halves_power_at_its_cutoff(float hz, float lowest, float highest)
    {
        var filter = new OnePoleLowPass(1000f, Signal.SampleRate);

        Assert.InRange(Gain(Signal.Sine(hz, Count), filter.Process), lowest, highest);
    }

    [Theory]
    [InlineData(100f, 0.05f, 0.15f)]
    [InlineData(10000f, 0.9f, 1.01f)]
    public void The_one_pole_high_pass_does_the_opposite(float hz, float lowest, float highest)
    {
        var filter = new OnePoleHighPass(1000f, Signal.SampleRate);

        Assert.InRange(Gain(Signal.Sine(hz, Count), filter.Process), lowest, highest);
    }

    /// <summary>
    /// For a two-pole low-pass the gain at the cutoff is about the resonance itself, so 4 gives
    /// roughly 4.
    /// </summary>
    [Theory]
    [InlineData(ResonantLowPass.FlatResonance, 0.65f, 0.75f)]
    [InlineData(4f, 3.5f, 4.5f)]
    public void The_resonant_low_pass_peaks_at_its_cutoff_by_its_resonance(float resonance, float lowest, float highest)
    {
        var atCutoff = new ResonantLowPass(2000f, resonance, Signal.SampleRate);
        var wellAbove = new ResonantLowPass(2000f, resonance, Signal.SampleRate);

        Assert.InRange(Gain(Signal.Sine(2000f, Count), atCutoff.Process), lowest, highest);
        // Three octaves up two poles are some 36 dB down, where one pole would be only 18.
        Assert.True(Gain(Signal.Sine(16000f, Count), wellAbove.Process) < 0.03f);
    }

    [Fact]
    public void The_resonant_low_pass_stays_stable_while_its_cutoff_sweeps_every_sample()
    {
        var filter = new ResonantLowPass(100f, 8f, Signal.SampleRate);
        var noise = new NoiseGenerator(3);
        var output = new float[Count];
        for (var i = 0; i < output.Length; i++)
        {
            // The cutoff swings between 100 and 19100 Hz, staying below the 22050 Hz Nyquist
            // limit, and rises and falls about seven times over the run.
            filter.SetCutoff(100f + 19000f * MathF.Abs(MathF.Sin(i * 0.001f)));
            output[i] = filter.Process(noise.Next());
        }

        Assert.All(output, sample => Assert.True(float.IsFinite(sample) && MathF.Abs(sample) < 20f));
    }

    // RMS out over RMS in, after the filter has settled.
    private static float Gain(float[] input, Func<float, float> process)
    {
        // ToArray runs the stateful filter once over the input, in order; enumerating the query
        // again would filter with leftover state.
        var output = input.Select(process).ToArray();
        var settled = input.Length / 4;
        return Signal.Rms(output.AsSpan(settled)) / Signal.Rms(input.AsSpan(settled));
    }
}
