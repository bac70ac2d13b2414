using System.Runtime.CompilerServices;

namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// A mono buffer a sound is assembled in: voices and other sounds mixed in at times in seconds,
/// then shaped and levelled, and finally handed out as an <see cref="AudioClip"/>.
/// Every operation changes this buffer and returns it, so a recipe reads as one chain.
/// </summary>
public sealed class SoundBuffer
{
    private float[] samples;

    public SoundBuffer(int sampleRate, float seconds)
        : this(sampleRate, new float[(int)MathF.Ceiling(Math.Max(seconds, 0f) * sampleRate)])
    {
    }

    public SoundBuffer(int sampleRate, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        this.samples = samples ?? throw new ArgumentNullException(nameof(samples));
    }

    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => samples;

    public int Length => samples.Length;

    public float Seconds => (float)samples.Length / SampleRate;

    /// <summary>Largest absolute sample value.</summary>
    public float Peak
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            var peak = 0f;
            foreach (var sample in samples)
            {
                peak = Math.Max(peak, MathF.Abs(sample));
            }
            return peak;
        }
    }

    public int ToSample(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Synthesises <paramref name="voice"/> and mixes it in from <paramref name="atSeconds"/>; the buffer grows to fit it.</summary>
    public SoundBuffer Add(Voice voice, float atSeconds = 0f, float gain = 1f) =>
        Mix(VoiceRenderer.Render(voice, SampleRate), atSeconds, gain);

    /// <summary>Mixes samples in from <paramref name="atSeconds"/>; the buffer grows to fit them.</summary>
    public SoundBuffer Mix(ReadOnlySpan<float> source, float atSeconds = 0f, float gain = 1f)
    {
        var offset = Math.Max(ToSample(atSeconds), 0);
        GrowTo(offset + source.Length);
        SampleMixing.Add(samples, source, offset, gain);
        return this;
    }

    public SoundBuffer Mix(SoundBuffer other, float atSeconds = 0f, float gain = 1f) => Mix(other.Samples, atSeconds, gain);

    public SoundBuffer LowPass(float cutoffHz)
    {
        var filter = new OnePoleLowPass(cutoffHz, SampleRate);
        return Map(filter.Process);
    }

    public SoundBuffer HighPass(float cutoffHz)
    {
        var filter = new OnePoleHighPass(cutoffHz, SampleRate);
        return Map(filter.Process);
    }

    public SoundBuffer ResonantLowPass(Sweep cutoff, float resonance)
    {
        var filter = new ResonantLowPass(cutoff.Start, resonance, SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            if (!cutoff.IsConstant)
            {
                filter.SetCutoff(cutoff.ValueAt((float)i / SampleRate));
            }
            samples[i] = filter.Process(samples[i]);
        }
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer SoftClip(float drive)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Distortion.SoftClip(samples[i], drive);
        }
        return this;
    }

    /// <summary>Fewer levels and a lower effective rate: each value is held for <paramref name="holdSamples"/> samples.</summary>
    public SoundBuffer Bitcrush(int bits, int holdSamples = 1)
    {
        var hold = Math.Max(holdSamples, 1);
        var held = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % hold == 0)
            {
                held = Distortion.Quantize(samples[i], bits);
            }
            samples[i] = held;
        }
        return this;
    }

    /// <summary>Loudness swaying by ±<paramref name="depth"/> (0..1) around its level, <paramref name="hz"/> times a second.</summary>
    public SoundBuffer Tremolo(float hz, float depth)
    {
        var step = 2f * MathF.PI * hz / SampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= 1f - depth + depth * MathF.Cos(step * i);
        }
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer Gain(float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
        return this;
    }

    /// <summary>Scales the whole sound so its peak is exactly <paramref name="peak"/>; silence stays silent.</summary>
    public SoundBuffer Normalize(float peak)
    {
        var current = Peak;
        return current > 0f ? Gain(peak / current) : this;
    }

    public SoundBuffer FadeIn(float seconds)
    {
        var count = Math.Min(ToSample(seconds), samples.Length);
        for (var i = 0; i < count; i++)
        {
            samples[i] *= (float)i / count;
        }
        return this;
    }

    public SoundBuffer FadeOut(float seconds)
    {
        var count = Math.Min(ToSample(seconds), samples.Length);
        for (var i = 0; i < count; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / count;
        }
        return this;
    }

    /// <summary>
    /// Makes a continuous sound (noise, a drone) loop: the last <paramref name="fadeSeconds"/> are
    /// cross-faded into the start with equal power and then cut off, so the new end runs straight on
    /// into the new start. The buffer gets shorter by the fade.
    /// </summary>
    public SoundBuffer CrossfadeLoop(float fadeSeconds)
    {
        var fade = Math.Min(ToSample(fadeSeconds), samples.Length / 2);
        var loopLength = samples.Length - fade;
        var looped = samples[..loopLength];
        for (var i = 0; i < fade; i++)
        {
            var progress = (float)i / fade;
            var incoming = MathF.Sqrt(progress);
            var outgoing = MathF.Sqrt(1f - progress);
            looped[i] = samples[i] * incoming + samples[loopLength + i] * outgoing;
        }
        samples = looped;
        return this;
    }

    public AudioClip ToClip(string name) => new(name, SampleRate, samples[..]);

    private SoundBuffer Map(Func<float, float> transform)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = transform(samples[i]);
        }
        return this;
    }

    private void GrowTo(int length)
    {
        if (length > samples.Length)
        {
            Array.Resize(ref samples, length);
        }
    }
}
