using System.Buffers;
using System.Runtime.CompilerServices;

namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// Turns a <see cref="Voice"/> into samples. Pure: the same voice always gives the same samples.
/// The per-sample loops here and in the oscillator, envelope and mixer are compiled fully optimised
/// at once: they run only at start-up, before tiered compilation would get round to them.
/// </summary>
public static class VoiceRenderer
{
    // Moving filters are re-tuned this often rather than every sample: inaudible, and tan() is not free.
    private const int CutoffUpdateInterval = 16;

    public static int SampleCount(Voice voice, int sampleRate) => (int)MathF.Ceiling(voice.Length * sampleRate);

    public static float[] Render(Voice voice, int sampleRate)
    {
        var samples = new float[SampleCount(voice, sampleRate)];
        Render(voice, sampleRate, samples);
        return samples;
    }

    /// <summary>Writes the voice over the start of <paramref name="target"/>, as far as its length or the target's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Voice voice, int sampleRate, Span<float> target)
    {
        var output = target[..Math.Min(SampleCount(voice, sampleRate), target.Length)];
        output.Clear();
        var frequencies = ArrayPool<float>.Shared.Rent(output.Length);
        FillFrequencies(voice, sampleRate, frequencies.AsSpan(0, output.Length));
        AddOscillators(voice, sampleRate, frequencies.AsSpan(0, output.Length), output);
        ArrayPool<float>.Shared.Return(frequencies);
        if (voice.LowPass is { } cutoff)
        {
            ApplyLowPass(output, cutoff, voice.Resonance, sampleRate);
        }
        if (voice.HighPassHz > 0f)
        {
            var highPass = new OnePoleHighPass(voice.HighPassHz, sampleRate);
            for (var i = 0; i < output.Length; i++)
            {
                output[i] = highPass.Process(output[i]);
            }
        }
        if (voice.Drive > 0f)
        {
            for (var i = 0; i < output.Length; i++)
            {
                output[i] = Distortion.SoftClip(output[i], voice.Drive);
            }
        }
        voice.Envelope.Apply(output, voice.Gate, sampleRate, voice.Gain);
    }

    // The frequency at every sample: the sweep, then the vibrato around it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillFrequencies(Voice voice, int sampleRate, Span<float> frequencies)
    {
        var count = frequencies.Length;
        var pitch = voice.Pitch;
        var sweepEnd = Math.Min((int)(pitch.Seconds * sampleRate), count);
        var ratio = pitch.SampleRatio(sampleRate);
        var linear = !pitch.IsConstant && ratio == 1f;
        var frequency = pitch.Start;
        for (var i = 0; i < sweepEnd; i++)
        {
            frequencies[i] = frequency;
            frequency = linear ? pitch.ValueAt((i + 1f) / sampleRate) : frequency * ratio;
        }
        frequencies[sweepEnd..].Fill(pitch.End);

        if (voice.VibratoSemitones != 0f && voice.VibratoHz > 0f)
        {
            var depth = voice.VibratoSemitones * MathF.Log(2f) / 12f;
            var cyclesPerSample = voice.VibratoHz / sampleRate;
            for (var i = 0; i < count; i++)
            {
                var vibratoPhase = cyclesPerSample * i;
                frequencies[i] *= MathF.Exp(depth * SineTable.At(vibratoPhase - MathF.Floor(vibratoPhase)));
            }
        }
    }

    private static void AddOscillators(Voice voice, int sampleRate, ReadOnlySpan<float> frequencies, Span<float> output)
    {
        var count = Math.Max(voice.Unison, 1);
        var gain = 1f / MathF.Sqrt(count);
        for (var o = 0; o < count; o++)
        {
            // Spread the copies evenly from -detune/2 to +detune/2 cents; copies that started in step
            // would add up to one loud spike before they drift apart.
            var cents = count == 1 ? 0f : voice.DetuneCents * (o / (count - 1f) - 0.5f);
            var startPhase = count == 1 ? 0f : (float)o / count;
            var oscillator = new Oscillator(voice.Waveform, sampleRate, voice.Duty, voice.Seed + (uint)o, startPhase);
            oscillator.AddTo(output, frequencies, MathF.Pow(2f, cents / 1200f), gain);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ApplyLowPass(Span<float> output, Sweep cutoff, float resonance, int sampleRate)
    {
        var filter = new ResonantLowPass(cutoff.Start, resonance, sampleRate);
        var moves = !cutoff.IsConstant;
        for (var i = 0; i < output.Length; i++)
        {
            if (moves && i % CutoffUpdateInterval == 0)
            {
                filter.SetCutoff(cutoff.ValueAt((float)i / sampleRate));
            }
            output[i] = filter.Process(output[i]);
        }
    }
}
