/*
 * Synthesises the warden's four sounds, each method mixing its voices into a new buffer and
 * setting the level last with Normalize, after layers and tremolo are in. The methods share no
 * state; the GameSound attribute ties each to a name constant, and Boss3Template asks for the
 * clips by those same names.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Bosses.ThirdBosses;

/// <summary>
/// The warden's cannon, the shimmer of its shield healing it, the hiss of a mine set down, and the
/// rising whine of its charged blow, loud enough that the hero hears it coming.
/// </summary>
public static class Boss3Sounds
{
    public const string Shot = "WardenShot";
    public const string Heal = "WardenHeal";
    public const string MineLaid = "WardenMineLaid";
    public const string Charge = "WardenCharge";

    private const int Rate = GameSounds.SampleRate;

    /// <summary>
    /// A falling saw gives the body of the shot, and a noise burst with half its decay time gives
    /// the crack at the start.
    /// </summary>
    [GameSound(Shot, SoundKind.Effect)]
    public static SoundBuffer WardenShot() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = new Sweep(420f, 90f, 0.16f),
            LowPass = Sweep.Constant(2500f),
            Envelope = Envelope.Percussive(0.001f, 0.2f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(5000f),
            LowPass = Sweep.Constant(3000f),
            Envelope = Envelope.Percussive(0.001f, 0.1f),
            Gain = 0.6f,
            Seed = 71,
        })
        .Normalize(0.7f);

    /// <summary>
    /// The second voice runs at one and a half times the first, 660 against 440, and both climb an
    /// octave over 1.8 seconds, so the interval holds throughout.
    /// </summary>
    [GameSound(Heal, SoundKind.Effect)]
    public static SoundBuffer WardenHeal() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(440f, 880f, 1.8f),
            Envelope = new Envelope(0.3f, 0.5f, 0.6f, 0.5f),
            Gate = 1.4f,
            Unison = 3,
            DetuneCents = 15f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Triangle,
            Pitch = new Sweep(660f, 1320f, 1.8f),
            Envelope = new Envelope(0.4f, 0.5f, 0.5f, 0.5f),
            Gate = 1.4f,
            Gain = 0.4f,
        })
        .Tremolo(8f, 0.3f)
        .Normalize(0.5f);

    /// <summary>
    /// A low clunk, then two equal blips placed at 0.25 and 0.45 seconds. It plays as the laying
    /// pose begins, not when the mine appears two seconds later.
    /// </summary>
    [GameSound(MineLaid, SoundKind.Effect)]
    public static SoundBuffer WardenMineLaid() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = Sweep.Constant(180f),
            LowPass = Sweep.Constant(900f),
            Envelope = Envelope.Percussive(0.001f, 0.08f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = Sweep.Constant(1760f),
            Envelope = Envelope.Percussive(0.001f, 0.06f),
            Gain = 0.4f,
        }, 0.25f)
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = Sweep.Constant(1760f),
            Envelope = Envelope.Percussive(0.001f, 0.06f),
            Gain = 0.4f,
        }, 0.45f)
        .Normalize(0.6f);

    /// <summary>
    /// Pitch, filter and gate all run 1.5 seconds, the same as Boss3Template.DelayKill, so the
    /// whine peaks as the blow falls due. The number is written out here, so a change of that delay
    /// must be repeated by hand.
    /// </summary>
    [GameSound(Charge, SoundKind.Effect)]
    public static SoundBuffer WardenCharge() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = new Sweep(110f, 880f, 1.5f),
            LowPass = new Sweep(400f, 4000f, 1.5f),
            Envelope = new Envelope(0.2f, 0f, 1f, 0.1f),
            Gate = 1.5f,
            Unison = 2,
            DetuneCents = 20f,
        })
        .Tremolo(18f, 0.4f)
        .Normalize(0.65f);
}
