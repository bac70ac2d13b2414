using Microsoft.Xna.Framework;

namespace Arcline.Platform.Input;

/// <summary>
/// One line of a replay: something that happened at the start of <see cref="Frame"/> (frames
/// count from 1, the runtime's first frame). Only the fields of its <see cref="Kind"/> are set.
/// </summary>
public readonly record struct ReplayEntry(
    long Frame,
    ReplayEntryKind Kind,
    GameAction Action = default,
    bool Down = false,
    float Seconds = 0f,
    InputDeviceKind Device = default,
    int PointerId = 0,
    PointerPhase Phase = default,
    Vector2 Position = default)
{
    public static ReplayEntry OfAction(RecordedInput input) => new(input.Frame, ReplayEntryKind.Action, input.Action, input.Down);

    public static ReplayEntry OfFrameTime(long frame, float seconds) => new(frame, ReplayEntryKind.FrameTime, Seconds: seconds);

    public static ReplayEntry OfDevice(long frame, InputDeviceKind device) => new(frame, ReplayEntryKind.Device, Device: device);

    public static ReplayEntry OfFocus(long frame, bool hasFocus) => new(frame, ReplayEntryKind.Focus, Down: hasFocus);

    public static ReplayEntry OfPointer(long frame, PointerEvent pointer) =>
        new(frame, ReplayEntryKind.Pointer, PointerId: pointer.PointerId, Phase: pointer.Phase, Position: pointer.Position);

    public static ReplayEntry OfEnd(long frame) => new(frame, ReplayEntryKind.End);
}
