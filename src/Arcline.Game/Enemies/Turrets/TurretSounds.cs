/*
 * Synthesizes the turret's shot from a low sine thud, a short noise burst and a quiet rising saw,
 * under the name the turret's template gives to its bullet.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Enemies.Turrets;

/// <summary>A mechanical autocannon thud with a servo whirr after it.</summary>
public static class TurretSounds
{
    public const string Shot = "TurretShot";

    private const int Rate = GameSounds.SampleRate;

    /// <summary>
    /// The saw is the whirr: its pitch climbs from 600 to 900, and the 0.08 passed with it places
    /// it after the thud. Bitcrush works on all three voices together, and Normalize runs last so
    /// the crushed mix ends at 0.7.
    /// </summary>
    [GameSound(Shot, SoundKind.Effect)]
    public static SoundBuffer TurretShot() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(160f, 50f, 0.1f),
            Envelope = Envelope.Percussive(0.001f, 0.16f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(5000f),
            LowPass = Sweep.Constant(2500f),
            Envelope = Envelope.Percussive(0.001f, 0.08f),
            Gain = 0.7f,
            Seed = 11,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = new Sweep(600f, 900f, 0.12f),
            LowPass = Sweep.Constant(1400f),
            Envelope = Envelope.Percussive(0.01f, 0.12f),
            Gain = 0.2f,
        }, 0.08f)
        .Bitcrush(6, 2)
        .Normalize(0.7f);
}
