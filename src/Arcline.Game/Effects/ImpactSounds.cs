/*
 * Builds one-shot impact effects by mixing synthesised voices into a fresh buffer. The GameSound
 * attribute ties each method to a name and a sound kind. Noise supplies the crack or blast, and a
 * falling sine or triangle supplies the weight or ring beneath it. Add changes the buffer in place
 * and returns it, so layers can be chained or added from a loop. Shaping comes after the last
 * voice: soft clipping where used, then Normalize, which sets how loud the effect is against the
 * others.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Effects;

/// <summary>Things being hit, blown up and smashed.</summary>
internal static class ImpactSounds
{
    private const int Rate = GameSounds.SampleRate;
    /// <summary>
    /// The highest pitch given to noise voices here; the remaining ones run from 3000 to 12000.
    /// </summary>
    private const float WhiteNoise = 48000f;

    /// <summary>A dull thud with a wet edge.</summary>
    [GameSound(SoundNames.BodyHit, SoundKind.Effect)]
    public static SoundBuffer BodyHit() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(170f, 70f, 0.07f),
            Envelope = Envelope.Percussive(0.001f, 0.1f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(4000f),
            LowPass = Sweep.Constant(1200f),
            Envelope = Envelope.Percussive(0.001f, 0.06f),
            Gain = 0.6f,
        })
        .Normalize(0.6f);

    /// <summary>A spark, a short metallic ping and a small knock.</summary>
    [GameSound(SoundNames.WallHit, SoundKind.Effect)]
    public static SoundBuffer WallHit() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(WhiteNoise),
            HighPassHz = 2500f,
            Envelope = Envelope.Percussive(0.001f, 0.035f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Triangle,
            Pitch = new Sweep(2600f, 2000f, 0.06f),
            Envelope = Envelope.Percussive(0.001f, 0.08f),
            Gain = 0.35f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(3000f),
            LowPass = Sweep.Constant(900f),
            Envelope = Envelope.Percussive(0.001f, 0.03f),
            Gain = 0.4f,
            Seed = 9,
        })
        .Normalize(0.5f);

    /// <summary>
    /// A noise blast that darkens as its low-pass falls from 3000 to 300, over a sine sinking from
    /// 90 to 35. SoftClip works on the two voices summed, and Normalize follows it so that the
    /// final level doesn't depend on how hard the clipper was driven.
    /// </summary>
    [GameSound(SoundNames.SmallExplosion, SoundKind.Effect)]
    public static SoundBuffer SmallExplosion() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(WhiteNoise),
            LowPass = new Sweep(3000f, 300f, 0.4f),
            Envelope = Envelope.Percussive(0.002f, 0.45f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(90f, 35f, 0.3f),
            Envelope = Envelope.Percussive(0.002f, 0.35f),
            Gain = 1.1f,
        })
        .SoftClip(2.5f)
        .Normalize(0.85f);

    /// <summary>A crunchy blast, a second rumble and a few crackles falling out of it.</summary>
    [GameSound(SoundNames.BigExplosion, SoundKind.Effect)]
    public static SoundBuffer BigExplosion()
    {
        // The second noise layer starts 0.07 s late with its own seed, so it is heard as a
        // separate rumble behind the first blast.
        var sound = new SoundBuffer(Rate, 0f)
            .Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(12000f),
                LowPass = new Sweep(5000f, 150f, 1.3f),
                Resonance = 1.2f,
                Envelope = Envelope.Percussive(0.004f, 1.4f),
            })
            .Add(new Voice
            {
                Waveform = Waveform.Sine,
                Pitch = new Sweep(80f, 28f, 0.8f),
                Envelope = Envelope.Percussive(0.003f, 0.9f),
                Gain = 1.2f,
            })
            .Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(WhiteNoise),
                LowPass = new Sweep(2500f, 300f, 0.6f),
                Envelope = Envelope.Percussive(0.002f, 0.6f),
                Gain = 0.6f,
                Seed = 2,
            }, atSeconds: 0.07f);
        // Start times in seconds, with widening gaps of 0.12, 0.14 and 0.19 so the crackles thin
        // out. The last starts at 0.6 s, well inside the 1.4 s decay of the main blast.
        float[] crackleTimes = [0.15f, 0.27f, 0.41f, 0.6f];
        for (var i = 0; i < crackleTimes.Length; i++)
        {
            // Seeds 20 to 23 give each crackle different noise instead of one click repeated four
            // times.
            sound.Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(WhiteNoise),
                HighPassHz = 3000f,
                Envelope = Envelope.Percussive(0.001f, 0.02f),
                Gain = 0.25f,
                Seed = 20u + (uint)i,
            }, atSeconds: crackleTimes[i]);
        }
        // Clipping waits until the crackles are in, so they are squashed together with the blast
        // they sit on.
        return sound.SoftClip(2.5f).Normalize(0.92f);
    }

    /// <summary>Splintering wood: a knock and a quick run of dry cracks.</summary>
    [GameSound(SoundNames.CrateBreak, SoundKind.Effect)]
    public static SoundBuffer CrateBreak()
    {
        // The knock starts at zero together with the first crack, so the two are heard as one
        // blow.
        var sound = new SoundBuffer(Rate, 0f).Add(new Voice
        {
            Waveform = Waveform.Triangle,
            Pitch = new Sweep(180f, 110f, 0.05f),
            Envelope = Envelope.Percussive(0.001f, 0.08f),
            Gain = 0.8f,
        });
        (float At, float Decay)[] cracks = [(0f, 0.07f), (0.025f, 0.05f), (0.06f, 0.09f), (0.11f, 0.06f), (0.17f, 0.08f)];
        // The cracks overlap: the first decays over 0.07 s while the second already starts at
        // 0.025 s, which joins them into one splintering run.
        for (var i = 0; i < cracks.Length; i++)
        {
            // Gain falls by 0.12 a crack: 1, 0.88, 0.76, 0.64, 0.52. A tenth entry in the table
            // would get -0.08, so a longer run needs a gentler step.
            sound.Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(7000f),
                LowPass = Sweep.Constant(2200f),
                HighPassHz = 250f,
                Envelope = Envelope.Percussive(0.001f, cracks[i].Decay),
                Gain = 1f - i * 0.12f,
                Seed = 30u + (uint)i,
            }, atSeconds: cracks[i].At);
        }
        return sound.SoftClip(1.5f).Normalize(0.75f);
    }
}
