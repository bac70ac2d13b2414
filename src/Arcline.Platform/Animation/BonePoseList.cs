using System.Collections;

namespace Arcline.Platform.Animation;

/// <summary>
/// A skeleton animator's bone poses, each read off the bone's placement when asked: most bones
/// are only ever needed as placements for the sprites, and a pose costs an arctangent and two
/// square roots.
/// </summary>
internal sealed class BonePoseList : IReadOnlyList<BonePose>
{
    private readonly SkeletonAnimator owner;

    public BonePoseList(SkeletonAnimator owner)
    {
        this.owner = owner;
    }

    public int Count => owner.BoneWorld.Length;

    public BonePose this[int index]
    {
        get
        {
            var world = owner.BoneWorld[index];
            return new BonePose(world.Position, world.Rotation, world.Scale);
        }
    }

    public IEnumerator<BonePose> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
