namespace Arcline.Desktop.Hosting;

/// <summary>What the command line asked for. Every option is optional; the defaults open the first scene of the build list in a window.</summary>
public sealed record LaunchOptions
{
    /// <summary>A scene name or a build index, as typed; resolved against the scene catalogue at start-up.</summary>
    public string? Scene { get; init; }

    /// <summary>Folder of the saved progress; overrides ARCLINE_DATA_DIR.</summary>
    public string? DataDir { get; init; }

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>Keeps the on-screen controls shown whatever device is used.</summary>
    public bool TouchControls { get; init; }

    /// <summary>Starts with the debug overlay shown (colliders, trigger areas, rays, enemies' distances); F3 toggles it.</summary>
    public bool DebugDraw { get; init; }

    /// <summary>PNG to write the last frame to; the program then exits without waiting for the player.</summary>
    public string? CapturePath { get; init; }

    /// <summary>Frames drawn before the capture is written, at a fixed 1/60 s step; null for one frame, or a replay's whole length.</summary>
    public int? CaptureFrames { get; init; }

    public string? ReplayPath { get; init; }

    public string? RecordPath { get; init; }

    /// <summary>Plays the replay without a window and prints where it ended.</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to time before printing frame-time figures and exiting; null for a normal run.</summary>
    public int? BenchFrames { get; init; }

    /// <summary>Hidden: plays a clip through the audio output with no window, at this "Sounds" level in dB, and exits.</summary>
    public float? AudioSelfTestDecibels { get; init; }

    public bool ShowHelp { get; init; }

    public bool IsCapture => CapturePath is not null;
}
