/*
 * Synthesises the two one-shot sounds of the stunning floor trap. The zap lays a short noise burst
 * over a square tone that wobbles as it falls from 1400 to 300 Hz. The break mixes a noise fizzle,
 * dulled as its low-pass sinks, with three falling pops. Both are levelled last, so the voice
 * gains only set the balance within each sound.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.LevelObjects.Paralaizers;

internal static class ParalaizerSounds
{
    private const int Rate = GameSounds.SampleRate;
    private const float WhiteNoise = 48000f;

    /// <summary>A sharp stinging zap that wobbles down: the hero is caught.</summary>
    [GameSound(SoundNames.ParalyserZap, SoundKind.Effect)]
    public static SoundBuffer Zap() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Duty = 0.3f,
            Pitch = new Sweep(1400f, 300f, 0.35f),
            VibratoHz = 28f,
            VibratoSemitones = 2f,
            LowPass = Sweep.Constant(5000f),
            Envelope = Envelope.Percussive(0.001f, 0.4f),
            Gain = 0.6f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(WhiteNoise),
            HighPassHz = 2500f,
            Envelope = Envelope.Percussive(0.0005f, 0.06f),
        })
        .Normalize(0.7f);

    /// <summary>A fizzle and a couple of pops as the spent rail shorts out.</summary>
    [GameSound(SoundNames.ParalyserBreak, SoundKind.Effect)]
    public static SoundBuffer Break()
    {
        var sound = new SoundBuffer(Rate, 0f).Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(WhiteNoise),
            LowPass = new Sweep(7000f, 800f, 0.5f),
            HighPassHz = 400f,
            Envelope = Envelope.Percussive(0.01f, 0.55f),
            Gain = 0.7f,
        });
        // The first pop starts with the fizzle, and the last begins at 0.3 s, while the fizzle is
        // still fading.
        float[] pops = [0f, 0.12f, 0.3f];
        for (var i = 0; i < pops.Length; i++)
        {
            // Each pop starts 80 Hz lower than the one before, at 420, 340 and 260 Hz, and all
            // drop to 120 Hz.
            sound.Add(new Voice
            {
                Waveform = Waveform.Sine,
                Pitch = new Sweep(420f - i * 80f, 120f, 0.05f),
                Envelope = Envelope.Percussive(0.001f, 0.07f),
                Gain = 0.8f,
            }, atSeconds: pops[i]);
        }
        // Clipping alters the peaks, so the level is set after it.
        return sound.SoftClip(1.5f).Normalize(0.65f);
    }
}
