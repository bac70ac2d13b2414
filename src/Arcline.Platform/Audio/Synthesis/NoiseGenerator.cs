namespace Arcline.Platform.Audio.Synthesis;

/// <summary>White noise from a seed: the same seed gives the same samples on every run and machine.</summary>
public sealed class NoiseGenerator
{
    private const uint FallbackState = 0x6D2B79F5u;

    private uint state;

    public NoiseGenerator(uint seed)
    {
        // A quick integer hash spreads neighbouring seeds apart; xorshift must never hold 0.
        var mixed = (seed + 0x9E3779B9u) * 0x85EBCA6Bu;
        mixed ^= mixed >> 13;
        mixed *= 0xC2B2AE35u;
        mixed ^= mixed >> 16;
        state = mixed == 0 ? FallbackState : mixed;
    }

    /// <summary>The next sample, uniform in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        const float scale = 2f / (1 << 24);
        return (state >> 8) * scale - 1f;
    }
}
