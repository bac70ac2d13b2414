using Microsoft.Xna.Framework;

namespace Arcline.Platform.Animation;

/// <summary>
/// A skeleton as data, shared by every object that shows it: bones (parents before children),
/// the sprites they carry and the animations that move them. Bones and slots are fixed once a
/// <see cref="SkeletonAnimator"/> starts using the skeleton; animations may still be added.
/// </summary>
public sealed class SkeletonData
{
    private readonly List<BoneData> bones = new();
    private readonly List<SlotAttachment> slots = new();
    private readonly Dictionary<string, SkeletalAnimationData> animations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int[]> timelineBones = new(StringComparer.Ordinal);

    public SkeletonData(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => bones;

    /// <summary>Slots in the order they were added; see <see cref="SkeletonAnimator.SlotPoses"/> for draw order.</summary>
    public IReadOnlyList<SlotAttachment> Slots => slots;

    public IReadOnlyCollection<SkeletalAnimationData> Animations => animations.Values;

    public bool IsFrozen { get; private set; }

    /// <param name="parent">Name of a bone added earlier; null for a root bone placed against the object.</param>
    public BoneData AddBone(string name, string? parent = null, Vector2 position = default, float rotation = 0f, Vector2? scale = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ThrowIfFrozen();
        if (IndexOfBone(name) >= 0)
        {
            throw new ArgumentException($"skeleton '{Name}' already has a bone '{name}'", nameof(name));
        }
        var parentIndex = BoneData.NoParent;
        if (parent is not null)
        {
            parentIndex = IndexOfBone(parent);
            if (parentIndex < 0)
            {
                throw new ArgumentException($"skeleton '{Name}' has no bone '{parent}' to be the parent of '{name}'; add parents first", nameof(parent));
            }
        }
        var bone = new BoneData(name, bones.Count, parentIndex, position, rotation, scale ?? Vector2.One);
        bones.Add(bone);
        return bone;
    }

    /// <param name="drawOrder">Higher draws on top; by default, the order slots are added in.</param>
    public SlotAttachment AddSlot(string bone, string spriteName, Vector2 offset = default, float rotation = 0f, Vector2? scale = null, int? drawOrder = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(spriteName);
        ThrowIfFrozen();
        var boneIndex = IndexOfBone(bone);
        if (boneIndex < 0)
        {
            throw new ArgumentException($"skeleton '{Name}' has no bone '{bone}' to carry sprite '{spriteName}'", nameof(bone));
        }
        var slot = new SlotAttachment(boneIndex, spriteName, offset, rotation, scale ?? Vector2.One, drawOrder ?? slots.Count);
        slots.Add(slot);
        return slot;
    }

    /// <summary>Adds an animation under its name; every bone it moves must be in the skeleton.</summary>
    public SkeletonData AddAnimation(SkeletalAnimationData animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var indices = new int[animation.Timelines.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            var boneName = animation.Timelines[i].BoneName;
            indices[i] = IndexOfBone(boneName);
            if (indices[i] < 0)
            {
                throw new ArgumentException($"animation '{animation.Name}' moves bone '{boneName}', which skeleton '{Name}' does not have", nameof(animation));
            }
        }
        animations[animation.Name] = animation;
        timelineBones[animation.Name] = indices;
        return this;
    }

    public int IndexOfBone(string name)
    {
        for (var i = 0; i < bones.Count; i++)
        {
            if (bones[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    public SkeletalAnimationData? FindAnimation(string name) => animations.GetValueOrDefault(name);

    /// <summary>For each timeline of the named animation, the index of the bone it moves.</summary>
    internal int[] TimelineBonesOf(string name) => timelineBones[name];

    /// <summary>Per bone, its placement when no animation moves it; set when the skeleton freezes.</summary>
    internal Affine2D[] RestPlacements { get; private set; } = [];

    /// <summary>Per slot (in the order added), the sprite's placement against its bone; set when the skeleton freezes.</summary>
    internal Affine2D[] SlotPlacements { get; private set; } = [];

    /// <summary>
    /// Fixes bones and slots. What never changes after that is placed once here, for every
    /// animator showing the skeleton, rather than by each of them every frame.
    /// </summary>
    internal void Freeze()
    {
        // Scenes are built on worker threads at start-up, and heroes share one skeleton.
        lock (bones)
        {
            if (IsFrozen)
            {
                return;
            }
            RestPlacements = bones.Select(b => b.PlacedBy(Vector2.Zero, 0f, Vector2.One)).ToArray();
            SlotPlacements = slots.Select(s => s.Placement).ToArray();
            IsFrozen = true;
        }
    }

    private void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"skeleton '{Name}' is in use; its bones and slots can no longer change");
        }
    }

    public override string ToString() => Name;
}
