using Microsoft.Xna.Framework;

namespace Arcline.Platform.Input;

/// <summary>
/// The input of the current frame, put into the runtime's services by the host (or a replay).
/// Before each runtime frame the feeder calls <see cref="BeginFrame"/> and then reports what
/// happened since the last frame: every game action's held state (<see cref="SetAction"/>) and
/// every pointer going down, moving and coming up. Pointer positions are on the virtual screen
/// in canvas units (1280 x 720, origin top-left, y down), letterbox removed. The mouse's left
/// button is pointer <see cref="MousePointerId"/>; fingers use other ids.
/// </summary>
public sealed class InputState
{
    public const int MousePointerId = 0;

    private static readonly int ActionCount = Enum.GetValues<GameAction>().Length;

    private readonly List<PointerState> pointers = new();
    private readonly List<PointerEvent> events = new();
    private uint held;
    private uint wentDown;
    private uint wentUp;
    private int? primaryPointerId;

    /// <summary>Decides whether the on-screen controls show; the host sets it when a device is used.</summary>
    public InputDeviceKind LastDeviceKind { get; set; } = InputDeviceKind.None;

    /// <summary>Whether the primary pointer (the first to go down while none was held) went down this frame.</summary>
    public bool PrimaryPointerWentDown { get; private set; }

    /// <summary>The primary pointer while it is held or came up this frame.</summary>
    public PointerState? PrimaryPointer => primaryPointerId is { } id && TryGetPointer(id, out var state) ? state : null;

    /// <summary>Every pointer held now or that came up this frame.</summary>
    public IReadOnlyList<PointerState> Pointers => pointers;

    /// <summary>This frame's pointer events in the order they happened.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => events;

    /// <summary>Where the mouse rests on the virtual screen, button held or not; null without a mouse over the window (touch, replays, tests).</summary>
    public Vector2? MousePosition { get; set; }

    /// <summary>How many frames have begun; lets a reader tell a new frame's events from ones it has handled.</summary>
    public long FramesBegun { get; private set; }

    /// <summary>Starts a new frame: forgets what went down or up and the pointers that came up.</summary>
    public void BeginFrame()
    {
        FramesBegun++;
        wentDown = 0;
        wentUp = 0;
        events.Clear();
        PrimaryPointerWentDown = false;
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            var p = pointers[i];
            if (!p.IsHeld)
            {
                pointers.RemoveAt(i);
                if (primaryPointerId == p.Id)
                {
                    primaryPointerId = null;
                }
            }
            else
            {
                pointers[i] = p with { WentDown = false, WentUp = false };
            }
        }
    }

    /// <summary>Reports whether an action is held now; a change since the last report counts as going down or up this frame.</summary>
    public void SetAction(GameAction action, bool isHeld)
    {
        var bit = Bit(action);
        var wasHeld = (held & bit) != 0;
        if (isHeld == wasHeld)
        {
            return;
        }
        if (isHeld)
        {
            held |= bit;
            wentDown |= bit;
        }
        else
        {
            held &= ~bit;
            wentUp |= bit;
        }
    }

    public bool IsHeld(GameAction action) => (held & Bit(action)) != 0;

    public bool WentDown(GameAction action) => (wentDown & Bit(action)) != 0;

    public bool WentUp(GameAction action) => (wentUp & Bit(action)) != 0;

    public void PointerDown(int id, Vector2 position)
    {
        var index = IndexOf(id);
        if (index >= 0 && pointers[index].IsHeld)
        {
            // A second down without an up: the device lost an event; keep the press going.
            PointerMove(id, position);
            return;
        }
        var anyHeld = false;
        foreach (var p in pointers)
        {
            anyHeld |= p.IsHeld;
        }
        if (!anyHeld)
        {
            primaryPointerId = id;
            PrimaryPointerWentDown = true;
        }
        var state = new PointerState(id, position, IsHeld: true, WentDown: true, WentUp: index >= 0 && pointers[index].WentUp);
        if (index >= 0)
        {
            pointers[index] = state;
        }
        else
        {
            pointers.Add(state);
        }
        events.Add(new PointerEvent(id, PointerPhase.Down, position));
    }

    /// <summary>Moves a held pointer; a pointer that is not held (a hovering mouse) is ignored.</summary>
    public void PointerMove(int id, Vector2 position)
    {
        var index = IndexOf(id);
        if (index < 0 || !pointers[index].IsHeld)
        {
            return;
        }
        pointers[index] = pointers[index] with { Position = position };
        events.Add(new PointerEvent(id, PointerPhase.Move, position));
    }

    public void PointerUp(int id, Vector2 position)
    {
        var index = IndexOf(id);
        if (index < 0 || !pointers[index].IsHeld)
        {
            return;
        }
        pointers[index] = pointers[index] with { Position = position, IsHeld = false, WentUp = true };
        events.Add(new PointerEvent(id, PointerPhase.Up, position));
    }

    /// <summary>Lets go of every action and pointer, for when the window loses focus.</summary>
    public void ReleaseEverything()
    {
        for (var a = 0; a < ActionCount; a++)
        {
            SetAction((GameAction)a, false);
        }
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].IsHeld)
            {
                PointerUp(pointers[i].Id, pointers[i].Position);
            }
        }
    }

    public bool TryGetPointer(int id, out PointerState state)
    {
        var index = IndexOf(id);
        state = index >= 0 ? pointers[index] : default;
        return index >= 0;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Id == id)
            {
                return i;
            }
        }
        return -1;
    }

    private static uint Bit(GameAction action)
    {
        if ((uint)action >= (uint)ActionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(action), action, "not a game action");
        }
        return 1u << (int)action;
    }
}
