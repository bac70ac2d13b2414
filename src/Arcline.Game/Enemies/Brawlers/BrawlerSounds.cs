/*
 * Synthesises the brawler's punch as one buffer: a rising noise swish, then a sine thump and a
 * triangle ring that both start as the swish peaks.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Enemies.Brawlers;

/// <summary>A gauntlet landing: a swish, then a heavy metal knock.</summary>
public static class BrawlerSounds
{
    /// <summary>
    /// Shared by the attribute below and the clip lookup in BrawlerTemplate.
    /// </summary>
    public const string Strike = "BrawlerStrike";

    private const int Rate = GameSounds.SampleRate;
    /// <summary>
    /// Seconds of swish. It sets the sweep, the attack and the start of both knock voices, so
    /// changing it keeps them aligned.
    /// </summary>
    private const float Swish = 0.07f;

    [GameSound(Strike, SoundKind.Effect)]
    public static SoundBuffer BrawlerStrike() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(7000f),
            LowPass = new Sweep(800f, 4000f, Swish),
            Envelope = new Envelope(Swish, 0.02f, 0f, 0f),
            Gain = 0.35f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(190f, 55f, 0.12f),
            Envelope = Envelope.Percussive(0.001f, 0.18f),
        }, Swish)
        .Add(new Voice
        {
            Waveform = Waveform.Triangle,
            Pitch = new Sweep(900f, 640f, 0.1f),
            Envelope = Envelope.Percussive(0.001f, 0.12f),
            Gain = 0.3f,
        }, Swish)
        .SoftClip(2f)
        .Normalize(0.75f);
}
