using System.Diagnostics;

namespace Arcline.Bench;

/// <summary>
/// The machine, not the game: the time of one dependent memory read while the data read spans
/// more and more memory, in a random cycle the prefetcher cannot follow. Where the time jumps is
/// the cache a frame's working set must fit in for its cost to grow only with what it holds.
/// </summary>
public sealed class CacheLatencyBenchmark : IBenchmark
{
    private const int LineBytes = 64;
    private const int SmallestKilobytes = 256;
    private const int LargestKilobytes = 128 * 1024;
    private const int Reads = 20_000_000;
    private const int Seed = 7;

    public string Name => "cache";

    public string Description => $"one dependent memory read, in a random cycle over {SmallestKilobytes} KB to {LargestKilobytes / 1024} MB: where the machine's caches end";

    public int Run(string[] args)
    {
        var random = new Random(Seed);
        for (var kilobytes = SmallestKilobytes; kilobytes <= LargestKilobytes; kilobytes *= 2)
        {
            var nanoseconds = ReadTime(kilobytes * 1024 / LineBytes, random);
            Console.WriteLine($"{kilobytes,7} KB  {nanoseconds,6:0.0} ns per read");
        }
        return 0;
    }

    private static double ReadTime(int lines, Random random)
    {
        const int stride = LineBytes / sizeof(int);
        var order = Enumerable.Range(0, lines).ToArray();
        random.Shuffle(order);
        // Each line holds the index of the next line in the cycle, so every read waits for the last.
        var memory = new int[lines * stride];
        for (var i = 0; i < lines; i++)
        {
            memory[order[i] * stride] = order[(i + 1) % lines] * stride;
        }
        var at = 0;
        for (var i = 0; i < lines; i++)
        {
            at = memory[at];
        }
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Reads; i++)
        {
            at = memory[at];
        }
        watch.Stop();
        // Using the end of the chase keeps the loop from being thrown away.
        GC.KeepAlive(at);
        return watch.Elapsed.TotalNanoseconds / Reads;
    }
}
