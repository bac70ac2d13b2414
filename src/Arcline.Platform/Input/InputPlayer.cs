namespace Arcline.Platform.Input;

/// <summary>
/// Feeds an <see cref="InputState"/> from a recording, one frame at a time, in place of the
/// host: <c>driver.Step(1, player.FrameTime(frame), beforeFrame: player.ApplyFrame)</c> with a
/// runtime seeded with <see cref="InputRecording.Seed"/> and the state in its services.
/// </summary>
public sealed class InputPlayer
{
    private readonly InputRecording recording;
    private readonly InputState target;
    private int next;
    private int nextTime;
    private float frameTime = InputRecording.DefaultFrameTime;
    private bool hasFocus = true;

    public InputPlayer(InputRecording recording, InputState target)
    {
        this.recording = recording ?? throw new ArgumentNullException(nameof(recording));
        this.target = target ?? throw new ArgumentNullException(nameof(target));
    }

    /// <summary>Every event has been fed.</summary>
    public bool IsFinished => next >= recording.Entries.Count;

    /// <summary>How long <paramref name="frame"/> lasted when it was recorded; ask in frame order, before the frame runs.</summary>
    public float FrameTime(long frame) => Conditions(frame).Seconds;

    /// <summary>How long <paramref name="frame"/> lasted and whether the window had the player's attention in it; ask in frame order, before the frame runs.</summary>
    public (float Seconds, bool HasFocus) Conditions(long frame)
    {
        var entries = recording.Entries;
        while (nextTime < entries.Count && entries[nextTime].Frame <= frame)
        {
            var e = entries[nextTime];
            if (e.Kind == ReplayEntryKind.FrameTime)
            {
                frameTime = e.Seconds;
            }
            else if (e.Kind == ReplayEntryKind.Focus)
            {
                hasFocus = e.Down;
            }
            nextTime++;
        }
        return (frameTime, hasFocus);
    }

    /// <summary>Starts the state's frame and feeds the events up to and including <paramref name="frame"/>.</summary>
    public void ApplyFrame(long frame)
    {
        target.BeginFrame();
        var entries = recording.Entries;
        while (next < entries.Count && entries[next].Frame <= frame)
        {
            var e = entries[next];
            switch (e.Kind)
            {
                case ReplayEntryKind.Action:
                    target.SetAction(e.Action, e.Down);
                    break;
                case ReplayEntryKind.Device:
                    target.LastDeviceKind = e.Device;
                    break;
                case ReplayEntryKind.Pointer when e.Phase == PointerPhase.Down:
                    target.PointerDown(e.PointerId, e.Position);
                    break;
                case ReplayEntryKind.Pointer when e.Phase == PointerPhase.Move:
                    target.PointerMove(e.PointerId, e.Position);
                    break;
                case ReplayEntryKind.Pointer:
                    target.PointerUp(e.PointerId, e.Position);
                    break;
            }
            next++;
        }
    }
}
