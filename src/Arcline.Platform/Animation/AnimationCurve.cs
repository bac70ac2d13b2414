namespace Arcline.Platform.Animation;

/// <summary>
/// A float over time through keyframes, interpolated linearly between them and held at the
/// first and last value outside them.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        }
        this.keys = (Keyframe[])keys.Clone();
        for (var i = 0; i < this.keys.Length; i++)
        {
            var time = this.keys[i].Time;
            if (float.IsNaN(time) || time < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(keys), time, "key times must be 0 or more");
            }
            if (i > 0 && time < this.keys[i - 1].Time)
            {
                throw new ArgumentException($"key {i} at {time} s comes before the key at {this.keys[i - 1].Time} s; keys must be in time order", nameof(keys));
            }
        }
    }

    /// <summary>A curve that stays at <paramref name="value"/>.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>A straight line from <paramref name="from"/> at 0 s to <paramref name="to"/> at <paramref name="duration"/>.</summary>
    public static AnimationCurve Linear(float duration, float from, float to) => new(new Keyframe(0f, from), new Keyframe(duration, to));

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key, in seconds.</summary>
    public float Duration => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        var last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }
        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        var a = keys[lo];
        var b = keys[hi];
        var span = b.Time - a.Time;
        return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }
}
