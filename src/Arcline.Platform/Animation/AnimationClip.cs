using Arcline.Platform.Objects;

namespace Arcline.Platform.Animation;

/// <summary>
/// A named set of curves over time, each driving one property of the object that plays it.
/// Clips are shared definitions: build them once and hand the same clip to many objects.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimatedCurve> curves = new();
    private readonly float? explicitLength;

    /// <param name="length">Seconds; when left out, the time of the latest key of any curve.</param>
    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once, float? length = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (length is { } l && (float.IsNaN(l) || l < 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), l, "a clip's length must be 0 or more");
        }
        Name = name;
        WrapMode = wrapMode;
        explicitLength = length;
    }

    public string Name { get; }

    public WrapMode WrapMode { get; }

    public IReadOnlyList<AnimatedCurve> Curves => curves;

    /// <summary>Seconds from the start to the end of one play.</summary>
    public float Length
    {
        get
        {
            if (explicitLength is { } length)
            {
                return length;
            }
            var latest = 0f;
            foreach (var c in curves)
            {
                latest = MathF.Max(latest, c.Curve.Duration);
            }
            return latest;
        }
    }

    public AnimationClip Add(AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(property);
        ArgumentNullException.ThrowIfNull(curve);
        curves.Add(new AnimatedCurve(property, curve));
        return this;
    }

    public AnimationClip Add(AnimatedProperty property, params Keyframe[] keys) => Add(property, new AnimationCurve(keys));

    /// <summary>Where in the clip a play that has run for <paramref name="elapsed"/> seconds is, after wrapping.</summary>
    public float WrapTime(float elapsed)
    {
        var length = Length;
        if (elapsed <= 0f)
        {
            return 0f;
        }
        if (WrapMode == WrapMode.Loop && length > 0f)
        {
            return elapsed % length;
        }
        return MathF.Min(elapsed, length);
    }

    /// <summary>Applies every curve's value at <paramref name="time"/> (seconds into the clip) to <paramref name="target"/>.</summary>
    public void Sample(GameObject target, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (var i = 0; i < curves.Count; i++)
        {
            curves[i].Property.Apply(target, curves[i].Curve.Evaluate(time));
        }
    }

    public bool Drives(AnimatedProperty property) => TryEvaluate(property, 0f, out _);

    /// <summary>The value this clip gives <paramref name="property"/> at <paramref name="time"/>, or false if it does not drive it.</summary>
    public bool TryEvaluate(AnimatedProperty property, float time, out float value)
    {
        for (var i = 0; i < curves.Count; i++)
        {
            if (curves[i].Property == property || curves[i].Property.Name == property.Name)
            {
                value = curves[i].Curve.Evaluate(time);
                return true;
            }
        }
        value = 0f;
        return false;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {WrapMode})";
}
