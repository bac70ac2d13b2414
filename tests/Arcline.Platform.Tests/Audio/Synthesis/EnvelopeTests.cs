/*
 * Checks envelope levels over time, first as a pure function through LevelAt and Duration, then as
 * applied to sample arrays and to a rendered voice. Most cases share one attack, decay, sustain
 * and release shape, so the expected numbers can be worked out from its four values. The gate is
 * the moment the note is let go, after which the release runs.
 */
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Platform.Tests.Audio.Synthesis;

public class EnvelopeTests
{
    private static readonly Envelope Adsr = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    /// <summary>
    /// With the gate at 1 s the level peaks at 0.1 s, reaches the sustain at 0.1 + 0.2 = 0.3 s, and
    /// is silent at 1 + 0.4 = 1.4 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1.4f, 0f)]
    [InlineData(2f, 0f)]
    public void A_held_note_rises_decays_to_its_sustain_and_releases_to_silence(float time, float expected)
    {
        Assert.Equal(expected, Adsr.LevelAt(time, gate: 1f), tolerance: 1e-4f);
    }

    [Fact]
    public void The_release_falls_from_wherever_the_note_was_let_go_and_never_jumps_up()
    {
        // Let go halfway through the attack, the note is at level 0.5 and still takes the full 0.4
        // s to release, so it lasts 0.45 s.
        var gate = 0.05f;

        Assert.Equal(0.45f, Adsr.Duration(gate), tolerance: 1e-5f);
        var levels = Enumerable.Range(0, 450).Select(ms => Adsr.LevelAt(ms / 1000f, gate)).ToArray();
        Assert.Equal(0.5f, levels.Max(), tolerance: 0.01f);
        // Compares neighbouring levels from 50 ms on, the moment of letting go; before that the
        // attack is still rising.
        Assert.All(levels.Skip(50).Zip(levels.Skip(51)), pair => Assert.True(pair.Second <= pair.First));
    }

    [Fact]
    public void A_percussive_envelope_ignores_the_gate()
    {
        var hit = Envelope.Percussive(0.01f, 0.2f);

        Assert.Equal(0.21f, hit.Duration(0f), tolerance: 1e-5f);
        Assert.Equal(hit.Duration(0f), hit.Duration(5f));
        Assert.Equal(hit.LevelAt(0.1f, 0f), hit.LevelAt(0.1f, 5f));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.05f)]
    [InlineData(0f)]
    public void Applying_to_samples_matches_the_level_at_each_sample_and_ends_in_silence(float gate)
    {
        // Ten samples beyond the duration give the end checks something to look at: index ^11 is
        // the last sample inside the envelope, and the final five lie wholly past it.
        var samples = Enumerable.Repeat(1f, (int)(Adsr.Duration(gate) * Signal.SampleRate) + 10).ToArray();

        Adsr.Apply(samples, gate, Signal.SampleRate, gain: 2f);

        for (var i = 0; i < samples.Length; i += 97)
        {
            Assert.Equal(2f * Adsr.LevelAt((float)i / Signal.SampleRate, gate), samples[i], tolerance: 1e-4f);
        }
        Assert.True(samples[^11] < 1e-4f);
        Assert.All(samples[^5..], sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_rendered_voice_ends_in_silence_so_a_clip_stops_without_a_click()
    {
        var voice = new Voice { Waveform = Waveform.Saw, Pitch = Sweep.Constant(220f), Envelope = Adsr, Gate = 0.3f };

        var samples = VoiceRenderer.Render(voice, Signal.SampleRate);

        // 0.3 s of gate plus 0.4 s of release is 0.7 s, with one extra sample allowed for rounding
        // up.
        Assert.InRange(samples.Length, 0.7f * Signal.SampleRate, 0.7f * Signal.SampleRate + 1);
        Assert.True(Signal.Peak(samples.AsSpan(^100..)) < 1e-3f);
        // Twenty samples into a 4410-sample attack the level is only about 0.005, so even a saw
        // must start quietly.
        Assert.True(Signal.Peak(samples.AsSpan(0, 20)) < 0.02f);
    }
}
