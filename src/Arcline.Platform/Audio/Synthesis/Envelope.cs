using System.Runtime.CompilerServices;

namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// Attack-decay-sustain-release loudness over a note, times in seconds, sustain as a level 0..1.
/// Decay and release bend like a natural fade but reach their target exactly, so a note ends in silence.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit that rises over <paramref name="attack"/> and fades to nothing over <paramref name="decay"/>.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, 0f);

    /// <summary>Seconds from the start to silence when the note is held for <paramref name="gate"/> seconds.</summary>
    public float Duration(float gate) => Sustain > 0f ? Math.Max(gate, 0f) + Math.Max(Release, 0f) : Math.Max(Attack + Decay, 0f);

    /// <summary>Level 0..1 at <paramref name="time"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float LevelAt(float time, float gate)
    {
        if (time < 0f || time >= Duration(gate))
        {
            return 0f;
        }
        if (Sustain <= 0f || time < gate)
        {
            return HeldLevel(time);
        }
        var fromLevel = HeldLevel(gate);
        return fromLevel * Fade((time - gate) / Release);
    }

    /// <summary>
    /// Multiplies each sample by the level at its time (sample <c>i</c> at <c>i / sampleRate</c>)
    /// and by <paramref name="gain"/>: the same levels as <see cref="LevelAt"/>, without its per-call work.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Span<float> samples, float gate, int sampleRate, float gain)
    {
        var duration = Duration(gate);
        var held = Sustain > 0f ? Math.Max(gate, 0f) : duration;
        var attackEnd = Math.Max(Attack, 0f);
        var decayEnd = attackEnd + Math.Max(Decay, 0f);
        var sustain = Math.Clamp(Sustain, 0f, 1f);
        var releaseFrom = HeldLevel(held);
        var timeStep = 1f / sampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * timeStep;
            float level;
            if (time >= duration)
            {
                level = 0f;
            }
            else if (time < held)
            {
                if (time < attackEnd)
                {
                    level = time / Attack;
                }
                else if (time < decayEnd)
                {
                    level = sustain + (1f - sustain) * Fade((time - attackEnd) / Decay);
                }
                else
                {
                    level = sustain;
                }
            }
            else
            {
                level = releaseFrom * Fade((time - held) / Release);
            }
            samples[i] *= level * gain;
        }
    }

    private float HeldLevel(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }
        var intoDecay = time - Math.Max(Attack, 0f);
        if (intoDecay < Decay)
        {
            return Sustain + (1f - Sustain) * Fade(intoDecay / Decay);
        }
        return Math.Clamp(Sustain, 0f, 1f);
    }

    // 1 at the start of a fade, 0 at its end, falling fast first.
    private static float Fade(float progress)
    {
        var remaining = 1f - Math.Clamp(progress, 0f, 1f);
        return remaining * remaining;
    }
}
