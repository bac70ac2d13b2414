namespace Arcline.Bench;

/// <summary>Order statistics of a set of timings, in the unit they were given in.</summary>
public static class Percentiles
{
    public static double Of(double[] values, double percentile)
    {
        if (values.Length == 0)
        {
            throw new ArgumentException("no values", nameof(values));
        }
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percentile / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
