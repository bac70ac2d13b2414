/*
 * Synthesises the two sounds of the electric arc from layered voices mixed into an empty buffer.
 * The loop is made a seam longer than its playing time, filled with two steady hums and a row of
 * short noise snaps, then crossfaded and levelled. The zap mixes a noise burst with a saw falling
 * from 300 to 100 Hz, so it shares the hum's base pitch, and is levelled last, after tremolo and
 * clipping have changed its peaks.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.LevelObjects.Electros;

internal static class ElectroSounds
{
    private const int Rate = GameSounds.SampleRate;
    private const float WhiteNoise = 48000f;
    private const float CrackleLoopSeconds = 1.5f;
    /// <summary>
    /// Used three times, and the uses must agree: it lengthens the hum, delays the snaps and sets
    /// the crossfade.
    /// </summary>
    private const float CrackleSeamSeconds = 0.15f;

    // Mains hum: the arc's steady body under the crackle.
    private const float HumHz = 100f;

    /// <summary>A buzzing mains hum with irregular snaps of static over it.</summary>
    [GameSound(SoundNames.ArcCrackleLoop, SoundKind.EffectLoop)]
    public static SoundBuffer CrackleLoop()
    {
        var held = new Envelope(0f, 0f, 1f, 0f);
        // 1.5 + 0.15 = 1.65 s; both hum voices are gated to this, so they still sound in the
        // stretch the crossfade needs.
        var length = CrackleLoopSeconds + CrackleSeamSeconds;
        var sound = new SoundBuffer(Rate, 0f)
            .Add(new Voice
            {
                Waveform = Waveform.Saw,
                Pitch = Sweep.Constant(HumHz),
                LowPass = Sweep.Constant(900f),
                Envelope = held,
                Gate = length,
                Gain = 0.35f,
            })
            .Add(new Voice
            {
                Waveform = Waveform.Square,
                Pitch = Sweep.Constant(HumHz * 2f),
                LowPass = Sweep.Constant(1500f),
                Envelope = held,
                Gate = length,
                Gain = 0.12f,
            });
        // Uneven gaps keep the crackle from sounding like a beat. The times count from the end of
        // the seam, so the snaps start between 0.2 s and 1.55 s.
        float[] snaps = [0.05f, 0.11f, 0.3f, 0.34f, 0.52f, 0.71f, 0.77f, 0.95f, 1.13f, 1.21f, 1.4f];
        for (var i = 0; i < snaps.Length; i++)
        {
            // The remainders vary the snaps without random calls: decay steps through 0.012, 0.022
            // and 0.032, gain alternates 0.5 and 0.8. Snap 4 gets 0.022 and 0.5. Seeds 60 to 70
            // give each its own noise.
            sound.Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(WhiteNoise),
                HighPassHz = 2000f,
                Envelope = Envelope.Percussive(0.0005f, 0.012f + (i % 3) * 0.01f),
                Gain = 0.5f + (i % 2) * 0.3f,
                Seed = 60u + (uint)i,
            }, atSeconds: CrackleSeamSeconds + snaps[i]);
        }
        return sound.CrossfadeLoop(CrackleSeamSeconds).Normalize(0.35f);
    }

    /// <summary>A loud electric snap with a buzzing tail: the arc has found someone.</summary>
    [GameSound(SoundNames.ArcZap, SoundKind.Effect)]
    public static SoundBuffer Zap() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(WhiteNoise),
            HighPassHz = 1200f,
            Envelope = Envelope.Percussive(0.0005f, 0.08f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = new Sweep(HumHz * 3f, HumHz, 0.5f),
            LowPass = Sweep.Constant(2500f),
            Envelope = Envelope.Percussive(0.002f, 0.55f),
            Gain = 0.6f,
        })
        .Tremolo(35f, 0.6f)
        .SoftClip(2f)
        .Normalize(0.8f);
}
