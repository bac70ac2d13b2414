using System.Runtime.CompilerServices;

namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// One running waveform. Square and saw are band-limited (PolyBLEP) so high notes and fast sweeps
/// do not fold back into audible whistles.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform waveform;
    private readonly float duty;
    private readonly float sampleRate;
    private readonly NoiseGenerator? noise;
    private float phase;
    private float noiseLevel;

    /// <param name="duty">Fraction of a square's period spent high, 0.01..0.99.</param>
    /// <param name="seed">Seed of the noise waveform; ignored by the others.</param>
    /// <param name="startPhase">Where in its period the wave starts, 0..1.</param>
    public Oscillator(Waveform waveform, int sampleRate, float duty = 0.5f, uint seed = 1, float startPhase = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.waveform = waveform;
        this.duty = Math.Clamp(duty, 0.01f, 0.99f);
        this.sampleRate = sampleRate;
        phase = startPhase - MathF.Floor(startPhase);
        if (waveform == Waveform.Noise)
        {
            noise = new NoiseGenerator(seed);
            noiseLevel = noise.Next();
        }
    }

    /// <summary>The current sample, then advances by one sample at the given frequency in Hz.</summary>
    public float Next(float frequency)
    {
        Span<float> one = [0f];
        AddTo(one, [frequency], 1f, 1f);
        return one[0];
    }

    /// <summary>
    /// Runs the wave for as many samples as <paramref name="target"/> holds, the frequency of each
    /// being <paramref name="frequencies"/> times <paramref name="frequencyRatio"/>, and adds it in
    /// at <paramref name="gain"/>.
    /// </summary>
    public void AddTo(Span<float> target, ReadOnlySpan<float> frequencies, float frequencyRatio, float gain)
    {
        var count = Math.Min(target.Length, frequencies.Length);
        var output = target[..count];
        var input = frequencies[..count];
        var stepScale = frequencyRatio / sampleRate;
        // One loop per waveform keeps the choice out of the per-sample path.
        phase = waveform switch
        {
            Waveform.Sine => AddSine(output, input, stepScale, gain, phase),
            Waveform.Square => AddSquare(output, input, stepScale, gain, phase, duty),
            Waveform.Saw => AddSaw(output, input, stepScale, gain, phase),
            Waveform.Triangle => AddTriangle(output, input, stepScale, gain, phase),
            _ => AddNoise(output, input, stepScale, gain, phase),
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float AddSine(Span<float> output, ReadOnlySpan<float> frequencies, float stepScale, float gain, float p)
    {
        for (var i = 0; i < output.Length; i++)
        {
            output[i] += SineTable.At(p) * gain;
            p = Advance(p, frequencies[i] * stepScale);
        }
        return p;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float AddSquare(Span<float> output, ReadOnlySpan<float> frequencies, float stepScale, float gain, float p, float duty)
    {
        // A narrow pulse sits mostly low; moving it up by its mean keeps the wave centred on zero,
        // so mixes keep their headroom and a clip does not start or stop on an offset.
        var offset = 1f - 2f * duty;
        for (var i = 0; i < output.Length; i++)
        {
            var step = Step(frequencies[i] * stepScale);
            var value = (p < duty ? 1f : -1f) + offset;
            value += PolyBlep(p, step);
            value -= PolyBlep(Wrap(p + 1f - duty), step);
            output[i] += value * gain;
            p = Advance(p, step);
        }
        return p;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float AddSaw(Span<float> output, ReadOnlySpan<float> frequencies, float stepScale, float gain, float p)
    {
        for (var i = 0; i < output.Length; i++)
        {
            var step = Step(frequencies[i] * stepScale);
            output[i] += (2f * p - 1f - PolyBlep(p, step)) * gain;
            p = Advance(p, step);
        }
        return p;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float AddTriangle(Span<float> output, ReadOnlySpan<float> frequencies, float stepScale, float gain, float p)
    {
        for (var i = 0; i < output.Length; i++)
        {
            output[i] += (4f * MathF.Abs(Wrap(p + 0.75f) - 0.5f) - 1f) * gain;
            p = Advance(p, frequencies[i] * stepScale);
        }
        return p;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float AddNoise(Span<float> output, ReadOnlySpan<float> frequencies, float stepScale, float gain, float p)
    {
        for (var i = 0; i < output.Length; i++)
        {
            output[i] += noiseLevel * gain;
            p += Step(frequencies[i] * stepScale);
            if (p >= 1f)
            {
                p -= 1f;
                noiseLevel = noise!.Next();
            }
        }
        return p;
    }

    private static float Step(float cyclesPerSample) => Math.Clamp(cyclesPerSample, 0f, 1f);

    private static float Advance(float p, float step)
    {
        p += Step(step);
        return p >= 1f ? p - 1f : p;
    }

    private static float Wrap(float value) => value >= 1f ? value - 1f : value;

    // Smooths a unit jump at phase 0 over one sample either side of it.
    private static float PolyBlep(float t, float step)
    {
        if (step <= 0f)
        {
            return 0f;
        }
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1f;
        }
        if (t > 1f - step)
        {
            t = (t - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
