using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.LevelObjects.Teleports;

/// <summary>The hero taken apart and put back together somewhere else.</summary>
internal static class TeleportSounds
{
    public const string Name = "Teleport";

    private const int Rate = GameSounds.SampleRate;

    /// <summary>A detuned saw sweeping up two octaves with a shimmering vibrato, a bright ping where it lands.</summary>
    [GameSound(Name, SoundKind.Effect)]
    public static SoundBuffer Warp() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = new Sweep(220f, 880f, 0.35f),
            LowPass = new Sweep(800f, 6000f, 0.35f),
            VibratoHz = 18f,
            VibratoSemitones = 0.6f,
            Unison = 3,
            DetuneCents = 12f,
            Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.15f),
            Gate = 0.3f,
            Gain = 0.6f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = Sweep.Constant(1760f),
            Envelope = Envelope.Percussive(0.002f, 0.3f),
            Gain = 0.4f,
        }, atSeconds: 0.32f)
        .Normalize(0.6f);
}
