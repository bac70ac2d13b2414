/*
 * Checks that the glitch effects are repeatable and stay within their ranges. The analog effect is
 * run for a number of frames on a fresh stage, while the digital one is refreshed directly with a
 * frame number, so its blocks can be compared at one frame under different intensities.
 */
using Arcline.Platform.Drawing;

namespace Arcline.Platform.Tests.Drawing;

public class GlitchTests
{
    private const int Strips = 90;

    [Fact]
    public void An_analog_glitch_at_no_strength_moves_nothing_and_at_full_strength_moves_the_same_way_for_the_same_frames()
    {
        // Each call builds its own stage with the default seed, so two runs share no state. The
        // strip offsets come first in the result, which lets Take(Strips) leave out the last
        // three.
        float[] Offsets(float strength, int frames)
        {
            var stage = new DrawingStage();
            var glitch = stage.Spawn<AnalogGlitch>(g =>
            {
                g.ScanLineJitter = strength;
                g.VerticalJump = strength;
                g.HorizontalShake = strength;
                // Reaches 5 at full strength, yet the drift offset must stay within -1 to 1 like
                // the others.
                g.ColorDrift = strength * 5f;
            });
            stage.Driver.Step(frames);
            var strips = Enumerable.Range(0, Strips).Select(i => glitch.ScanLineOffset(i, Strips));
            return strips.Concat(new[] { glitch.VerticalJumpOffset, glitch.HorizontalShakeOffset, glitch.ColorDriftOffset }).ToArray();
        }

        Assert.All(Offsets(0f, 10), o => Assert.Equal(0f, o));
        var full = Offsets(1f, 10);
        Assert.Equal(full, Offsets(1f, 10));
        Assert.NotEqual(full, Offsets(1f, 11));
        Assert.Contains(full.Take(Strips), o => o != 0f);
        Assert.All(full, o => Assert.InRange(o, -1f, 1f));
    }

    [Fact]
    public void A_digital_glitch_tears_more_blocks_the_stronger_it_is_all_on_screen_and_the_same_for_the_same_frame()
    {
        var stage = new DrawingStage();
        var glitch = stage.Spawn<DigitalGlitch>();

        glitch.Refresh(40);
        Assert.True(glitch.Blocks.IsEmpty);

        glitch.Intensity = 0.25f;
        glitch.Refresh(40);
        var weak = glitch.Blocks.ToArray();
        // Beyond full strength the block count stops at MaxBlocks, while 0.25 gives a quarter of
        // it.
        glitch.Intensity = 2f;
        glitch.Refresh(40);
        var strong = glitch.Blocks.ToArray();
        glitch.Intensity = 0.25f;
        glitch.Refresh(40);

        Assert.Equal(DigitalGlitch.MaxBlocks / 4, weak.Length);
        Assert.Equal(DigitalGlitch.MaxBlocks, strong.Length);
        // The strong refresh in between must leave nothing behind that alters the weak result.
        Assert.Equal(weak, glitch.Blocks.ToArray());
        Assert.All(strong, b =>
        {
            Assert.InRange(b.X, 0f, 1f - b.Width);
            Assert.InRange(b.Y, 0f, 1f - b.Height);
            Assert.NotEqual(GlitchChannels.None, b.Channels);
        });
    }
}
