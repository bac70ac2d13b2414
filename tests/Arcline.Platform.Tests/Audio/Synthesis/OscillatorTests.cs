/*
 * Examines oscillator output as a listener or analyser would: pitch, centring, duty, aliasing, and
 * seeded noise. Run drives an oscillator one sample at a time at a fixed frequency, and Goertzel
 * measures how much of one frequency the result holds. The last test checks that block rendering
 * and single steps agree exactly.
 */
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Platform.Tests.Audio.Synthesis;

public class OscillatorTests
{
    private const int OneSecond = Signal.SampleRate;

    [Theory]
    [InlineData(Waveform.Sine, 441f)]
    [InlineData(Waveform.Square, 441f)]
    [InlineData(Waveform.Saw, 441f)]
    [InlineData(Waveform.Triangle, 441f)]
    [InlineData(Waveform.Sine, 3000f)]
    [InlineData(Waveform.Saw, 55f)]
    public void Each_waveform_sounds_at_the_frequency_asked_for_and_stays_centred(Waveform waveform, float hz)
    {
        var samples = Run(new Oscillator(waveform, Signal.SampleRate), hz, OneSecond);

        Assert.Equal(hz, Signal.Frequency(samples), tolerance: 0.5f);
        Assert.Equal(0f, samples.Average(), tolerance: 0.01f);
        Assert.InRange(Signal.Peak(samples), 0.9f, 1.1f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0.125f)]
    public void A_square_spends_its_duty_fraction_high_and_has_no_offset(float duty)
    {
        // A plain square between -1 and 1 at duty 0.125 would average 0.125 - 0.875 = -0.75, so
        // the waveform has to be shifted to stay centred.
        var samples = Run(new Oscillator(Waveform.Square, Signal.SampleRate, duty), 100f, OneSecond);
        var high = samples.Max();

        // The threshold hangs on the measured maximum because centring moves the high level as the
        // duty changes.
        var highFraction = samples.Count(sample => sample > high - 0.1f) / (float)samples.Length;
        Assert.Equal(duty, highFraction, tolerance: 0.01f);
        Assert.Equal(0f, samples.Average(), tolerance: 0.001f);
    }

    [Fact]
    public void Band_limiting_keeps_a_high_saw_free_of_folded_back_tones()
    {
        // A naive 5 kHz saw at 44.1 kHz has its 9th harmonic (45 kHz) fold down to 900 Hz.
        var samples = Run(new Oscillator(Waveform.Saw, Signal.SampleRate), 5000f, OneSecond);

        // Over one second both 900 Hz and 5000 Hz complete whole cycles, so the strong fundamental
        // does not leak into the measurement of the weak folded tone.
        var folded = Goertzel(samples, 900f);
        var fundamental = Goertzel(samples, 5000f);
        Assert.True(folded < fundamental * 0.01f, $"900 Hz at {folded / fundamental:P2} of the fundamental");
    }

    [Fact]
    public void Noise_draws_a_new_level_at_its_frequency_and_repeats_for_the_same_seed()
    {
        // At a tenth of the sample rate each level lasts ten samples, so 1000 samples hold about
        // 100 levels and 99 changes between them.
        var rate = Signal.SampleRate / 10f;

        var first = Run(new Oscillator(Waveform.Noise, Signal.SampleRate, seed: 4), rate, 1000);
        var again = Run(new Oscillator(Waveform.Noise, Signal.SampleRate, seed: 4), rate, 1000);
        var other = Run(new Oscillator(Waveform.Noise, Signal.SampleRate, seed: 5), rate, 1000);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        var changes = Enumerable.Range(1, first.Length - 1).Count(i => first[i] != first[i - 1]);
        Assert.InRange(changes, 98, 100);
    }

    [Fact]
    public void Rendering_in_one_block_or_sample_by_sample_gives_the_same_wave()
    {
        // The frequency climbs from 200 to 2199 Hz, one hertz per sample, so a block path that
        // held one frequency for the whole block would differ.
        var frequencies = Enumerable.Range(0, 2000).Select(i => 200f + i).ToArray();
        var block = new float[frequencies.Length];
        new Oscillator(Waveform.Square, Signal.SampleRate, 0.3f).AddTo(block, frequencies, 1f, 1f);

        var single = new Oscillator(Waveform.Square, Signal.SampleRate, 0.3f);
        // One oscillator serves the whole sequence, because its phase must carry over from each
        // call to the next.
        var bySample = frequencies.Select(single.Next).ToArray();

        Assert.Equal(block, bySample);
    }

    private static float[] Run(Oscillator oscillator, float hz, int count) =>
        Enumerable.Range(0, count).Select(_ => oscillator.Next(hz)).ToArray();

    // Magnitude of one frequency in the signal.
    private static float Goertzel(float[] samples, float hz)
    {
        // A two-term recurrence that resonates at the wanted frequency. The final magnitude grows
        // with the number of samples, so only ratios between equally long signals mean anything.
        var coefficient = 2.0 * Math.Cos(2.0 * Math.PI * hz / Signal.SampleRate);
        double previous = 0, beforePrevious = 0;
        foreach (var sample in samples)
        {
            var current = sample + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        return (float)Math.Sqrt(previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious);
    }
}
