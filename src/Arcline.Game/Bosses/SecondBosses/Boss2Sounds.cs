/*
 * Synthesises the walker's three sounds in code, each method starting from an empty buffer,
 * layering two voices and then shaping the mix. The GameSound attribute ties each method to a name
 * constant, and Boss2Template asks for the sounds by those same constants. Normalize comes last in
 * each chain, so the level it sets is not altered by the effects before it.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Bosses.SecondBosses;

/// <summary>
/// The walker's static-laden hum, which swells as the hero nears, its pulse cannon and the long
/// grinding fall of its collapse.
/// </summary>
public static class Boss2Sounds
{
    public const string Hum = "WalkerHum";
    public const string Shot = "WalkerShot";
    public const string Death = "WalkerDeath";

    private const int Rate = GameSounds.SampleRate;
    private const float HumSeconds = 2f;
    /// <summary>
    /// The hum's voices are held for 2 + 0.2 = 2.2 seconds, which gives the crossfade 0.2 seconds
    /// of extra sound to blend across the loop's seam.
    /// </summary>
    private const float HumFade = 0.2f;

    /// <summary>
    /// Both voices keep a flat envelope with no attack or release, since a swell or dip inside the
    /// buffer would be heard again on each pass of the loop.
    /// </summary>
    [GameSound(Hum, SoundKind.EffectLoop)]
    public static SoundBuffer WalkerHum() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = Sweep.Constant(73.4f),
            LowPass = Sweep.Constant(600f),
            Envelope = new Envelope(0f, 0f, 1f, 0f),
            Gate = HumSeconds + HumFade,
            Unison = 2,
            DetuneCents = 30f,
            Gain = 0.6f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(10000f),
            HighPassHz = 3000f,
            Envelope = new Envelope(0f, 0f, 1f, 0f),
            Gate = HumSeconds + HumFade,
            Gain = 0.35f,
            Seed = 61,
        })
        .Tremolo(13f, 0.5f)
        .Bitcrush(5, 3)
        .CrossfadeLoop(HumFade)
        .Normalize(0.5f);

    /// <summary>
    /// Both pitches fall within 0.15 seconds, the square from 1400 to 180 and the sine from 200 to
    /// 60, so a sharp crack lands on a low thump.
    /// </summary>
    [GameSound(Shot, SoundKind.Effect)]
    public static SoundBuffer WalkerShot() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = new Sweep(1400f, 180f, 0.15f),
            LowPass = Sweep.Constant(3000f),
            Envelope = Envelope.Percussive(0.001f, 0.18f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(200f, 60f, 0.15f),
            Envelope = Envelope.Percussive(0.001f, 0.2f),
            Gain = 0.7f,
        })
        .Bitcrush(6, 2)
        .Normalize(0.7f);

    /// <summary>
    /// The saw's gate of 0.9 plus its release of 0.7 gives 1.6 seconds, the length of its pitch and
    /// filter sweeps, so it falls for as long as it sounds.
    /// </summary>
    [GameSound(Death, SoundKind.Effect)]
    public static SoundBuffer WalkerDeath() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = new Sweep(160f, 30f, 1.6f),
            LowPass = new Sweep(2000f, 200f, 1.6f),
            Envelope = new Envelope(0.01f, 0.4f, 0.7f, 0.7f),
            Gate = 0.9f,
            Unison = 3,
            DetuneCents = 40f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(7000f),
            LowPass = new Sweep(5000f, 400f, 1.4f),
            Envelope = Envelope.Percussive(0.005f, 1.2f),
            Gain = 0.8f,
            Seed = 67,
        }, 0.5f)
        .SoftClip(1.8f)
        .Normalize(0.85f);
}
