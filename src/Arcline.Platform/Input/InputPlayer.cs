namespace Arcline.Platform.Input;

/// <summary>
/// Feeds an <see cref="InputState"/> from a recording, one frame at a time, in place of the
/// host: <c>driver.Step(n, beforeFrame: player.ApplyFrame)</c> with a runtime seeded with
/// <see cref="InputRecording.Seed"/> and the state in its services.
/// </summary>
public sealed class InputPlayer
{
    private readonly InputRecording recording;
    private readonly InputState target;
    private int next;

    public InputPlayer(InputRecording recording, InputState target)
    {
        this.recording = recording ?? throw new ArgumentNullException(nameof(recording));
        this.target = target ?? throw new ArgumentNullException(nameof(target));
    }

    /// <summary>Every event has been fed.</summary>
    public bool IsFinished => next >= recording.Events.Count;

    /// <summary>Starts the state's frame and feeds the events up to and including <paramref name="frame"/>.</summary>
    public void ApplyFrame(long frame)
    {
        target.BeginFrame();
        var events = recording.Events;
        while (next < events.Count && events[next].Frame <= frame)
        {
            target.SetAction(events[next].Action, events[next].Down);
            next++;
        }
    }
}
