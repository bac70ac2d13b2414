namespace Arcline.Platform.Randomness;

/// <summary>Random numbers from a fixed seed (xorshift-based, identical on every platform and run).</summary>
public sealed class SeededRandom : IRandomSource
{
    private ulong state;

    public SeededRandom(int seed)
    {
        Reseed(seed);
    }

    public void Reseed(int seed)
    {
        // SplitMix64 spreads small seeds over the whole state; 0 must never be the state.
        var z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        state = z ^ (z >> 31);
        if (state == 0)
        {
            state = 0x2545F4914F6CDD1DUL;
        }
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }
        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextULong() % span));
    }

    public float Range(float min, float max)
    {
        if (max < min)
        {
            (min, max) = (max, min);
        }
        // 24 random bits divided by their largest value, so both ends can come up.
        const double largestBits = (1 << 24) - 1;
        var unit = (NextULong() >> 40) / largestBits;
        var value = (float)(min + (max - min) * unit);
        return Math.Clamp(value, min, max);
    }

    private ulong NextULong()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return state * 0x2545F4914F6CDD1DUL;
    }
}
