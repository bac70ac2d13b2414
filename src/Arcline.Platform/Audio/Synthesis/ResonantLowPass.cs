namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// A 12 dB per octave state-variable low-pass (trapezoidal form) whose resonance peaks at the cutoff;
/// it stays stable while the cutoff moves every sample, which filter sweeps need.
/// </summary>
public sealed class ResonantLowPass
{
    /// <summary>Resonance of a flat response with no peak.</summary>
    public const float FlatResonance = 0.7071f;

    private const float HighestCutoffFraction = 0.45f;

    private readonly int sampleRate;
    private readonly float damping;
    private float a1;
    private float a2;
    private float a3;
    private float band;
    private float low;

    /// <param name="resonance">Quality factor: 0.707 flat, 2..8 a clear peak, never below 0.5.</param>
    public ResonantLowPass(float cutoffHz, float resonance, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.sampleRate = sampleRate;
        damping = 1f / Math.Max(resonance, 0.5f);
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(float cutoffHz)
    {
        var clamped = Math.Clamp(cutoffHz, 10f, sampleRate * HighestCutoffFraction);
        var g = MathF.Tan(MathF.PI * clamped / sampleRate);
        a1 = 1f / (1f + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float input)
    {
        var v3 = input - low;
        var v1 = a1 * band + a2 * v3;
        var v2 = low + a2 * band + a3 * v3;
        band = 2f * v1 - band;
        low = 2f * v2 - low;
        return v2;
    }
}
