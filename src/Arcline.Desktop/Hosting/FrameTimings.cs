using System.Diagnostics;
using System.Globalization;

namespace Arcline.Desktop.Hosting;

/// <summary>Frame-to-frame times and allocations of a benchmark run, with the figures it prints.</summary>
public sealed class FrameTimings
{
    private readonly double[] milliseconds;
    private int count;
    private long lastTimestamp;
    private long allocatedAtStart;

    public FrameTimings(int frames)
    {
        milliseconds = new double[frames];
    }

    public bool IsComplete => count == milliseconds.Length;

    public int Count => count;

    public long AllocatedBytes { get; private set; }

    /// <summary>Marks the end of a presented frame; the first call only starts the clock.</summary>
    public void FramePresented()
    {
        var now = Stopwatch.GetTimestamp();
        if (lastTimestamp == 0)
        {
            lastTimestamp = now;
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            return;
        }
        if (count < milliseconds.Length)
        {
            milliseconds[count++] = Stopwatch.GetElapsedTime(lastTimestamp, now).TotalMilliseconds;
            AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        }
        lastTimestamp = now;
    }

    /// <summary>The value at or below which <paramref name="percent"/> of the frames fall (nearest rank).</summary>
    public double Percentile(double percent)
    {
        if (count == 0)
        {
            return 0;
        }
        var sorted = milliseconds[..count];
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * count);
        return sorted[Math.Clamp(rank - 1, 0, count - 1)];
    }

    public string Report(double startupMilliseconds, int width, int height)
    {
        var total = milliseconds.AsSpan(0, count).ToArray().Sum();
        var fps = total > 0 ? count * 1000.0 / total : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: {count} frames at {width}x{height}: {fps:0.0} fps, mean {total / Math.Max(1, count):0.00} ms, p50 {Percentile(50):0.00} ms, p99 {Percentile(99):0.00} ms, max {Percentile(100):0.00} ms; {AllocatedBytes / (double)Math.Max(1, count):0} bytes allocated per frame; start-up to first frame {startupMilliseconds:0} ms");
    }
}
