/*
 * Synthesizes the press's slam by layering three voices in one buffer. The boom and the crushed
 * noise start together, and the hiss enters 0.2 seconds later, as they fade. Soft clipping comes
 * before normalizing, so the final level is set on the already clipped mix.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.LevelObjects.Presses;

/// <summary>The press hitting home.</summary>
internal static class PressSounds
{
    /// <summary>
    /// The key that ties the sound to its user: GameSound registers Boom under it and
    /// PressTemplate.Mount looks the clip up by it.
    /// </summary>
    public const string Slam = "PressSlam";

    private const int Rate = GameSounds.SampleRate;

    /// <summary>A deep pitched-down boom, a burst of crushed noise and a short hiss of the hydraulics easing off.</summary>
    [GameSound(Slam, SoundKind.Effect)]
    public static SoundBuffer Boom() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(110f, 32f, 0.35f),
            Envelope = Envelope.Percussive(0.001f, 0.5f),
            Drive = 0.4f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(8000f),
            LowPass = new Sweep(5000f, 200f, 0.3f),
            Envelope = Envelope.Percussive(0.001f, 0.3f),
            Gain = 0.7f,
            Seed = 11,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(8000f),
            HighPassHz = 4000f,
            Envelope = new Envelope(0.05f, 0.1f, 0.3f, 0.2f),
            Gate = 0.2f,
            Gain = 0.2f,
            Seed = 12,
        }, atSeconds: 0.2f)
        .SoftClip(2f)
        .Normalize(0.95f);
}
