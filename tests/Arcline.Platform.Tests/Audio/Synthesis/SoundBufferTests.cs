/*
 * Exercises the SoundBuffer operations, mostly by chaining them and inspecting Samples, Peak or
 * Length afterwards. Inputs are simple enough that the result can be predicted: ones, ramps and
 * sines. The final test checks that a clip is detached from the buffer it came from.
 */
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Platform.Tests.Audio.Synthesis;

public class SoundBufferTests
{
    private const int Rate = Signal.SampleRate;

    [Fact]
    public void Mixing_in_later_grows_the_buffer_and_adds_where_sounds_overlap()
    {
        var sound = new SoundBuffer(Rate, 0.5f);
        float[] ones = [1f, 1f, 1f];

        // Both mixes start at sample 22050, exactly where the half second of silence ends, so the
        // buffer grows by three samples and each new one holds 1 + 0.5.
        sound.Mix(ones, atSeconds: 0.5f).Mix(ones, atSeconds: 0.5f, gain: 0.5f);

        Assert.Equal(Rate / 2 + 3, sound.Length);
        Assert.Equal(new[] { 0f, 1.5f, 1.5f, 1.5f }, sound.Samples[^4..].ToArray());
    }

    [Fact]
    public void Normalising_sets_the_peak_and_leaves_silence_silent()
    {
        var sound = new SoundBuffer(Rate, Signal.Sine(100f, 1000)).Gain(0.3f).Normalize(0.9f);

        Assert.Equal(0.9f, sound.Peak, tolerance: 1e-5f);
        // Silence has a peak of 0, and no gain can raise that to 0.9; dividing by it would fill
        // the buffer with NaN.
        Assert.Equal(0f, new SoundBuffer(Rate, 0.1f).Normalize(0.9f).Peak);
    }

    [Fact]
    public void A_cross_faded_loop_runs_from_its_end_straight_into_its_start()
    {
        // 441.7 Hz does not fit the loop a whole number of times: cut straight, the seam would jump.
        const float hz = 441.7f;
        // The extra tenth of a second is the material for the cross-fade, which uses it up and
        // leaves a loop of exactly one second.
        var tone = Signal.Sine(hz, Rate + Rate / 10);
        var cut = tone[..Rate];
        // The largest change between neighbouring samples of a full-scale sine, about 0.063. A
        // seam no bigger than this looks like ordinary movement of the wave.
        var step = 2f * MathF.PI * hz / Rate;

        var looped = new SoundBuffer(Rate, tone).CrossfadeLoop(0.1f);

        Assert.Equal(Rate, looped.Length);
        Assert.True(MathF.Abs(cut[0] - cut[^1]) > 10f * step, "the plain cut really would click");
        Assert.True(MathF.Abs(looped.Samples[0] - looped.Samples[^1]) <= 1.01f * step);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(4f)]
    public void Soft_clipping_keeps_full_scale_at_full_scale_and_never_overshoots(float drive)
    {
        var ramp = Enumerable.Range(-100, 201).Select(i => i / 100f).ToArray();

        // Shapes a copy of the ramp, so the original stays available for comparison below.
        var shaped = new SoundBuffer(Rate, ramp[..]).SoftClip(drive).Samples.ToArray();

        Assert.Equal(1f, shaped[^1], tolerance: 1e-5f);
        Assert.Equal(-1f, shaped[0], tolerance: 1e-5f);
        Assert.All(shaped.Zip(shaped.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        // Shaping may make a sample louder but not quieter, apart from rounding.
        Assert.All(shaped.Zip(ramp), pair => Assert.True(MathF.Abs(pair.First) >= MathF.Abs(pair.Second) - 1e-6f));
    }

    [Fact]
    public void Bitcrushing_leaves_only_the_levels_of_its_bit_depth_each_held_for_its_samples()
    {
        var crushed = new SoundBuffer(Rate, Signal.Sine(50f, Rate / 10)).Bitcrush(bits: 3, holdSamples: 4).Samples.ToArray();

        Assert.InRange(crushed.Distinct().Count(), 5, 9);
        // Each sample must be a multiple of 0.25, and between -1 and 1 there are nine of those,
        // hence the upper count above.
        Assert.All(crushed, sample => Assert.Equal(0f, sample * 4f % 1f));
        // i - i % 4 is the first sample of the group: index 6 must equal index 4.
        Assert.All(Enumerable.Range(0, crushed.Length), i => Assert.Equal(crushed[i - i % 4], crushed[i]));
    }

    [Fact]
    public void A_clip_takes_a_copy_so_later_changes_to_the_buffer_do_not_reach_it()
    {
        var sound = new SoundBuffer(Rate, [0.5f, -0.5f]);

        var clip = sound.ToClip("test");
        sound.Gain(0f);

        Assert.Equal(new[] { 0.5f, -0.5f }, clip.Samples);
        Assert.Equal(Rate, clip.SampleRate);
    }
}
