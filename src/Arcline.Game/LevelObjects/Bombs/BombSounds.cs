/*
 * Synthesises the two bomb sounds by layering voices into an empty SoundBuffer and levelling the
 * mix at the end. FuseLoop renders slightly more than one loop so that its ends can be blended,
 * while Blast is a one-shot of crack, rumble, thump and scattered debris.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.LevelObjects.Bombs;

internal static class BombSounds
{
    private const int Rate = GameSounds.SampleRate;
    private const float WhiteNoise = 48000f;

    // Two ticks a second, in step with the lamp's blink; the hiss runs under them.
    private const float FuseLoopSeconds = 1f;
    private const float FuseSeamSeconds = 0.1f;
    private const int TicksPerLoop = 2;

    /// <summary>A sputtering hiss with a dry tick every half second.</summary>
    [GameSound(SoundNames.BombFuseLoop, SoundKind.EffectLoop)]
    public static SoundBuffer FuseLoop()
    {
        // Holds full level for the whole gate, since a fade here would be heard as a dip on each
        // pass of the loop.
        var held = new Envelope(0f, 0f, 1f, 0f);
        // 1.1 seconds: one loop plus the extra tenth that the crossfade uses up.
        var length = FuseLoopSeconds + FuseSeamSeconds;
        var sound = new SoundBuffer(Rate, 0f)
            .Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(WhiteNoise),
                HighPassHz = 3500f,
                LowPass = Sweep.Constant(9000f),
                Envelope = held,
                Gate = length,
                Gain = 0.35f,
            })
            .Tremolo(23f, 0.5f);
        // Ticks start at 0.1 and 0.6 seconds, past the opening seam. In a one-second loop they
        // stay half a second apart across the repeat too.
        for (var i = 0; i < TicksPerLoop; i++)
        {
            sound.Add(new Voice
            {
                Waveform = Waveform.Triangle,
                Pitch = new Sweep(1900f, 1500f, 0.02f),
                Envelope = Envelope.Percussive(0.001f, 0.03f),
                Gain = 0.5f,
            }, atSeconds: FuseSeamSeconds + i * FuseLoopSeconds / TicksPerLoop);
        }
        // Normalising comes last, so the level is set on the blended loop.
        return sound.CrossfadeLoop(FuseSeamSeconds).Normalize(0.4f);
    }

    /// <summary>A hard crack, a deep thump and debris rattling down.</summary>
    [GameSound(SoundNames.BombBlast, SoundKind.Effect)]
    public static SoundBuffer Blast()
    {
        var sound = new SoundBuffer(Rate, 0f)
            .Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(WhiteNoise),
                Envelope = Envelope.Percussive(0.001f, 0.05f),
                Gain = 0.9f,
            })
            .Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(16000f),
                LowPass = new Sweep(4200f, 200f, 0.7f),
                Resonance = 1.1f,
                Envelope = Envelope.Percussive(0.003f, 0.85f),
            })
            .Add(new Voice
            {
                Waveform = Waveform.Sine,
                Pitch = new Sweep(110f, 32f, 0.45f),
                Envelope = Envelope.Percussive(0.002f, 0.55f),
                Gain = 1.3f,
            });
        // Start times in seconds; the gaps widen from 0.08 to 0.16, so the rattle slows as it dies
        // away.
        float[] debris = [0.18f, 0.26f, 0.37f, 0.5f, 0.66f];
        for (var i = 0; i < debris.Length; i++)
        {
            // Gain falls from 0.3 to 0.14 over the five pieces, and a ninth entry would take it
            // below zero. The seeds 40 to 44 give the pieces different noise.
            sound.Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(9000f),
                HighPassHz = 1800f,
                Envelope = Envelope.Percussive(0.001f, 0.03f),
                Gain = 0.3f - i * 0.04f,
                Seed = 40u + (uint)i,
            }, atSeconds: debris[i]);
        }
        // Clipping changes the peaks, so the final level is set after it.
        return sound.SoftClip(2.8f).Normalize(0.9f);
    }
}
