/*
 * Renders small songs and checks where notes land, how long they last and how loud they are.
 * StepOffset turns a step into a sample position, RenderLoop folds whatever passes the end back to
 * the start, and RenderOnce lets it ring out. Many cases render the bare voice with VoiceRenderer
 * and compare it with the matching slice of the song. They share a 51 ms blip, shorter than a 125
 * ms step at 120 beats per minute with four steps to the beat, so separate hits do not overlap.
 */
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Platform.Tests.Audio.Synthesis;

public class SequencerTests
{
    private const int Rate = Signal.SampleRate;

    private static readonly Voice Blip = new()
    {
        Waveform = Waveform.Sine,
        Pitch = Sweep.Constant(Pitch.A4Hz),
        Envelope = Envelope.Percussive(0.001f, 0.05f),
    };

    /// <summary>
    /// HoldsNotes is off, so the note's length does not stretch the sound and it can be compared
    /// with the plain rendered voice.
    /// </summary>
    private static readonly Instrument Drum = new() { Layers = [Blip], HoldsNotes = false };

    /// <summary>
    /// A step lasts 60 / (tempo * stepsPerBeat) seconds: at 100 and 4 that is 0.15 s, or 6615
    /// samples. The last case falls on 82687.5 and shows that the position is rounded, not cut off.
    /// </summary>
    [Theory]
    [InlineData(120f, 4, 4, 22050)]
    [InlineData(100f, 4, 1, 6615)]
    [InlineData(90f, 2, 3, 44100)]
    [InlineData(128f, 4, 16, 82688)]
    public void A_step_starts_at_its_sample_for_the_tempo(float tempo, int stepsPerBeat, int step, int expectedSample)
    {
        var song = new Song(tempo, stepsPerBeat, 64, []);

        Assert.Equal(expectedSample, Sequencer.StepOffset(song, step, Rate));
    }

    [Fact]
    public void A_note_sounds_exactly_from_its_step_and_nowhere_before()
    {
        // Sixteen steps of 0.125 s make a two-second song, and step 4 begins at 0.5 s, sample
        // 22050.
        var song = new Song(120f, 4, 16, [new Track(Drum, [new Note(4, 1, null)])]);
        var blip = VoiceRenderer.Render(Blip, Rate);

        var samples = Sequencer.RenderLoop(song, Rate);

        Assert.Equal(2 * Rate, samples.Length);
        Assert.All(samples[..22050], sample => Assert.Equal(0f, sample));
        Assert.Equal(blip, samples[22050..(22050 + blip.Length)]);
    }

    [Fact]
    public void In_a_loop_what_rings_past_the_end_comes_round_onto_the_start()
    {
        var longRing = Blip with { Envelope = Envelope.Percussive(0.001f, 0.5f) };
        var instrument = new Instrument { Layers = [longRing], HoldsNotes = false };
        var song = new Song(120f, 4, 8, [new Track(instrument, [new Note(7, 1, null)])]);
        var ring = VoiceRenderer.Render(longRing, Rate);
        var start = Sequencer.StepOffset(song, 7, Rate);

        var loop = Sequencer.RenderLoop(song, Rate);
        var once = Sequencer.RenderOnce(song, Rate);

        Assert.Equal(Rate, loop.Length);
        // The part of the ring that does not fit after step 7. The step begins at 0.875 s of a
        // one-second loop and the sound lasts 0.501 s, so about 0.376 s must reappear at the
        // start.
        var overhang = ring.Length - (loop.Length - start);
        Assert.Equal(ring[(loop.Length - start)..], loop[..overhang]);
        Assert.Equal(start + ring.Length, once.Length);
        Assert.Equal(ring, once[start..]);
    }

    [Fact]
    public void Pitched_notes_play_the_instrument_transposed_and_held_notes_last_their_length()
    {
        var held = new Voice { Waveform = Waveform.Sine, Envelope = new Envelope(0.001f, 0.01f, 1f, 0.01f) };
        var instrument = new Instrument { Layers = [held], Articulation = 1f };
        // One step is one second here. Transposing by 12 doubles the frequencies: A5 from 880 to
        // 1760 Hz, E4 from 329.63 to 659.26 Hz.
        var song = new Song(60f, 1, 4, [new Track(instrument, [new Note(0, 1, Pitch.Parse("A5")), new Note(1, 2, Pitch.Parse("E4"))]) { Transpose = 12 }]);

        var samples = Sequencer.RenderOnce(song, Rate);

        // The windows start a tenth of a second into each note, clear of the attack and of the
        // previous note's release.
        Assert.Equal(1760f, Signal.Frequency(samples.AsSpan(Rate / 10, Rate / 2)), tolerance: 2f);
        Assert.Equal(659.26f, Signal.Frequency(samples.AsSpan(Rate + Rate / 10, Rate)), tolerance: 2f);
        Assert.True(Signal.Rms(samples.AsSpan(Rate * 5 / 2, Rate / 4)) > 0.5f, "the two-step note is still held in its second step");
        Assert.True(Signal.Peak(samples.AsSpan(Rate * 3 + Rate / 10)) < 1e-6f, "and over after it");
    }

    [Fact]
    public void Velocity_scales_each_note_even_when_the_sound_is_shared()
    {
        var song = new Song(120f, 4, 16, [new Track(Drum, [new Note(0, 1, null, 1f), new Note(8, 1, null, 0.25f)])]);
        var second = Sequencer.StepOffset(song, 8, Rate);

        var samples = Sequencer.RenderLoop(song, Rate);

        // Comparing the two peaks cancels the level of the blip itself and leaves only the
        // velocity ratio.
        Assert.Equal(0.25f, Signal.Peak(samples.AsSpan(second)) / Signal.Peak(samples.AsSpan(0, second)), tolerance: 1e-4f);
    }

    [Fact]
    public void An_echo_repeats_the_track_after_its_delay_quieter_each_time_and_wraps_in_a_loop()
    {
        var echo = new Echo(DelaySteps: 4, Feedback: 0.5f, Repeats: 2);
        // The note at step 12 echoes at steps 16 and 20, which wrap to 0 and 4 in a sixteen-step
        // loop. With gain 0.8 and feedback 0.5 the levels are 0.8, 0.4 and 0.2.
        var song = new Song(120f, 4, 16, [new Track(Drum, [new Note(12, 1, null)]) { Echo = echo, Gain = 0.8f }]);
        var blip = VoiceRenderer.Render(Blip, Rate);
        var delay = Sequencer.StepOffset(song, 4, Rate);
        var start = Sequencer.StepOffset(song, 12, Rate);

        var samples = Sequencer.RenderLoop(song, Rate);

        Assert.Equal(0.8f, Signal.Peak(samples.AsSpan(start, blip.Length)) / Signal.Peak(blip), tolerance: 1e-3f);
        Assert.Equal(0.4f, Signal.Peak(samples.AsSpan(0, blip.Length)) / Signal.Peak(blip), tolerance: 1e-3f);
        Assert.Equal(0.2f, Signal.Peak(samples.AsSpan(delay, blip.Length)) / Signal.Peak(blip), tolerance: 1e-3f);
        // Covers steps 8 to 12, where a third echo would fall if the repeat count were ignored.
        Assert.True(Signal.Peak(samples.AsSpan(2 * delay, delay)) < 1e-6f);
    }

    [Fact]
    public void The_same_song_renders_to_the_same_samples()
    {
        var noisy = new Instrument { Layers = [Blip with { Waveform = Waveform.Noise, Pitch = Sweep.Constant(44100f), Seed = 9 }], HoldsNotes = false };
        var song = new Song(140f, 4, 32, [new Track(noisy, PatternNotation.Hits("x.x.xxx.", 4)), new Track(Drum, PatternNotation.Hits("x...", 8))]);

        // Noise is included because any generator state kept between renders would make the second
        // one differ.
        Assert.Equal(Sequencer.RenderLoop(song, Rate), Sequencer.RenderLoop(song, Rate));
    }
}
