namespace Arcline.Platform.Timing;

/// <summary>
/// Frame time, fixed-step time, game time and real time. Game time is scaled by
/// <see cref="TimeScale"/>; a scale of 0 freezes fixed steps, frame time, delays and timed
/// sequences while real time keeps running.
/// </summary>
public sealed class GameClock
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Most physics steps one frame may run, so a long stall does not spiral.</summary>
    public const int DefaultMaxFixedStepsPerFrame = 8;

    private float timeScale = 1f;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public int MaxFixedStepsPerFrame { get; set; } = DefaultMaxFixedStepsPerFrame;

    /// <summary>Multiplier of game time against real time; 0 freezes the game.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            }
            timeScale = value;
        }
    }

    /// <summary>Scaled seconds of this frame; the fixed step's length while a fixed step runs.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Unscaled seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the runtime started (scaled, frozen at scale 0).</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of game time at the last completed fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds since start, unaffected by the time scale.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames run since start.</summary>
    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    private double fixedAccumulator;

    /// <summary>Advances by one frame of <paramref name="realDeltaTime"/> real seconds and returns how many fixed steps are due.</summary>
    internal int BeginFrame(float realDeltaTime)
    {
        if (float.IsNaN(realDeltaTime) || realDeltaTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(realDeltaTime), realDeltaTime, "frame time must be 0 or more");
        }
        FrameCount++;
        UnscaledDeltaTime = realDeltaTime;
        RealtimeSinceStartup += realDeltaTime;
        FrameDeltaTime = realDeltaTime * timeScale;
        Time += FrameDeltaTime;
        fixedAccumulator += FrameDeltaTime;

        var steps = 0;
        // A tiny tolerance keeps 0.02 s frames from losing a step to rounding.
        const double tolerance = 1e-6;
        while (fixedAccumulator + tolerance >= FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && fixedAccumulator >= FixedDeltaTime)
        {
            // Drop the backlog rather than carry it into the next frames.
            fixedAccumulator = 0;
        }
        if (fixedAccumulator < 0)
        {
            fixedAccumulator = 0;
        }
        return steps;
    }

    internal void CompleteFixedStep() => FixedTime += FixedDeltaTime;
}
