namespace Arcline.Platform.Audio.Synthesis;

/// <summary>The shape an <see cref="Oscillator"/> repeats once per period.</summary>
public enum Waveform
{
    Sine,

    /// <summary>High for the duty fraction of each period, low for the rest, shifted so its average is zero.</summary>
    Square,

    /// <summary>Rises from -1 to 1, then drops.</summary>
    Saw,

    Triangle,

    /// <summary>A new random level each period, so the frequency sets how bright the noise is.</summary>
    Noise,
}
