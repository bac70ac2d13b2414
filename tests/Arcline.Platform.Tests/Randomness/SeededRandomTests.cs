/*
 * Checks the bounds of SeededRandom's integer and float ranges and that a seed determines the
 * sequence. Seeds are fixed, so a failure repeats on every run.
 */
using Arcline.Platform.Randomness;

namespace Arcline.Platform.Tests.Randomness;

public class SeededRandomTests
{
    [Fact]
    public void Integer_ranges_exclude_the_upper_bound_and_reach_every_other_value()
    {
        var random = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            // Five values are possible, so 2000 draws leave practically no chance of missing one.
            seen.Add(random.Range(-2, 3));
        }
        Assert.Equal(new[] { -2, -1, 0, 1, 2 }, seen.Order());
    }

    [Fact]
    public void Float_ranges_include_both_bounds_and_never_leave_them()
    {
        var random = new SeededRandom(3);
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var i = 0; i < 200_000; i++)
        {
            // Only about 840 floats lie between these bounds, so 200,000 draws can be expected to
            // hit both ends exactly.
            var value = random.Range(1f, 1.0001f);
            min = Math.Min(min, value);
            max = Math.Max(max, value);
        }
        Assert.Equal(1f, min);
        Assert.Equal(1.0001f, max);
    }

    /// <summary>
    /// The second case has its maximum below its minimum, which gives the minimum as well instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 4, 5)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max, int expected)
    {
        Assert.Equal(expected, new SeededRandom(1).Range(min, max));
    }

    [Fact]
    public void The_same_seed_repeats_the_same_numbers_and_another_seed_does_not()
    {
        static int[] Draw(int seed)
        {
            var r = new SeededRandom(seed);
            return Enumerable.Range(0, 16).Select(_ => r.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Draw(11), Draw(11));
        Assert.NotEqual(Draw(11), Draw(12));
    }
}
