namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// Sine by table lookup with linear interpolation: several times cheaper than MathF.Sin per sample,
/// and the error (below 1e-6) is far under what 16-bit output can show.
/// </summary>
internal static class SineTable
{
    private const int Size = 4096;

    private static readonly float[] Values = CreateValues();

    /// <summary>sin(2π·phase) for a phase in 0..1.</summary>
    public static float At(float phase)
    {
        var position = phase * Size;
        var index = (int)position;
        var fraction = position - index;
        index &= Size - 1;
        var from = Values[index];
        return from + (Values[index + 1] - from) * fraction;
    }

    private static float[] CreateValues()
    {
        var values = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            values[i] = (float)Math.Sin(2.0 * Math.PI * i / Size);
        }
        return values;
    }
}
