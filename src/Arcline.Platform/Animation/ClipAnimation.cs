using Arcline.Platform.Objects;

namespace Arcline.Platform.Animation;

/// <summary>
/// A simple clip player: holds named clips, one of them the default, and plays one at a time on
/// its own object. Clips run on game time, so they freeze while the time scale is 0, and are
/// applied in LateUpdate, after the frame's game code has run.
/// </summary>
public sealed class ClipAnimation : Component
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Template copies write this field")] private List<AnimationClip> clips = new();
    private AnimationClip? clip;

    [NotCopied] private AnimationClip? playing;
    [NotCopied] private float elapsed;
    [NotCopied] private long startedOnFrame;

    /// <summary>The default clip; the first clip added unless set otherwise.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            if (value is not null && !clips.Contains(value))
            {
                AddClip(value);
            }
            clip = value;
        }
    }

    /// <summary>Plays the default clip whenever the component is switched on. Off unless a template asks for it.</summary>
    public bool PlayAutomatically { get; set; }

    public IReadOnlyList<AnimationClip> Clips => clips;

    public bool IsPlaying => playing is not null;

    /// <summary>The clip being played, or null.</summary>
    public AnimationClip? PlayingClip => playing;

    /// <summary>Seconds of game time since the playing clip started.</summary>
    public float Elapsed => playing is null ? 0f : elapsed;

    /// <summary>Adds a clip under its name, replacing one of the same name.</summary>
    public ClipAnimation AddClip(AnimationClip added)
    {
        ArgumentNullException.ThrowIfNull(added);
        var index = clips.FindIndex(c => c.Name == added.Name);
        if (index >= 0)
        {
            if (clip == clips[index])
            {
                clip = added;
            }
            clips[index] = added;
        }
        else
        {
            clips.Add(added);
        }
        clip ??= added;
        return this;
    }

    public AnimationClip? GetClip(string name)
    {
        foreach (var c in clips)
        {
            if (c.Name == name)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Plays the default clip from its beginning; false when there is none.</summary>
    public bool Play() => clip is not null && Begin(clip);

    /// <summary>Plays the named clip from its beginning, stopping any other; false when no clip has that name.</summary>
    public bool Play(string name)
    {
        var named = GetClip(name);
        return named is not null && Begin(named);
    }

    public bool IsPlayingClip(string name) => playing is not null && playing.Name == name;

    /// <summary>Stops playing; the properties keep the values last applied.</summary>
    public void Stop() => playing = null;

    /// <summary>Applies a clip's values at <paramref name="time"/> seconds at once, without playing it (e.g. to show its final look).</summary>
    public void Sample(AnimationClip sampled, float time)
    {
        ArgumentNullException.ThrowIfNull(sampled);
        sampled.Sample(GameObject, sampled.WrapTime(time));
    }

    protected internal override void OnEnable()
    {
        if (PlayAutomatically)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => playing = null;

    protected internal override void LateUpdate()
    {
        if (playing is null)
        {
            return;
        }
        // The frame a clip starts shows its first values; time runs from the next frame.
        if (Time.FrameCount > startedOnFrame)
        {
            elapsed += Time.DeltaTime;
        }
        var current = playing;
        if (current.WrapMode == WrapMode.Once && elapsed >= current.Length)
        {
            current.Sample(GameObject, current.Length);
            playing = null;
            return;
        }
        current.Sample(GameObject, current.WrapTime(elapsed));
    }

    private bool Begin(AnimationClip started)
    {
        playing = started;
        elapsed = 0f;
        startedOnFrame = GameObject.Scene is null ? 0 : Runtime.Clock.FrameCount;
        return true;
    }
}
