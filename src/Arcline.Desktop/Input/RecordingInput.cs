using Arcline.Platform.Input;

namespace Arcline.Desktop.Input;

/// <summary>Passes another source's input through and writes the actions down; the recording is saved when the run ends.</summary>
public sealed class RecordingInput(IInputSource inner, InputState input, int seed, string path) : IInputSource
{
    private readonly InputRecorder recorder = new(seed);

    public void FeedFrame(long frame)
    {
        inner.FeedFrame(frame);
        recorder.Capture(frame, input);
    }

    public void Dispose()
    {
        recorder.ToRecording().Save(path);
        inner.Dispose();
    }
}
