namespace Arcline.Platform.Drawing;

/// <summary>
/// Stateless pseudo-random numbers from integer coordinates, for screen effects that must look
/// random yet repeat exactly and never draw from the game's own random sequence.
/// </summary>
internal static class NoiseHash
{
    private const float TwoToThe24 = 16777216f;

    public static uint Mix(uint a, uint b)
    {
        var h = a * 0x9E3779B1u ^ (b + 0x7F4A7C15u) * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }

    /// <summary>A value from 0 up to but excluding 1.</summary>
    public static float Unit(uint a, uint b) => (Mix(a, b) >> 8) / TwoToThe24;

    /// <summary>A value from -1 up to but excluding 1.</summary>
    public static float Signed(uint a, uint b) => Unit(a, b) * 2f - 1f;
}
