using System.Diagnostics;
using System.Globalization;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// Frame-to-frame times (what the player sees, presenting included), the host's own work per
/// frame (runtime frame plus drawing calls, before the GPU is waited for) and allocations of a
/// benchmark run, with the figures it prints.
/// </summary>
public sealed class FrameTimings
{
    private readonly double[] milliseconds;
    private readonly double[] workMilliseconds;
    private int count;
    private long lastTimestamp;
    private long workStarted;
    private double lastWork;
    private long allocatedAtStart;

    public FrameTimings(int frames)
    {
        milliseconds = new double[frames];
        workMilliseconds = new double[frames];
    }

    public void WorkStarted() => workStarted = Stopwatch.GetTimestamp();

    public void WorkEnded() => lastWork = Stopwatch.GetElapsedTime(workStarted).TotalMilliseconds;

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
            workMilliseconds[count] = lastWork;
            milliseconds[count++] = Stopwatch.GetElapsedTime(lastTimestamp, now).TotalMilliseconds;
            AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        }
        lastTimestamp = now;
    }

    /// <summary>The value at or below which <paramref name="percent"/> of the frames fall (nearest rank).</summary>
    public double Percentile(double percent) => Percentile(milliseconds, percent);

    public double WorkPercentile(double percent) => Percentile(workMilliseconds, percent);

    private double Percentile(double[] values, double percent)
    {
        if (count == 0)
        {
            return 0;
        }
        var sorted = values[..count];
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * count);
        return sorted[Math.Clamp(rank - 1, 0, count - 1)];
    }

    public string Report(double startupMilliseconds, int width, int height)
    {
        var total = milliseconds[..count].Sum();
        var fps = total > 0 ? count * 1000.0 / total : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: {count} frames at {width}x{height}: {fps:0.0} fps, mean {total / Math.Max(1, count):0.00} ms, p50 {Percentile(50):0.00} ms, p99 {Percentile(99):0.00} ms, max {Percentile(100):0.00} ms; host work p50 {WorkPercentile(50):0.00} ms, p99 {WorkPercentile(99):0.00} ms; {AllocatedBytes / (double)Math.Max(1, count):0} bytes allocated per frame; start-up to first frame {startupMilliseconds:0} ms");
    }
}
