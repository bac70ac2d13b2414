using Arcline.Desktop.Hosting;
using Arcline.Platform.Input;

namespace Arcline.Desktop.Input;

/// <summary>Picks where input comes from for a run: --replay plays a recording, --record writes the devices' input down, else the devices alone.</summary>
public static class InputSources
{
    public static IInputSource Create(LaunchOptions options, InputRecording? replay, InputState input, int seed, Func<Letterbox> letterbox, Func<bool> isActive)
    {
        if (replay is not null)
        {
            return new ReplayInput(replay, input);
        }
        var devices = new DeviceInput(input, letterbox, isActive);
        return options.RecordPath is { } path ? new RecordingInput(devices, input, seed, path) : devices;
    }
}
