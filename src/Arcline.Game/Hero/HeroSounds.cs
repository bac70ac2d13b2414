/*
 * Synthesises the hero's four sounds in code, each method returning a finished buffer and carrying
 * the name and kind it is registered under. HeroTemplate asks for them by those same names and
 * hands them to PlayerController, which starts and stops them. Jump and Death are one-shots made
 * by layering voices on an empty buffer. The two loops must also join end to start without a
 * click: the run is sequenced from two Footfall instruments, while the scrape is rendered too long
 * and crossfaded. Normalize comes last in each chain, so the layers' gains set only their balance
 * with each other.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Hero;

/// <summary>The hero's body: jumping, running, sliding down walls, dying.</summary>
internal static class HeroSounds
{
    private const int Rate = GameSounds.SampleRate;
    /// <summary>
    /// Noise pitch for the main scrape voice; the other noise voices here use lower figures, from
    /// 9000 down to 1800, for a coarser grain.
    /// </summary>
    private const float WhiteNoise = 48000f;

    // One footfall every 0.28 s is a sprint; four of them (left, right, left, right) make the loop.
    private const float SecondsPerFootfall = 0.28f;
    /// <summary>
    /// RunLoop places its notes on steps 0 to 3 by hand, so changing this count means changing the
    /// notes too.
    /// </summary>
    private const int FootfallsPerLoop = 4;

    // The scrape's grain repeats a whole number of times in the loop, so it lines up at the seam.
    private const float SlideLoopSeconds = 1.2f;
    /// <summary>
    /// Extra length rendered past the loop, which gives the crossfade something to blend over the
    /// join.
    /// </summary>
    private const float SlideSeamSeconds = 0.15f;
    /// <summary>
    /// At 10 Hz a 1.2 s loop holds exactly 12 cycles; at 1.25 s it would hold 12.5 and the grain
    /// would jump at the seam. Change this and the loop length together.
    /// </summary>
    private const float SlideGrainHz = 10f;

    /// <summary>A springy rising blip.</summary>
    [GameSound(SoundNames.HeroJump, SoundKind.Effect)]
    public static SoundBuffer Jump() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Duty = 0.25f,
            Pitch = new Sweep(240f, 720f, 0.12f),
            LowPass = Sweep.Constant(4000f),
            Envelope = Envelope.Percussive(0.004f, 0.15f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Triangle,
            Pitch = new Sweep(120f, 360f, 0.12f),
            Envelope = Envelope.Percussive(0.004f, 0.12f),
            Gain = 0.6f,
        })
        .Normalize(0.6f);

    /// <summary>Soft thuds on gritty ground, the two feet slightly different so it does not drone.</summary>
    [GameSound(SoundNames.HeroRunLoop, SoundKind.EffectLoop)]
    public static SoundBuffer RunLoop()
    {
        // The tempo is about 214 beats a minute with one step to a beat, so a step lasts 0.28 s
        // and the loop 4 x 0.28 = 1.12 s. One foot lands on steps 0 and 2, the other on 1 and 3.
        var song = new Song(
            Tempo: 60f / SecondsPerFootfall,
            StepsPerBeat: 1,
            LengthSteps: FootfallsPerLoop,
            Tracks:
            [
                new Track(Footfall(1600f, 120f, seed: 3), [new Note(0, 1, null), new Note(2, 1, null, 0.85f)]),
                new Track(Footfall(1350f, 105f, seed: 8), [new Note(1, 1, null, 0.9f), new Note(3, 1, null, 0.8f)]),
            ]);
        return new SoundBuffer(Rate, Sequencer.RenderLoop(song, Rate)).Normalize(0.6f);
    }

    /// <summary>A steady gritty scrape with a rough grain to it.</summary>
    [GameSound(SoundNames.WallSlideLoop, SoundKind.EffectLoop)]
    public static SoundBuffer WallSlideLoop()
    {
        // Full level from start to end, so the scrape has no fade of its own that would be heard
        // as a dip on each repeat.
        var held = new Envelope(0f, 0f, 1f, 0f);
        // 1.2 + 0.15 = 1.35 s, used as the gate of both voices so neither runs out before the seam
        // is blended.
        var length = SlideLoopSeconds + SlideSeamSeconds;
        // The tremolo goes on before the crossfade: the blended stretches lie 1.2 s, or 12 whole
        // cycles, apart, so their grain is in step.
        return new SoundBuffer(Rate, 0f)
            .Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(WhiteNoise),
                LowPass = Sweep.Constant(2600f),
                Resonance = 1.8f,
                HighPassHz = 500f,
                Envelope = held,
                Gate = length,
            })
            .Add(new Voice
            {
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(1800f),
                LowPass = Sweep.Constant(700f),
                Envelope = held,
                Gate = length,
                Gain = 0.5f,
                Seed = 5,
            })
            .Tremolo(SlideGrainHz, 0.25f)
            .CrossfadeLoop(SlideSeamSeconds)
            .Normalize(0.4f);
    }

    /// <summary>A hit, then a wobbling tone falling away.</summary>
    [GameSound(SoundNames.HeroDeath, SoundKind.Effect)]
    public static SoundBuffer Death() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = new Sweep(620f, 90f, 0.7f),
            VibratoHz = 9f,
            VibratoSemitones = 0.6f,
            LowPass = new Sweep(4000f, 800f, 0.8f),
            Envelope = new Envelope(0.005f, 0.1f, 0.8f, 0.25f),
            Gate = 0.55f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(6000f),
            LowPass = Sweep.Constant(2500f),
            Envelope = Envelope.Percussive(0.001f, 0.18f),
            Gain = 0.7f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(200f, 50f, 0.3f),
            Envelope = Envelope.Percussive(0.002f, 0.3f),
            Gain = 0.6f,
        })
        .Bitcrush(7, 2)
        .Normalize(0.8f);

    /// <summary>
    /// One foot's sound as two short layers, a filtered noise crunch and a low sine thump that
    /// drops an octave in 0.04 s, for example from 120 to 60 Hz. Both die away well within the 0.28
    /// s step, so footfalls stay separate.
    /// </summary>
    private static Instrument Footfall(float brightnessHz, float thumpHz, uint seed) => new()
    {
        HoldsNotes = false,
        Layers =
        [
            new Voice
            {
                // The crunch lies between the fixed 120 Hz high-pass and brightnessHz, so the
                // second foot, at 1350 against 1600, sounds duller. The seed gives each foot its
                // own noise.
                Waveform = Waveform.Noise,
                Pitch = Sweep.Constant(9000f),
                LowPass = Sweep.Constant(brightnessHz),
                HighPassHz = 120f,
                Envelope = Envelope.Percussive(0.002f, 0.07f),
                Gain = 0.9f,
                Seed = seed,
            },
            new Voice
            {
                Waveform = Waveform.Sine,
                Pitch = new Sweep(thumpHz, thumpHz / 2f, 0.04f),
                Envelope = Envelope.Percussive(0.002f, 0.06f),
                Gain = 0.7f,
            },
        ],
    };
}
