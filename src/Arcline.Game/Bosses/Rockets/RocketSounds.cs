/*
 * Mixes two synthesized voices into one buffer, registered under the name that RocketTemplate
 * looks up for the rocket's audio source.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Bosses.Rockets;

/// <summary>A rocket leaving its rail: a clunk of the clamp, then a rising roar.</summary>
public static class RocketSounds
{
    public const string Launch = "RocketLaunch";

    private const int Rate = GameSounds.SampleRate;

    /// <summary>
    /// The square voice falls from 300 to 120 and dies fast; the noise enters 0.04 later while its
    /// low-pass opens from 500 to 5000, which makes the rise.
    /// </summary>
    [GameSound(Launch, SoundKind.Effect)]
    public static SoundBuffer RocketLaunch() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = new Sweep(300f, 120f, 0.05f),
            LowPass = Sweep.Constant(1500f),
            Envelope = Envelope.Percussive(0.001f, 0.06f),
            Gain = 0.5f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(8000f),
            LowPass = new Sweep(500f, 5000f, 0.9f),
            Envelope = new Envelope(0.15f, 0.3f, 0.6f, 0.4f),
            Gate = 0.8f,
            Seed = 53,
        }, 0.04f)
        .Normalize(0.7f);
}
