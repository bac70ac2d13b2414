namespace Arcline.Platform.Audio.Synthesis;

/// <summary>A gentle 6 dB per octave high-pass: what a one-pole low-pass at the same cutoff takes away.</summary>
public sealed class OnePoleHighPass
{
    private readonly OnePoleLowPass lowPass;

    public OnePoleHighPass(float cutoffHz, int sampleRate)
    {
        lowPass = new OnePoleLowPass(cutoffHz, sampleRate);
    }

    public void SetCutoff(float cutoffHz) => lowPass.SetCutoff(cutoffHz);

    public float Process(float input) => input - lowPass.Process(input);
}
