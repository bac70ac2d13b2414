using Arcline.Platform.Input;

namespace Arcline.Desktop.Input;

/// <summary>Plays a recording into the input state in place of the devices, with the frame times and focus it was recorded with.</summary>
public sealed class ReplayInput(InputRecording recording, InputState input) : IInputSource
{
    private readonly InputPlayer player = new(recording, input);

    public bool IsFinished => player.IsFinished;

    public HostFrame BeginFrame(long frame, HostFrame measured)
    {
        var (seconds, hasFocus) = player.Conditions(frame);
        return new HostFrame(seconds, hasFocus);
    }

    public void FeedFrame(long frame) => player.ApplyFrame(frame);

    public void Dispose()
    {
    }
}
