/*
 * Builds the gunship's three sounds by mixing synthesized voices and setting the peak level last.
 * Boss1Template fetches each by its name constant: the shot goes to the bullet, the strike to the
 * rocket flash, and the engine to a looping source on the boss. The first two are percussive
 * one-shots, while the engine has to repeat without a seam.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Bosses.FirstBosses;

/// <summary>The gunship's heavy cannon, the clang of a rocket striking its hull, its engine drone and the break-up.</summary>
public static class Boss1Sounds
{
    public const string Shot = "GunshipShot";
    public const string RocketHit = "GunshipRocketHit";
    public const string Engine = "GunshipEngine";

    private const int Rate = GameSounds.SampleRate;
    private const float EngineSeconds = 2f;
    private const float EngineFade = 0.2f;

    /// <summary>
    /// Soft clipping comes before normalizing, so the clipper shapes the summed voices and the last
    /// step alone sets the 0.75 peak.
    /// </summary>
    [GameSound(Shot, SoundKind.Effect)]
    public static SoundBuffer GunshipShot() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(120f, 35f, 0.2f),
            Envelope = Envelope.Percussive(0.001f, 0.28f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(6000f),
            LowPass = new Sweep(4000f, 600f, 0.2f),
            Envelope = Envelope.Percussive(0.001f, 0.18f),
            Gain = 0.8f,
            Seed = 41,
        })
        .SoftClip(1.5f)
        .Normalize(0.75f);

    /// <summary>
    /// The quiet square voice is the clang; it enters at 0.02 seconds, when the 0.002-second
    /// attacks of the other two are over.
    /// </summary>
    [GameSound(RocketHit, SoundKind.Effect)]
    public static SoundBuffer GunshipRocketHit() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(9000f),
            LowPass = new Sweep(6000f, 300f, 0.6f),
            Envelope = Envelope.Percussive(0.002f, 0.7f),
            Seed = 43,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(90f, 28f, 0.6f),
            Envelope = Envelope.Percussive(0.002f, 0.7f),
            Gain = 0.9f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = new Sweep(700f, 520f, 0.3f),
            LowPass = Sweep.Constant(2200f),
            Envelope = Envelope.Percussive(0.001f, 0.3f),
            Gain = 0.25f,
        }, 0.02f)
        .SoftClip(2f)
        .Normalize(0.85f);

    /// <summary>
    /// Both voices hold a flat level for 2 + 0.2 = 2.2 seconds, which gives the crossfade 0.2
    /// seconds of extra sound to blend across the loop point. An attack or release here would be
    /// heard as a dip on each pass.
    /// </summary>
    [GameSound(Engine, SoundKind.EffectLoop)]
    public static SoundBuffer GunshipEngine() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = Sweep.Constant(55f),
            LowPass = Sweep.Constant(500f),
            Envelope = new Envelope(0f, 0f, 1f, 0f),
            Gate = EngineSeconds + EngineFade,
            Unison = 3,
            DetuneCents = 12f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(3000f),
            LowPass = Sweep.Constant(900f),
            Envelope = new Envelope(0f, 0f, 1f, 0f),
            Gate = EngineSeconds + EngineFade,
            Gain = 0.3f,
            Seed = 47,
        })
        .Tremolo(6f, 0.2f)
        .CrossfadeLoop(EngineFade)
        .Normalize(0.3f);
}
