/*
 * Moves a running value part of the way toward each input, so every separate signal needs its own
 * instance.
 */
namespace Arcline.Platform.Audio.Synthesis;

/// <summary>A gentle 6 dB per octave low-pass: takes the edge off without ringing.</summary>
public sealed class OnePoleLowPass
{
    private readonly int sampleRate;
    private float coefficient;
    private float state;

    public OnePoleLowPass(float cutoffHz, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        // Stored first because SetCutoff reads it.
        this.sampleRate = sampleRate;
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(float cutoffHz)
    {
        var clamped = Math.Clamp(cutoffHz, 1f, sampleRate * 0.5f);
        // At the upper clamp this is 1 - e^-π, about 0.957, so the state still stops short of the
        // input.
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * clamped / sampleRate);
    }

    public float Process(float input)
    {
        state += coefficient * (input - state);
        return state;
    }
}
