using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Animation;

/// <summary>
/// Plays skeletal animations on the object's <see cref="SkeletonData"/> and, once per frame in
/// LateUpdate, computes every bone's and sprite's placement for the host to draw. Animations
/// are faded in on layers: within a layer the tracks blend by their fade weights; a higher layer
/// takes its share first and lower layers (then the rest pose) fill what it leaves. Runs on game
/// time. The pose lists are made once per skeleton. A frame computes only the bones' placements;
/// a bone's pose is read off its placement when asked, and the sprites' poses are placed when
/// first read after a frame, so a skeleton nobody draws never places its sprites.
/// </summary>
public sealed class SkeletonAnimator : Component
{
    private SkeletonData? skeleton;

    [NotCopied] private readonly List<AnimationTrack> tracks = new();
    [NotCopied] private SkeletonData? preparedFor;
    [NotCopied] private BonePoseList? bonePoses;
    [NotCopied] private SlotPose[] slotPoses = Array.Empty<SlotPose>();
    [NotCopied] private bool slotPosesStale;
    [NotCopied] private int[] slotDrawSequence = Array.Empty<int>();
    [NotCopied] private Affine2D[] boneWorld = Array.Empty<Affine2D>();
    [NotCopied] private BoneBlend[] blend = Array.Empty<BoneBlend>();

    public SkeletonData? Skeleton
    {
        get => skeleton;
        set
        {
            if (skeleton == value)
            {
                return;
            }
            skeleton = value;
            foreach (var t in tracks)
            {
                t.IsActive = false;
            }
            tracks.Clear();
            preparedFor = null;
        }
    }

    /// <summary>Tracks playing or fading out, higher layers first.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Per bone (by bone index), its placement relative to the object at the last LateUpdate.</summary>
    public IReadOnlyList<BonePose> BonePoses
    {
        get
        {
            Prepare();
            return bonePoses ??= new BonePoseList(this);
        }
    }

    /// <summary>Every sprite with its placement relative to the object, in draw order (back to front). Index it with a for loop.</summary>
    public IReadOnlyList<SlotPose> SlotPoses
    {
        get
        {
            Prepare();
            if (slotPosesStale)
            {
                PlaceSlots();
            }
            return slotPoses;
        }
    }

    /// <summary>Per bone, its placement relative to the object at the last evaluation.</summary>
    internal Affine2D[] BoneWorld => boneWorld;

    /// <summary>
    /// Fades in the named animation over <paramref name="fadeTime"/> seconds while every other track
    /// of the same layer and group (null matches null) fades out over the same time.
    /// </summary>
    /// <param name="playCount">Plays before holding the last pose; 0 loops forever.</param>
    public AnimationTrack FadeIn(string name, float fadeTime, int playCount, int layer = 0, string? group = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (float.IsNaN(fadeTime) || fadeTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(fadeTime), fadeTime, "a fade time must be 0 or more");
        }
        ArgumentOutOfRangeException.ThrowIfNegative(playCount);
        var data = RequireSkeleton();
        Prepare();
        var animation = data.FindAnimation(name)
            ?? throw new KeyNotFoundException($"skeleton '{data.Name}' has no animation '{name}'");
        var frame = GameObject.Scene is null ? 0L : Runtime.Clock.FrameCount;
        foreach (var t in tracks)
        {
            if (t.Layer == layer && t.Group == group)
            {
                t.FadeOut(fadeTime, frame);
            }
        }
        var track = new AnimationTrack(animation, data.TimelineBonesOf(name), fadeTime, playCount, layer, group, frame);
        var at = 0;
        while (at < tracks.Count && tracks[at].Layer >= layer)
        {
            at++;
        }
        tracks.Insert(at, track);
        return track;
    }

    /// <summary>Seconds of one play of the named animation, or null when the skeleton has none by that name.</summary>
    public float? DurationOf(string name) => skeleton?.FindAnimation(name)?.Duration;

    /// <summary>The newest track of the named animation that is not fading out, or null.</summary>
    public AnimationTrack? FindTrack(string name)
    {
        for (var i = tracks.Count - 1; i >= 0; i--)
        {
            if (tracks[i].Name == name && !tracks[i].IsFadingOut)
            {
                return tracks[i];
            }
        }
        return null;
    }

    protected internal override void Awake()
    {
        if (skeleton is not null)
        {
            Prepare();
        }
    }

    protected internal override void LateUpdate()
    {
        if (skeleton is null)
        {
            return;
        }
        Evaluate(Time.DeltaTime, Runtime.Clock.FrameCount);
    }

    /// <summary>Advances the tracks and recomputes the pose; allocates nothing.</summary>
    internal void Evaluate(float deltaTime, long frame)
    {
        Prepare();
        for (var i = tracks.Count - 1; i >= 0; i--)
        {
            var track = tracks[i];
            track.Advance(deltaTime, frame);
            if (track.HasFadedOut)
            {
                track.IsActive = false;
                tracks.RemoveAt(i);
            }
        }
        BlendTracks();
        PlaceBones();
    }

    private void BlendTracks()
    {
        for (var b = 0; b < blend.Length; b++)
        {
            blend[b].Reset();
        }
        var i = 0;
        while (i < tracks.Count)
        {
            var layer = tracks[i].Layer;
            for (var b = 0; b < blend.Length; b++)
            {
                blend[b].BeginLayer();
            }
            for (; i < tracks.Count && tracks[i].Layer == layer; i++)
            {
                AddToLayer(tracks[i]);
            }
            for (var b = 0; b < blend.Length; b++)
            {
                blend[b].EndLayer();
            }
        }
    }

    private void AddToLayer(AnimationTrack track)
    {
        var weight = track.Weight;
        if (weight <= 0f)
        {
            return;
        }
        var time = track.Time;
        var timelines = track.Animation.Timelines;
        var bones = track.TimelineBones;
        for (var t = 0; t < timelines.Count; t++)
        {
            var timeline = timelines[t];
            ref var mix = ref blend[bones[t]];
            if (timeline.Rotation is { } rotation)
            {
                mix.AddRotation(weight, rotation.Evaluate(time));
            }
            if (timeline.TranslationX is not null || timeline.TranslationY is not null)
            {
                mix.AddTranslation(weight, timeline.TranslationX?.Evaluate(time) ?? 0f, timeline.TranslationY?.Evaluate(time) ?? 0f);
            }
            if (timeline.ScaleX is not null || timeline.ScaleY is not null)
            {
                mix.AddScale(weight, timeline.ScaleX?.Evaluate(time) ?? 1f, timeline.ScaleY?.Evaluate(time) ?? 1f);
            }
        }
    }

    private void PlaceBones()
    {
        var data = skeleton!;
        var bones = data.Bones;
        var rest = data.RestPlacements;
        for (var b = 0; b < bones.Count; b++)
        {
            var bone = bones[b];
            ref var mix = ref blend[b];
            var local = mix.IsRest
                ? rest[b]
                : bone.PlacedBy(new Vector2(mix.X, mix.Y), mix.Rotation, new Vector2(mix.ScaleX + mix.RemainingScale, mix.ScaleY + mix.RemainingScale));
            boneWorld[b] = bone.ParentIndex == BoneData.NoParent ? local : boneWorld[bone.ParentIndex] * local;
        }
        slotPosesStale = true;
    }

    private void PlaceSlots()
    {
        var slots = skeleton!.Slots;
        var placements = skeleton.SlotPlacements;
        for (var s = 0; s < slotDrawSequence.Length; s++)
        {
            var index = slotDrawSequence[s];
            var slot = slots[index];
            var placed = boneWorld[slot.BoneIndex] * placements[index];
            slotPoses[s] = new SlotPose(slot.SpriteName, slot.BoneIndex, placed.Position, placed.Rotation, placed.Scale, slot.DrawOrder);
        }
        slotPosesStale = false;
    }

    private void Prepare()
    {
        if (skeleton is null || preparedFor == skeleton)
        {
            return;
        }
        skeleton.Freeze();
        var boneCount = skeleton.Bones.Count;
        boneWorld = new Affine2D[boneCount];
        blend = new BoneBlend[boneCount];
        slotDrawSequence = DrawSequenceOf(skeleton.Slots);
        slotPoses = new SlotPose[slotDrawSequence.Length];
        preparedFor = skeleton;
        BlendTracks();
        PlaceBones();
    }

    /// <summary>Slot indices back to front; slots of equal draw order keep the order they were added in.</summary>
    private static int[] DrawSequenceOf(IReadOnlyList<SlotAttachment> slots) =>
        Enumerable.Range(0, slots.Count).OrderBy(i => slots[i].DrawOrder).ThenBy(i => i).ToArray();

    private SkeletonData RequireSkeleton() =>
        skeleton ?? throw new InvalidOperationException($"the skeleton animator on '{GameObjectOrNull?.Name ?? "(unattached)"}' has no skeleton");

    /// <summary>
    /// The blend of one bone's offsets. Each channel keeps the share of weight still open to lower
    /// layers; within a layer, weights above 1 in total are scaled back to 1.
    /// </summary>
    private struct BoneBlend
    {
        public float Rotation;
        public float X;
        public float Y;
        public float ScaleX;
        public float ScaleY;
        private float openRotation;
        private float openTranslation;
        private float openScale;
        private float layerRotation;
        private float layerX;
        private float layerY;
        private float layerScaleX;
        private float layerScaleY;
        private float layerRotationWeight;
        private float layerTranslationWeight;
        private float layerScaleWeight;

        /// <summary>The share of the scale left to the rest pose (a factor of 1).</summary>
        public readonly float RemainingScale => openScale;

        /// <summary>
        /// Nothing moved the bone: its placement is the rest placement, bit for bit (a turn or
        /// offset of -0 is not taken for rest, since it could change the sign of a zero).
        /// </summary>
        public readonly bool IsRest =>
            BitConverter.SingleToInt32Bits(X) == 0
            && BitConverter.SingleToInt32Bits(Y) == 0
            && BitConverter.SingleToInt32Bits(Rotation) == 0
            && ScaleX + openScale == 1f
            && ScaleY + openScale == 1f;

        public void Reset()
        {
            Rotation = X = Y = ScaleX = ScaleY = 0f;
            openRotation = openTranslation = openScale = 1f;
        }

        public void BeginLayer()
        {
            layerRotation = layerX = layerY = layerScaleX = layerScaleY = 0f;
            layerRotationWeight = layerTranslationWeight = layerScaleWeight = 0f;
        }

        public void AddRotation(float weight, float degrees)
        {
            layerRotation += weight * degrees;
            layerRotationWeight += weight;
        }

        public void AddTranslation(float weight, float x, float y)
        {
            layerX += weight * x;
            layerY += weight * y;
            layerTranslationWeight += weight;
        }

        public void AddScale(float weight, float x, float y)
        {
            layerScaleX += weight * x;
            layerScaleY += weight * y;
            layerScaleWeight += weight;
        }

        public void EndLayer()
        {
            var r = Share(layerRotationWeight, openRotation);
            Rotation += layerRotation * r;
            openRotation -= layerRotationWeight * r;
            var t = Share(layerTranslationWeight, openTranslation);
            X += layerX * t;
            Y += layerY * t;
            openTranslation -= layerTranslationWeight * t;
            var s = Share(layerScaleWeight, openScale);
            ScaleX += layerScaleX * s;
            ScaleY += layerScaleY * s;
            openScale -= layerScaleWeight * s;
        }

        /// <summary>The factor on a layer's weighted sums: the open share, spread over at most a full weight.</summary>
        private static float Share(float layerWeight, float open) => layerWeight <= 0f ? 0f : open / MathF.Max(1f, layerWeight);
    }
}
