namespace Arcline.Desktop.Input;

/// <summary>Where a frame's input comes from: the devices, a recording being replayed, or either while being recorded.</summary>
public interface IInputSource : IDisposable
{
    /// <summary>Settles the frame about to run (<paramref name="frame"/>, from 1): the devices keep what the window measured, a replay puts back what was recorded.</summary>
    HostFrame BeginFrame(long frame, HostFrame measured);

    /// <summary>Begins the input frame and reports everything that happened; called as the runtime frame <paramref name="frame"/> starts.</summary>
    void FeedFrame(long frame);
}
