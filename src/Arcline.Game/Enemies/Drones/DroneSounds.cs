/*
 * Synthesises the two drone sounds: a hum made to repeat without a break, and a one-shot burst.
 * DroneTemplate fetches both by the names declared here, the hum for a looping source and the
 * burst for the child released on contact.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Enemies.Drones;

/// <summary>The drone's rotor hum, which warns of it before it is seen, and its crackling burst.</summary>
public static class DroneSounds
{
    public const string Hum = "DroneHum";
    public const string Burst = "DroneBurst";

    private const int Rate = GameSounds.SampleRate;
    private const float HumSeconds = 1f;
    /// <summary>
    /// Extra seconds rendered past the loop length, giving CrossfadeLoop a tail to blend over the
    /// join.
    /// </summary>
    private const float HumFade = 0.1f;

    /// <summary>
    /// Both voices hold full level with no attack or release, as a fade would be heard on every
    /// repeat. Tremolo comes before the crossfade so that its wobble is blended across the join
    /// too.
    /// </summary>
    [GameSound(Hum, SoundKind.EffectLoop)]
    public static SoundBuffer DroneHum() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = Sweep.Constant(110f),
            LowPass = Sweep.Constant(700f),
            Envelope = new Envelope(0f, 0f, 1f, 0f),
            Gate = HumSeconds + HumFade,
            Unison = 3,
            DetuneCents = 18f,
            Gain = 0.5f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = Sweep.Constant(220f),
            Envelope = new Envelope(0f, 0f, 1f, 0f),
            Gate = HumSeconds + HumFade,
            Gain = 0.25f,
        })
        .Tremolo(24f, 0.35f)
        .CrossfadeLoop(HumFade)
        .Normalize(0.35f);

    /// <summary>
    /// Bitcrush runs on the finished mix, so noise, square and sine break up together; Normalize
    /// then sets the level.
    /// </summary>
    [GameSound(Burst, SoundKind.Effect)]
    public static SoundBuffer DroneBurst() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(12000f),
            HighPassHz = 1500f,
            Envelope = Envelope.Percussive(0.001f, 0.25f),
            Seed = 7,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = new Sweep(1800f, 200f, 0.2f),
            Envelope = Envelope.Percussive(0.001f, 0.22f),
            Gain = 0.4f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(150f, 40f, 0.2f),
            Envelope = Envelope.Percussive(0.001f, 0.25f),
            Gain = 0.7f,
        })
        .Bitcrush(4, 2)
        .Normalize(0.7f);
}
