/*
 * Synthesizes the stationary gunner's shot from a falling square wave and a noise burst, under the
 * name its template gives to the bullet it builds.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Enemies.StationaryGunners;

/// <summary>The long rifle: a deeper crack with a tail, heavier than the patrol's carbine.</summary>
public static class StationaryGunnerSounds
{
    public const string Shot = "HeavyRifleShot";

    private const int Rate = GameSounds.SampleRate;

    /// <summary>
    /// The order of the last two steps matters: SoftClip shapes the summed voices and alters their
    /// level, so Normalize follows it to bring the result to 0.7.
    /// </summary>
    [GameSound(Shot, SoundKind.Effect)]
    public static SoundBuffer HeavyRifleShot() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Duty = 0.25f,
            Pitch = new Sweep(300f, 70f, 0.22f),
            LowPass = new Sweep(3000f, 500f, 0.25f),
            Envelope = Envelope.Percussive(0.001f, 0.26f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(9000f),
            LowPass = new Sweep(7000f, 900f, 0.3f),
            Envelope = Envelope.Percussive(0.001f, 0.3f),
            Gain = 0.6f,
            Seed = 3,
        })
        .SoftClip(1.4f)
        .Normalize(0.7f);
}
