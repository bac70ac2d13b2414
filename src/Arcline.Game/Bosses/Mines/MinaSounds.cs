/*
 * Mixes the mine's burst from a noise crack, whose filter closes from 8000 to 500 as it fades, and
 * a sine thump falling from 110 to 30. MinaTemplate fetches it by name for the mine's blast.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Bosses.Mines;

/// <summary>A mine going off under the hero's feet: a sharp crack and a low thump.</summary>
public static class MinaSounds
{
    public const string Burst = "MineBurst";

    private const int Rate = GameSounds.SampleRate;

    /// <summary>
    /// Normalizing after the clipper makes 0.8 the final peak.
    /// </summary>
    [GameSound(Burst, SoundKind.Effect)]
    public static SoundBuffer MineBurst() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(10000f),
            LowPass = new Sweep(8000f, 500f, 0.5f),
            Envelope = Envelope.Percussive(0.001f, 0.5f),
            Seed = 79,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(110f, 30f, 0.4f),
            Envelope = Envelope.Percussive(0.001f, 0.45f),
            Gain = 0.9f,
        })
        .SoftClip(2f)
        .Normalize(0.8f);
}
