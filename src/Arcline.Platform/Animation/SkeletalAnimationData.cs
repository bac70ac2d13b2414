using Microsoft.Xna.Framework;

namespace Arcline.Platform.Animation;

/// <summary>
/// One named skeletal animation: keyframed rotation, translation and scale tracks per bone,
/// as offsets from the bones' rest pose (see <see cref="BoneTimeline"/>).
/// </summary>
public sealed class SkeletalAnimationData
{
    private readonly List<BoneTimeline> timelines = new();
    private readonly float? explicitDuration;

    /// <param name="duration">Seconds of one play; when left out, the time of the latest key.</param>
    public SkeletalAnimationData(string name, float? duration = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (duration is { } d && (float.IsNaN(d) || d < 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), d, "an animation's duration must be 0 or more");
        }
        Name = name;
        explicitDuration = duration;
    }

    public string Name { get; }

    public IReadOnlyList<BoneTimeline> Timelines => timelines;

    public float Duration
    {
        get
        {
            if (explicitDuration is { } d)
            {
                return d;
            }
            var latest = 0f;
            foreach (var t in timelines)
            {
                latest = MathF.Max(latest, t.LatestKeyTime);
            }
            return latest;
        }
    }

    /// <summary>Degrees added to the bone's rest rotation.</summary>
    public SkeletalAnimationData Rotate(string bone, params Keyframe[] degrees)
    {
        TimelineOf(bone).Rotation = new AnimationCurve(degrees);
        return this;
    }

    /// <summary>Units added to the bone's rest position.</summary>
    public SkeletalAnimationData Translate(string bone, params (float Time, Vector2 Offset)[] keys)
    {
        var timeline = TimelineOf(bone);
        timeline.TranslationX = Channel(keys, static v => v.X);
        timeline.TranslationY = Channel(keys, static v => v.Y);
        return this;
    }

    /// <summary>Factors applied to the bone's rest scale.</summary>
    public SkeletalAnimationData Scale(string bone, params (float Time, Vector2 Factor)[] keys)
    {
        var timeline = TimelineOf(bone);
        timeline.ScaleX = Channel(keys, static v => v.X);
        timeline.ScaleY = Channel(keys, static v => v.Y);
        return this;
    }

    private BoneTimeline TimelineOf(string bone)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        foreach (var t in timelines)
        {
            if (t.BoneName == bone)
            {
                return t;
            }
        }
        var added = new BoneTimeline(bone);
        timelines.Add(added);
        return added;
    }

    private static AnimationCurve Channel((float Time, Vector2 Value)[] keys, Func<Vector2, float> component)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var channel = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            channel[i] = new Keyframe(keys[i].Time, component(keys[i].Value));
        }
        return new AnimationCurve(channel);
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
