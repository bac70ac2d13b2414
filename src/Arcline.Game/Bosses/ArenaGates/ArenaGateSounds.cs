/*
 * Mixes the closing wall's one sound from three voices: a filtered saw that grinds through the
 * slide, then a falling sine and a noise burst that both start as the slide ends.
 * ArenaGateTemplates puts it on the wall's AudioSource, and ArenaWall plays it once.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Bosses.ArenaGates;

/// <summary>The blast door slamming down behind the hero: a grinding slide ending in a boom.</summary>
public static class ArenaGateSounds
{
    public const string Close = "ArenaWallClose";

    private const int Rate = GameSounds.SampleRate;
    /// <summary>
    /// Equals ArenaGateTemplates.CloseSeconds, so the boom lands as the door reaches the floor;
    /// change both together.
    /// </summary>
    private const float SlideSeconds = 0.5f;

    [GameSound(Close, SoundKind.Effect)]
    public static SoundBuffer ArenaWallClose() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = new Sweep(90f, 60f, SlideSeconds),
            LowPass = Sweep.Constant(800f),
            Envelope = new Envelope(0.05f, 0f, 1f, 0.05f),
            Gate = SlideSeconds,
            Gain = 0.5f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(80f, 25f, 0.6f),
            Envelope = Envelope.Percussive(0.001f, 0.7f),
        }, SlideSeconds)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(6000f),
            LowPass = Sweep.Constant(1500f),
            Envelope = Envelope.Percussive(0.001f, 0.4f),
            Gain = 0.7f,
            Seed = 83,
        }, SlideSeconds)
        .SoftClip(1.5f)
        .Normalize(0.8f);
}
