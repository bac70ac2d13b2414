namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// Everything that makes one synthesised sound: a waveform at a (sweeping) pitch, shaped by an
/// envelope and filters. A value, so recipes can derive variants with <c>with</c>.
/// </summary>
public sealed record Voice
{
    public Waveform Waveform { get; init; } = Waveform.Sine;

    /// <summary>High fraction of a square wave's period.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Frequency in Hz over time; for noise, how often a new random level is drawn.</summary>
    public Sweep Pitch { get; init; } = Sweep.Constant(440f);

    public float VibratoHz { get; init; }

    /// <summary>Vibrato depth either side of the pitch, in semitones.</summary>
    public float VibratoSemitones { get; init; }

    public Envelope Envelope { get; init; } = Envelope.Percussive(0.005f, 0.2f);

    /// <summary>Seconds the note is held before its release; percussive envelopes ignore it.</summary>
    public float Gate { get; init; }

    public float Gain { get; init; } = 1f;

    /// <summary>Cutoff of the resonant low-pass in Hz over time; null leaves the sound unfiltered.</summary>
    public Sweep? LowPass { get; init; }

    public float Resonance { get; init; } = ResonantLowPass.FlatResonance;

    /// <summary>Cutoff of a gentle high-pass in Hz; 0 for none.</summary>
    public float HighPassHz { get; init; }

    /// <summary>Soft-clip drive applied before the envelope; 0 keeps the wave clean.</summary>
    public float Drive { get; init; }

    /// <summary>Copies of the oscillator spread in pitch for a wide chorus-like sound.</summary>
    public int Unison { get; init; } = 1;

    /// <summary>Pitch spread between the outermost unison copies, in cents.</summary>
    public float DetuneCents { get; init; }

    public uint Seed { get; init; } = 1;

    /// <summary>Seconds from the start to the end of the release.</summary>
    public float Length => Envelope.Duration(Gate);

    /// <summary>This voice moved by a pitch ratio (2 is an octave up), held for <paramref name="gate"/> seconds.</summary>
    public Voice Transposed(float ratio, float gate) =>
        this with { Pitch = Pitch.Scaled(ratio), Gate = gate };
}
