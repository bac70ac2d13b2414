/*
 * Synthesises the menu click and the pause whoosh as sound buffers, under the names given in their
 * GameSound attributes. Both start from an empty buffer, add their voices and normalise last, so
 * the final figure sets the loudness and a voice's Gain matters only relative to the others.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Screens;

/// <summary>Menus and panels: quiet and quick, never in the way of the game.</summary>
internal static class InterfaceSounds
{
    private const int Rate = GameSounds.SampleRate;

    /// <summary>
    /// The sine lies an octave below the square, 900 against 1800, and its longer envelope lets the
    /// lower tone end the click.
    /// </summary>
    [GameSound(SoundNames.UiClick, SoundKind.Effect)]
    public static SoundBuffer Click() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = Sweep.Constant(1800f),
            LowPass = Sweep.Constant(6000f),
            Envelope = Envelope.Percussive(0.0005f, 0.018f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = Sweep.Constant(900f),
            Envelope = Envelope.Percussive(0.0005f, 0.03f),
            Gain = 0.6f,
        })
        .Normalize(0.45f);

    /// <summary>Air swept upward as the pause panel slides in.</summary>
    [GameSound(SoundNames.PauseWhoosh, SoundKind.Effect)]
    public static SoundBuffer PauseWhoosh() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(48000f),
            LowPass = new Sweep(350f, 4500f, 0.3f),
            Resonance = 2.5f,
            Envelope = Envelope.Percussive(0.14f, 0.22f),
        })
        .Normalize(0.5f);
}
