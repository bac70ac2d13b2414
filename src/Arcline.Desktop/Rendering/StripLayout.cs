using Arcline.Platform.Drawing;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// Cuts the frame into the analog glitch's horizontal strips and joins neighbours that move
/// alike into one band. A software rasteriser (Mesa's llvmpipe) pays for every quad edge that
/// crosses its tiles far more than for the pixels inside, so a few tall bands cost much less
/// than many thin strips: a weak jitter leaves most strips in place, and they become one band.
/// </summary>
public sealed class StripLayout
{
    /// <summary>Strips per frame height: twelve virtual pixels each at 720 lines, fine enough to read as torn scan lines.</summary>
    public const int StripCount = 60;

    // A wrapped strip splits in two, so a frame never needs more bands than this.
    private readonly StripBand[] bands = new StripBand[StripCount * 2];
    private readonly int[] shifts = new int[StripCount];
    private int count;

    /// <summary>The bands laid last, top to bottom, covering every row once.</summary>
    public ReadOnlySpan<StripBand> Bands => bands.AsSpan(0, count);

    /// <summary>Lays the bands of a <paramref name="width"/> x <paramref name="height"/> frame under <paramref name="analog"/>; no glitch gives one band, the frame in place.</summary>
    public void Lay(int width, int height, AnalogGlitch? analog)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        var shake = analog is null ? 0f : analog.HorizontalShakeOffset * width;
        for (var strip = 0; strip < StripCount; strip++)
        {
            var scanLine = analog is null ? 0f : analog.ScanLineOffset(strip, StripCount) * width;
            shifts[strip] = (int)MathF.Round(shake + scanLine) % width;
        }
        var jump = analog is null ? 0 : (int)MathF.Round(analog.VerticalJumpOffset * height);
        Lay(height, jump, shifts);
    }

    /// <summary>
    /// Lays the bands of a frame <paramref name="height"/> rows tall, rolled up by
    /// <paramref name="jumpRows"/> (wrapping), strip <c>i</c> shifted right by <paramref name="stripShifts"/>[i] pixels.
    /// </summary>
    public void Lay(int height, int jumpRows, ReadOnlySpan<int> stripShifts)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNotEqual(stripShifts.Length, StripCount);
        count = 0;
        var jump = (jumpRows % height + height) % height;
        for (var strip = 0; strip < StripCount; strip++)
        {
            var top = strip * height / StripCount;
            var bottom = (strip + 1) * height / StripCount;
            if (bottom <= top)
            {
                continue;
            }
            // The strip shown at [top, bottom) comes from jump rows further down, wrapping at the bottom.
            var from = (top + jump) % height;
            var firstRows = Math.Min(bottom - top, height - from);
            Add(new StripBand(top, top + firstRows, from, stripShifts[strip]));
            if (top + firstRows < bottom)
            {
                Add(new StripBand(top + firstRows, bottom, 0, stripShifts[strip]));
            }
        }
    }

    private void Add(StripBand band)
    {
        if (count > 0)
        {
            var last = bands[count - 1];
            if (last.Shift == band.Shift && last.Bottom == band.Top && last.SourceTop + last.Rows == band.SourceTop)
            {
                bands[count - 1] = last with { Bottom = band.Bottom };
                return;
            }
        }
        bands[count++] = band;
    }
}
