using Arcline.Desktop.Hosting;
using Arcline.Platform.Input;

namespace Arcline.Desktop.Input;

/// <summary>Picks where input comes from for a run: a replay plays a recording, a record target writes the devices' input down, else the devices alone.</summary>
public static class InputSources
{
    public static IInputSource Create(InputRecording? replay, ReplayFileWriter? record, ReplayHeader header, InputState input, Func<Letterbox> letterbox, Func<bool> isActive)
    {
        if (replay is not null)
        {
            return new ReplayInput(replay, input);
        }
        var devices = new DeviceInput(input, letterbox, isActive);
        return record is not null ? new RecordingInput(devices, input, header, record) : devices;
    }
}
