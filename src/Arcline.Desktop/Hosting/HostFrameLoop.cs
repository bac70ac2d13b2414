using Arcline.Desktop.Input;
using Arcline.Platform.Services;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// Runs one host frame of a session: the input source settles the frame's time and focus (a
/// replay puts back the recorded ones), then the runtime runs it, feeding input as it starts.
/// The window and the headless replay both run their frames through this, so a recording
/// made in one plays the same in the other.
/// </summary>
public sealed class HostFrameLoop
{
    private readonly GameSession session;
    private readonly IInputSource input;
    private readonly ApplicationFocus focus = new();

    public HostFrameLoop(GameSession session, IInputSource input, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        this.session = session ?? throw new ArgumentNullException(nameof(session));
        this.input = input ?? throw new ArgumentNullException(nameof(input));
        session.Runtime.FrameStarted += () => input.FeedFrame(session.Runtime.Clock.FrameCount + 1);
        session.Runtime.Services.Set(focus);
        session.Runtime.Services.Set(new ControlPreferences { AlwaysShowOnScreenControls = options.TouchControls });
    }

    /// <summary>The frame about to run, from 1.</summary>
    public long NextFrame => session.Runtime.Clock.FrameCount + 1;

    /// <param name="measuredSeconds">The frame's length as the window measured it (already capped).</param>
    /// <param name="windowHasFocus">Whether the window has the player's attention.</param>
    public void RunFrame(float measuredSeconds, bool windowHasFocus)
    {
        var frame = input.BeginFrame(NextFrame, new HostFrame(measuredSeconds, windowHasFocus));
        focus.HasFocus = frame.HasFocus;
        session.Runtime.Frame(frame.Seconds);
    }
}
