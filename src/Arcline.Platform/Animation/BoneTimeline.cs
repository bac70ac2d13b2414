namespace Arcline.Platform.Animation;

/// <summary>
/// What one animation does to one bone, as offsets from its rest pose: degrees added to its
/// rotation, units added to its position, factors applied to its scale. A channel without a
/// curve leaves the bone at rest (or to lower layers) for that channel.
/// </summary>
public sealed class BoneTimeline
{
    internal BoneTimeline(string boneName)
    {
        BoneName = boneName;
    }

    public string BoneName { get; }

    public AnimationCurve? Rotation { get; internal set; }

    public AnimationCurve? TranslationX { get; internal set; }

    public AnimationCurve? TranslationY { get; internal set; }

    public AnimationCurve? ScaleX { get; internal set; }

    public AnimationCurve? ScaleY { get; internal set; }

    internal float LatestKeyTime =>
        MathF.Max(Rotation?.Duration ?? 0f,
            MathF.Max(MathF.Max(TranslationX?.Duration ?? 0f, TranslationY?.Duration ?? 0f),
                MathF.Max(ScaleX?.Duration ?? 0f, ScaleY?.Duration ?? 0f)));
}
