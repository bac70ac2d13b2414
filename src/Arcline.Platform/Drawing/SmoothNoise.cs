namespace Arcline.Platform.Drawing;

/// <summary>
/// One-dimensional gradient noise: a random slope at every whole number, blended smoothly in
/// between, so neighbouring samples are close and the value wanders rather than jumps.
/// </summary>
internal static class SmoothNoise
{
    // The blend of two unit slopes peaks at half a unit; this brings the range to about -1..1.
    private const float RangeToUnit = 2f;

    public static float Sample(float x, uint seed)
    {
        var cell = MathF.Floor(x);
        var t = x - cell;
        var index = (uint)(int)cell;
        var slopeLeft = NoiseHash.Signed(seed, index);
        var slopeRight = NoiseHash.Signed(seed, index + 1);
        var fade = t * t * t * (t * (t * 6f - 15f) + 10f);
        var value = slopeLeft * t + (slopeRight * (t - 1f) - slopeLeft * t) * fade;
        return Math.Clamp(value * RangeToUnit, -1f, 1f);
    }
}
