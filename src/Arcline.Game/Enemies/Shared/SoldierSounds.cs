/*
 * Synthesizes the soldier's death sound by adding three voices to an empty buffer and levelling
 * the mix; enemy templates ask for it by the `Death` name that the attribute carries.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Enemies.Shared;

/// <summary>The fall of a soldier: a servo dying down under a crunch of plates.</summary>
public static class SoldierSounds
{
    public const string Death = "SoldierDeath";

    private const int Rate = GameSounds.SampleRate;

    /// <summary>
    /// Normalize comes last so that 0.6 sets the level of the summed voices; a voice added after it
    /// would escape that level and change the balance.
    /// </summary>
    [GameSound(Death, SoundKind.Effect)]
    public static SoundBuffer SoldierDeath() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = new Sweep(420f, 60f, 0.55f),
            LowPass = new Sweep(2400f, 300f, 0.55f),
            Envelope = Envelope.Percussive(0.005f, 0.6f),
            Gain = 0.55f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(6000f),
            LowPass = Sweep.Constant(1800f),
            Envelope = Envelope.Percussive(0.001f, 0.18f),
            Gain = 0.7f,
            Seed = 5,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(120f, 45f, 0.3f),
            Envelope = Envelope.Percussive(0.002f, 0.32f),
        }, 0.32f)
        .Normalize(0.6f);
}
