namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// A value gliding from <see cref="Start"/> to <see cref="End"/> over <see cref="Seconds"/>, then holding:
/// a pitch sweep in Hz, or a filter cutoff. The glide is exponential (even in musical intervals)
/// when both ends are positive.
/// </summary>
public readonly record struct Sweep(float Start, float End, float Seconds)
{
    public static Sweep Constant(float value) => new(value, value, 0f);

    public bool IsConstant => Start == End || Seconds <= 0f;

    public float ValueAt(float time)
    {
        if (IsConstant)
        {
            return End;
        }
        var progress = Math.Clamp(time / Seconds, 0f, 1f);
        if (Start > 0f && End > 0f)
        {
            return Start * MathF.Pow(End / Start, progress);
        }
        return Start + (End - Start) * progress;
    }

    /// <summary>Both ends multiplied by <paramref name="ratio"/>: the same glide, transposed.</summary>
    public Sweep Scaled(float ratio) => new(Start * ratio, End * ratio, Seconds);

    /// <summary>Per-sample factor that reproduces an exponential glide by repeated multiplication.</summary>
    internal float SampleRatio(int sampleRate) =>
        IsConstant || Start <= 0f || End <= 0f ? 1f : MathF.Pow(End / Start, 1f / (Seconds * sampleRate));
}
