using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Animation;

/// <summary>
/// Keeps an object on a bone of the skeleton on its parent, so something held (a gun) moves with
/// the hand that holds it. Runs in LateUpdate after the parent's skeleton, which wakes first.
/// </summary>
public sealed class BoneFollower : Component
{
    /// <summary>The bone followed, by name.</summary>
    public string boneName = "";

    /// <summary>Where on the bone the object sits, in the bone's own unrotated units.</summary>
    public Vector2 offset;

    /// <summary>Degrees added to the bone's rotation, for pictures drawn at another angle than the bone.</summary>
    public float rotationOffset;

    [NotCopied] private SkeletonAnimator? skeleton;
    [NotCopied] private int boneIndex = -1;

    protected internal override void Start()
    {
        skeleton = Transform.Parent?.GameObject.GetComponent<SkeletonAnimator>();
        boneIndex = skeleton?.Skeleton?.IndexOfBone(boneName) ?? -1;
        if (skeleton is not null && boneIndex < 0)
        {
            throw new InvalidOperationException($"'{GameObject.Name}' follows bone '{boneName}', which skeleton '{skeleton.Skeleton?.Name}' lacks");
        }
    }

    protected internal override void LateUpdate()
    {
        if (skeleton is null || boneIndex < 0)
        {
            return;
        }
        var poses = skeleton.BonePoses;
        if (boneIndex >= poses.Count)
        {
            return;
        }
        var bone = poses[boneIndex];
        var radians = MathHelper.ToRadians(bone.Rotation);
        var (sin, cos) = MathF.SinCos(radians);
        var scaled = offset * bone.Scale;
        var at = bone.Position + new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
        Transform.LocalPosition = new Vector3(at, Transform.LocalPosition.Z);
        // Under a mirrored parent (the hero facing the other way) a turn must read mirrored too.
        var parentScale = Transform.Parent!.LossyScale;
        var roll = bone.Rotation + rotationOffset;
        Transform.LocalRotation = Rotations.Roll(parentScale.X * parentScale.Y < 0f ? -roll : roll);
    }
}
