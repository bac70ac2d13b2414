namespace Arcline.Desktop.Input;

/// <summary>Where a frame's input comes from: the devices, a recording being replayed, or either while being recorded.</summary>
public interface IInputSource : IDisposable
{
    /// <summary>Begins the input frame and reports everything that happened; <paramref name="frame"/> is the runtime frame about to run (from 1).</summary>
    void FeedFrame(long frame);
}
