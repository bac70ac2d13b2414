/*
 * Measures how the frame cost of a steady crowd grows with its size. Run walks the sizes in
 * ascending order in each round and files every result in a list kept per size, so the same index
 * in two lists means the same round. Once the rounds are over, MedianOf reduces each list to one
 * figure, and Exponent compares the two largest sizes, overall and round by round.
 */
using System.Globalization;

namespace Arcline.Bench;

/// <summary>
/// Steady crowds of several sizes measured in turns, round after round in one process, so that
/// what the machine does meanwhile falls on every size alike: each round's figures, then per size
/// the median over the rounds, the cost per hero, and the growth exponent between the two largest
/// sizes (1 is linear).
/// </summary>
public sealed class CrowdGrowthBenchmark : IBenchmark
{
    private const int DefaultRounds = 3;
    private static readonly int[] DefaultSizes = [50, 200, 800];

    public string Name => "growth";

    public string Description => $"steady crowds of {string.Join(", ", DefaultSizes)} heroes (or the sizes given after the rounds) in turns over ROUNDS rounds (default {DefaultRounds}): medians over rounds, cost per hero, growth exponent";

    public int Run(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : DefaultRounds;
        var sizes = args.Length > 1 ? args[1..].Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : DefaultSizes;
        if (rounds <= 0 || sizes.Length == 0 || sizes.Any(n => n <= 0))
        {
            Console.Error.WriteLine("growth: the rounds and every crowd size must be positive");
            return 2;
        }
        // Ascending order is what makes the last two entries the largest sizes. The sort works in
        // place, on the shared default array too, which is already in order.
        Array.Sort(sizes);
        // Each size is a key, so the sizes must be distinct: ToDictionary throws on a repeated
        // one.
        var figures = sizes.ToDictionary(n => n, _ => new List<CrowdFigures>());
        for (var round = 1; round <= rounds; round++)
        {
            foreach (var size in sizes)
            {
                CrowdLanes.CollectGarbage();
                var result = CrowdLanes.Measure(size, steady: true);
                figures[size].Add(result);
                Console.WriteLine($"round {round}: {size,5} heroes  median {result.MedianMs,7:0.000} ms  p99 {result.P99Ms,7:0.000} ms  {result.BytesPerFrame,7} B/frame");
            }
        }

        Console.WriteLine($"over {rounds} rounds of {CrowdLanes.MeasuredFrames} frames each:");
        foreach (var size in sizes)
        {
            var median = MedianOf(figures[size].Select(f => f.MedianMs));
            var p99 = MedianOf(figures[size].Select(f => f.P99Ms));
            // Milliseconds times 1000 are microseconds: 2 ms for 200 heroes prints as 10 us per
            // hero.
            Console.WriteLine($"  {size,5} heroes  median {median,7:0.000} ms  p99 {p99,7:0.000} ms  {median * 1000 / size,6:0.00} us per hero");
        }
        if (sizes.Length > 1)
        {
            var small = sizes[^2];
            var large = sizes[^1];
            // Zip pairs the two sizes' results of one round, so a slow spell of the machine tends
            // to touch both sides of the ratio.
            var perRound = figures[small].Zip(figures[large], (a, b) => Exponent(small, a.MedianMs, large, b.MedianMs)).ToArray();
            var overall = Exponent(small, MedianOf(figures[small].Select(f => f.MedianMs)), large, MedianOf(figures[large].Select(f => f.MedianMs)));
            Console.WriteLine($"  growth exponent {small} -> {large}: {overall:0.00} (rounds {string.Join(", ", perRound.Select(e => e.ToString("0.00", CultureInfo.InvariantCulture)))})");
        }
        return 0;
    }

    /// <summary>
    /// The slope between two points on log-log axes. From 200 to 800 heroes, 1 ms growing to 4 ms
    /// gives log 4 / log 4 = 1, and growing to 16 ms gives 2. The cast avoids integer division,
    /// which would turn 800 / 300 into 2.
    /// </summary>
    private static double Exponent(int small, double smallMs, int large, double largeMs) =>
        Math.Log(largeMs / smallMs) / Math.Log((double)large / small);

    private static double MedianOf(IEnumerable<double> values) => Percentiles.Of(values.ToArray(), 50);
}
