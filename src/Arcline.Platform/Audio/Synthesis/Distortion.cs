namespace Arcline.Platform.Audio.Synthesis;

/// <summary>Memoryless waveshapers: they keep a looped signal looping, unlike filters.</summary>
public static class Distortion
{
    // Beyond this the saturation curve has flattened out at ±1.
    private const float SaturationLimit = 3f;

    /// <summary>
    /// Smooth saturation scaled so that ±1 stays ±1: louder parts are squashed, quiet ones pushed up.
    /// A drive of 0 leaves the signal as it is.
    /// </summary>
    public static float SoftClip(float input, float drive)
    {
        if (drive <= 0f)
        {
            return input;
        }
        return Saturate(input * drive) / Saturate(drive);
    }

    /// <summary>
    /// A tanh-shaped curve (its Padé approximant, which meets ±1 with zero slope at ±3): it bends
    /// like tanh at a fraction of MathF.Tanh's cost, which matters when whole songs go through it.
    /// </summary>
    public static float Saturate(float input)
    {
        if (input >= SaturationLimit)
        {
            return 1f;
        }
        if (input <= -SaturationLimit)
        {
            return -1f;
        }
        var squared = input * input;
        return input * (27f + squared) / (27f + 9f * squared);
    }

    /// <summary>Rounds to the levels of a signed sample with <paramref name="bits"/> bits: the crunchy grain of old consoles.</summary>
    public static float Quantize(float input, int bits)
    {
        var steps = (float)(1 << (Math.Clamp(bits, 1, 24) - 1));
        return MathF.Round(input * steps) / steps;
    }
}
