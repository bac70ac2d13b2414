/*
 * Checks how the glitch effects cut a frame into horizontal bands, each with a sideways shift and
 * the source row it reads from, and when a composing pass is needed at all. Most tests lay out
 * bands from an AnalogGlitch on a bare game object; the rolling test passes shifts and a row
 * offset directly, so its result can be worked out exactly.
 */
using Arcline.Desktop.Rendering;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;

namespace Arcline.Desktop.Tests.Rendering;

public class GlitchLayoutTests
{
    private const int Width = 1920;
    private const int Height = 1080;

    private static AnalogGlitch Analog(float jitter, float jump = 0f, float drift = 0f)
    {
        var glitch = new GameObject("Camera").AddComponent<AnalogGlitch>();
        glitch.ScanLineJitter = jitter;
        glitch.VerticalJump = jump;
        glitch.ColorDrift = drift;
        return glitch;
    }

    /// <summary>
    /// Bands must come in order from the top, each starting where the last one ended, and finish at
    /// the frame's height. The source range must fit too: 100 rows of a 1080-row frame can start at
    /// row 980 at the latest.
    /// </summary>
    private static void AssertCoversEveryRowOnce(ReadOnlySpan<StripBand> bands, int height)
    {
        var next = 0;
        foreach (var band in bands)
        {
            Assert.Equal(next, band.Top);
            Assert.True(band.Rows > 0);
            Assert.InRange(band.SourceTop, 0, height - band.Rows);
            next = band.Bottom;
        }
        Assert.Equal(height, next);
    }

    [Fact]
    public void Without_jitter_the_frame_is_one_band_in_place_and_full_jitter_moves_strips_apart()
    {
        var layout = new StripLayout();
        layout.Lay(Width, Height, analog: null);
        Assert.Equal([new StripBand(0, Height, 0, 0)], layout.Bands.ToArray());

        // Colour drift alone doesn't move strips, so the frame stays in one band.
        layout.Lay(Width, Height, Analog(jitter: 0f, drift: 1f));
        Assert.Equal([new StripBand(0, Height, 0, 0)], layout.Bands.ToArray());

        layout.Lay(Width, Height, Analog(jitter: 1f));
        var full = layout.Bands.ToArray();
        AssertCoversEveryRowOnce(full, Height);
        Assert.True(full.Length > StripLayout.StripCount / 2, $"{full.Length} bands at full jitter");
        Assert.Contains(full, b => b.Shift != 0);
        // With no vertical jump, jitter only moves rows sideways, so each band reads the rows it
        // covers.
        Assert.All(full, b => Assert.Equal(b.Top, b.SourceTop));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void Strips_that_move_alike_join_so_weaker_jitter_draws_fewer_bands(float jitter)
    {
        var layout = new StripLayout();
        layout.Lay(Width, Height, Analog(jitter));
        // Copied out before the same layout is laid again at full jitter.
        var bands = layout.Bands.ToArray();
        layout.Lay(Width, Height, Analog(1f));
        var full = layout.Bands.Length;

        AssertCoversEveryRowOnce(bands, Height);
        Assert.True(bands.Length < full, $"{bands.Length} bands at {jitter}, {full} at full");
        for (var i = 1; i < bands.Length; i++)
        {
            // Two neighbours with the same shift and unbroken source rows could be drawn as one
            // band.
            Assert.False(bands[i].Shift == bands[i - 1].Shift && bands[i].SourceTop == bands[i - 1].SourceTop + bands[i - 1].Rows,
                $"bands {i - 1} and {i} move alike but were not joined");
        }
    }

    [Theory]
    [InlineData(1080, 0)]
    [InlineData(1080, 500)]
    [InlineData(721, 720)]
    [InlineData(37, 1000)]
    [InlineData(37, -3)]
    public void A_rolling_picture_wraps_its_rows_around_without_losing_or_repeating_one(int height, int jumpRows)
    {
        // Gives 0, 1, 2, 0, 4, 5, 0 and so on: neighbouring strips never share a shift, so none of
        // them may be joined.
        var shifts = Enumerable.Range(0, StripLayout.StripCount).Select(i => i % 3 == 0 ? 0 : i).ToArray();
        var layout = new StripLayout();
        layout.Lay(height, jumpRows, shifts);
        var bands = layout.Bands.ToArray();

        AssertCoversEveryRowOnce(bands, height);
        // Listing each source row and sorting them must give 0 to height - 1, which fails on a
        // lost row as well as a repeated one.
        var sources = bands.SelectMany(b => Enumerable.Range(b.SourceTop, b.Rows)).Order();
        Assert.Equal(Enumerable.Range(0, height), sources);
        // Adding the height brings a negative remainder back into range: -3 rows at height 37
        // becomes 34, so row 0 reads row 34 and row 3 reads row 0. A jump of 1000 becomes 1.
        var jump = (jumpRows % height + height) % height;
        Assert.All(bands, b => Assert.Equal((b.Top + jump) % height, b.SourceTop));
    }

    [Fact]
    public void Glitches_at_no_strength_ask_for_no_composing_pass()
    {
        var analog = Analog(0f);
        var digital = analog.GameObject.AddComponent<DigitalGlitch>();
        Assert.False(GlitchCompositor.IsNeeded(null, null));
        Assert.False(GlitchCompositor.IsNeeded(analog, digital));

        digital.Intensity = 1f;
        Assert.False(GlitchCompositor.IsNeeded(analog, digital));  // no blocks torn until its frame has run

        analog.ColorDrift = 0.1f;
        Assert.True(GlitchCompositor.IsNeeded(analog, digital));
        // Switching off the object that holds both effects ends the need for a pass, even though
        // the drift is still set.
        analog.GameObject.SetActive(false);
        Assert.False(GlitchCompositor.IsNeeded(analog, digital));
    }
}
