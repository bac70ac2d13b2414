using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.LevelObjects.Platforms;

/// <summary>A loose platform's warning rattle and the clank as its clamps let go.</summary>
internal static class PlatformSounds
{
    public const string Shake = "PlatformShake";
    public const string Drop = "PlatformDrop";

    private const int Rate = GameSounds.SampleRate;
    private const float NoiseHz = 8000f;

    /// <summary>Half a second of metal chattering: filtered noise ticks at a quickening rate over a low hum.</summary>
    [GameSound(Shake, SoundKind.Effect)]
    public static SoundBuffer Rattle()
    {
        var sound = new SoundBuffer(Rate, 0f).Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = Sweep.Constant(55f),
            LowPass = Sweep.Constant(400f),
            Envelope = new Envelope(0.05f, 0.1f, 0.6f, 0.15f),
            Gate = 0.4f,
            Gain = 0.35f,
        });
        var at = 0f;
        for (var i = 0; at < 0.5f; i++)
        {
            sound.Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(NoiseHz),
                LowPass = Sweep.Constant(3500f),
                HighPassHz = 900f,
                Envelope = Envelope.Percussive(0.001f, 0.025f),
                Gain = 0.5f,
                Seed = 40u + (uint)i,
            }, at);
            at += 0.06f - i * 0.003f;
        }
        return sound.Normalize(0.55f);
    }

    /// <summary>A heavy clank that falls away: a dropping square thud with a ring on top.</summary>
    [GameSound(Drop, SoundKind.Effect)]
    public static SoundBuffer Clank() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = new Sweep(140f, 45f, 0.3f),
            LowPass = new Sweep(1800f, 300f, 0.3f),
            Envelope = Envelope.Percussive(0.002f, 0.35f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = Sweep.Constant(930f),
            Envelope = Envelope.Percussive(0.001f, 0.25f),
            Gain = 0.25f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(NoiseHz),
            LowPass = new Sweep(4000f, 600f, 0.2f),
            Envelope = Envelope.Percussive(0.001f, 0.15f),
            Gain = 0.4f,
            Seed = 7,
        })
        .Normalize(0.7f);
}
