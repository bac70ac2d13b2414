namespace Arcline.Platform.Audio.Synthesis;

/// <summary>A drum machine's kit made from sine sweeps and filtered noise, for unpitched tracks.</summary>
public static class Drums
{
    // Noise drawn anew every sample: plain white noise.
    private const float WhiteNoiseRate = 48000f;

    /// <summary>A sine dropping from a punchy 150 Hz to a 48 Hz boom, with a short click on top.</summary>
    public static Instrument Kick() => Kit(
        new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(150f, 48f, 0.09f),
            Envelope = Envelope.Percussive(0.002f, 0.32f),
        },
        new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(WhiteNoiseRate),
            LowPass = Sweep.Constant(3000f),
            Envelope = Envelope.Percussive(0.001f, 0.012f),
            Gain = 0.35f,
            Seed = 11,
        });

    /// <summary>A short falling tone for the body and bright noise for the rattle of the wires.</summary>
    public static Instrument Snare() => Kit(
        new Voice
        {
            Waveform = Waveform.Triangle,
            Pitch = new Sweep(230f, 170f, 0.05f),
            Envelope = Envelope.Percussive(0.001f, 0.09f),
            Gain = 0.55f,
        },
        new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(WhiteNoiseRate),
            LowPass = Sweep.Constant(9000f),
            HighPassHz = 1200f,
            Envelope = Envelope.Percussive(0.001f, 0.18f),
            Gain = 0.75f,
            Seed = 23,
        });

    public static Instrument ClosedHat() => Hat(0.045f, 0.5f);

    public static Instrument OpenHat() => Hat(0.26f, 0.4f);

    /// <summary>A long wash of high noise that marks the start of a section.</summary>
    public static Instrument Crash() => Kit(new Voice
    {
        Waveform = Waveform.Noise,
        Pitch = Sweep.Constant(WhiteNoiseRate),
        HighPassHz = 4000f,
        Envelope = Envelope.Percussive(0.002f, 1.4f),
        Gain = 0.45f,
        Seed = 41,
    });

    private static Instrument Hat(float decay, float gain) => Kit(new Voice
    {
        Waveform = Waveform.Noise,
        Pitch = Sweep.Constant(WhiteNoiseRate),
        HighPassHz = 7000f,
        Envelope = Envelope.Percussive(0.001f, decay),
        Gain = gain,
        Seed = 37,
    });

    private static Instrument Kit(params Voice[] layers) => new() { Layers = layers, HoldsNotes = false };
}
