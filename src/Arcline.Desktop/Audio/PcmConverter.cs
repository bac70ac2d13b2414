namespace Arcline.Desktop.Audio;

/// <summary>Turns the synthesiser's float samples into the 16-bit little-endian PCM a sound buffer takes.</summary>
public static class PcmConverter
{
    public const int BytesPerSample = sizeof(short);

    public static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * BytesPerSample];
        for (var i = 0; i < samples.Length; i++)
        {
            var value = ToSample(samples[i]);
            bytes[2 * i] = (byte)value;
            bytes[2 * i + 1] = (byte)(value >> 8);
        }
        return bytes;
    }

    /// <summary>Clamps to -1..1 (a synthesised peak may overshoot) and scales so +1 and -1 both fit; NaN is silence.</summary>
    public static short ToSample(float sample)
    {
        if (float.IsNaN(sample))
        {
            return 0;
        }
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
