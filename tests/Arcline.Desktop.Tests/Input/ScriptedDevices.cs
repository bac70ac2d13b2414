using Arcline.Desktop.Input;
using Arcline.Platform.Input;

namespace Arcline.Desktop.Tests.Input;

/// <summary>Stands in for the keyboard: holds the actions a script gives for each frame, and passes the window's measured frame on unchanged, as the devices do.</summary>
internal sealed class ScriptedDevices(InputState input, Func<long, IEnumerable<GameAction>> held) : IInputSource
{
    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    public HostFrame BeginFrame(long frame, HostFrame measured) => measured;

    public void FeedFrame(long frame)
    {
        input.BeginFrame();
        input.LastDeviceKind = InputDeviceKind.KeyboardMouse;
        var now = held(frame).ToHashSet();
        foreach (var action in Actions)
        {
            input.SetAction(action, now.Contains(action));
        }
    }

    public void Dispose()
    {
    }
}
