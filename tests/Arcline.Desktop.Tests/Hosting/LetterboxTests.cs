/*
 * Checks how a 16:9 picture is fitted into a window of another shape, and how window pixels map
 * back to the 1280 by 720 virtual screen.
 */
using Arcline.Desktop.Hosting;
using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Tests.Hosting;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 1920x1200 the full width needs 1920 * 9 / 16 = 1080 rows, and the 120 left over split
    /// into bars of 60. Sizes never drop below one pixel.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)] // 16:10: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // ultra-wide: bars left and right
    [InlineData(800, 800, 0, 175, 800, 450)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)] // a minimised window still gives a drawable target
    public void Fits_the_largest_centred_16_by_9_rectangle(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Rectangle(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight).Destination);
    }

    /// <summary>
    /// Subtract the bar, then divide by the scale: at 2560x1080 the scale is 1.5, so x = 100 gives
    /// (100 - 320) / 1.5 = -146.667. Points on a bar are not clamped.
    /// </summary>
    [Theory]
    [InlineData(1920, 1200, 960, 600, 640, 360)]
    [InlineData(1920, 1200, 0, 60, 0, 0)]
    [InlineData(2560, 1080, 2240, 1080, 1280, 720)]
    [InlineData(2560, 1080, 100, 500, -146.667f, 333.333f)] // on the left bar: outside the virtual screen
    public void Maps_window_pixels_to_virtual_units(int windowWidth, int windowHeight, float windowX, float windowY, float virtualX, float virtualY)
    {
        var mapped = Letterbox.Fit(windowWidth, windowHeight).WindowToVirtual(new Vector2(windowX, windowY));

        Assert.Equal(virtualX, mapped.X, 0.01f);
        Assert.Equal(virtualY, mapped.Y, 0.01f);
    }
}
