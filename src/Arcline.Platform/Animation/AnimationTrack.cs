namespace Arcline.Platform.Animation;

/// <summary>
/// One playing skeletal animation, as returned by <see cref="SkeletonAnimator.FadeIn"/>: its
/// playback speed, how far it has played and its weight in the blend while it fades in or out.
/// </summary>
public sealed class AnimationTrack
{
    private float timeScale = 1f;
    private float fadeInElapsed;
    private float fadeOutTime;
    private float fadeOutElapsed;
    private float fadeOutFromWeight;
    private long fadeOutStartedOnFrame;

    internal AnimationTrack(SkeletalAnimationData animation, int[] timelineBones, float fadeInTime, int playCount, int layer, string? group, long startedOnFrame)
    {
        Animation = animation;
        TimelineBones = timelineBones;
        FadeInTime = fadeInTime;
        PlayCount = playCount;
        Layer = layer;
        Group = group;
        StartedOnFrame = startedOnFrame;
    }

    public SkeletalAnimationData Animation { get; }

    public string Name => Animation.Name;

    public int Layer { get; }

    public string? Group { get; }

    /// <summary>Plays before the track holds its last pose; 0 plays forever.</summary>
    public int PlayCount { get; }

    public float FadeInTime { get; }

    /// <summary>Playback speed: 2 plays twice as fast. The fades are not affected.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value) || float.IsInfinity(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a playback speed must be a finite 0 or more");
            }
            timeScale = value;
        }
    }

    /// <summary>Seconds of animation played so far, at the track's speed, over all plays.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Where in the animation the track is, in seconds.</summary>
    public float Time
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f)
            {
                return 0f;
            }
            if (IsComplete)
            {
                return duration;
            }
            return Elapsed % duration;
        }
    }

    public int CompletedPlays
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f)
            {
                return PlayCount;
            }
            var plays = (int)MathF.Floor(Elapsed / duration);
            return PlayCount > 0 ? Math.Min(plays, PlayCount) : plays;
        }
    }

    /// <summary>True once a track with a play count has played them all; it then holds its last pose.</summary>
    public bool IsComplete => PlayCount > 0 && Elapsed >= Animation.Duration * PlayCount;

    public bool IsFadingOut { get; private set; }

    /// <summary>False once the track has faded out and left the animator.</summary>
    public bool IsActive { get; internal set; } = true;

    /// <summary>0..1 share of the track in its layer's blend.</summary>
    public float Weight
    {
        get
        {
            if (!IsActive)
            {
                return 0f;
            }
            var fadedIn = FadeInTime <= 0f ? 1f : MathF.Min(1f, fadeInElapsed / FadeInTime);
            if (!IsFadingOut)
            {
                return fadedIn;
            }
            return fadeOutTime <= 0f ? 0f : fadeOutFromWeight * MathF.Max(0f, 1f - fadeOutElapsed / fadeOutTime);
        }
    }

    internal int[] TimelineBones { get; }

    internal long StartedOnFrame { get; }

    internal bool HasFadedOut => IsFadingOut && Weight <= 0f;

    internal void FadeOut(float seconds, long frame)
    {
        if (IsFadingOut)
        {
            return;
        }
        fadeOutFromWeight = Weight;
        IsFadingOut = true;
        fadeOutTime = seconds;
        fadeOutStartedOnFrame = frame;
    }

    /// <summary>Moves on by a frame of game time; the frame a track starts or starts fading, that change stands still.</summary>
    internal void Advance(float deltaTime, long frame)
    {
        if (frame > StartedOnFrame)
        {
            Elapsed += deltaTime * timeScale;
            fadeInElapsed += deltaTime;
        }
        if (IsFadingOut && frame > fadeOutStartedOnFrame)
        {
            fadeOutElapsed += deltaTime;
        }
    }

    public override string ToString() => $"{Name} (layer {Layer}, weight {Weight:0.##}, {Time:0.###} s)";
}
