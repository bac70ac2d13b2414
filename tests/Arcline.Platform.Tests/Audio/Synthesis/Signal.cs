/*
 * Supplies the measurements and test tones that the synthesis tests share, so their thresholds
 * rest on the same definitions. Frequency, Rms and Peak read a span without changing it; Tone and
 * Sine build new arrays, at 44100 Hz unless told otherwise.
 */
namespace Arcline.Platform.Tests.Audio.Synthesis;

/// <summary>Measurements the synthesiser tests read sounds with.</summary>
internal static class Signal
{
    public const int SampleRate = 44100;

    /// <summary>Frequency in Hz from upward zero crossings, over a span of a steady tone.</summary>
    public static float Frequency(ReadOnlySpan<float> samples, int sampleRate = SampleRate)
    {
        var first = -1;
        var last = -1;
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Strictly below, then at or above zero: a sample of exactly 0 counts once, and a
            // signal starting at 0 has no crossing there.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                if (first < 0)
                {
                    first = i;
                }
                last = i;
                crossings++;
            }
        }
        // N crossings enclose N - 1 periods: 101 crossings spread over 10000 samples at 44100 Hz
        // give 441 Hz. Fewer than two leave no period to measure, so the result is 0.
        return crossings < 2 ? 0f : (crossings - 1) * sampleRate / (float)(last - first);
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        // Summing in double keeps small squares from being lost in a long total.
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, MathF.Abs(sample));
        }
        return peak;
    }

    public static float[] Tone(Func<float, float> waveAtTime, int count, int sampleRate = SampleRate) =>
        Enumerable.Range(0, count).Select(i => waveAtTime((float)i / sampleRate)).ToArray();

    public static float[] Sine(float hz, int count, int sampleRate = SampleRate) =>
        Tone(time => MathF.Sin(2f * MathF.PI * hz * time), count, sampleRate);
}
