namespace Arcline.Platform.Hosting;

/// <summary>Steps a runtime frame by frame without a window, for tests and replays.</summary>
public sealed class HeadlessDriver
{
    /// <summary>A 60 Hz frame.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessDriver(GameRuntime runtime)
    {
        Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
    }

    public GameRuntime Runtime { get; }

    /// <summary>Runs <paramref name="frames"/> frames; <paramref name="beforeFrame"/> gets the frame number first, to feed input.</summary>
    public void Step(int frames, float frameTime = DefaultFrameTime, Action<long>? beforeFrame = null)
    {
        for (var i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke(Runtime.Clock.FrameCount + 1);
            Runtime.Frame(frameTime);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Runtime.Frame(frameTime);
        }
        return condition();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds, float frameTime = DefaultFrameTime) =>
        Step((int)MathF.Ceiling(seconds / frameTime - 1e-4f), frameTime);
}
