using Arcline.Platform.Input;

namespace Arcline.Desktop.Input;

/// <summary>
/// Passes another source's input through and writes down what each frame fed, frame time and
/// focus included, to the file as it goes; the end line is written when the run ends.
/// </summary>
public sealed class RecordingInput(IInputSource inner, InputState input, ReplayHeader header, ReplayFileWriter file) : IInputSource
{
    private readonly InputRecorder recorder = new(header);
    private HostFrame current = new(InputRecording.DefaultFrameTime, HasFocus: true);

    public HostFrame BeginFrame(long frame, HostFrame measured) => current = inner.BeginFrame(frame, measured);

    public void FeedFrame(long frame)
    {
        inner.FeedFrame(frame);
        recorder.Capture(frame, input, current.Seconds, current.HasFocus);
        file.WriteNew(recorder);
    }

    public void Dispose()
    {
        file.Finish(recorder);
        inner.Dispose();
    }
}
