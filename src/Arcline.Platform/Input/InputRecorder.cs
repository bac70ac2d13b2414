namespace Arcline.Platform.Input;

/// <summary>
/// Writes down what each frame fed, to save as an <see cref="InputRecording"/>: the frame's
/// time, the kind of device used last, the changes of the game actions and the pointer events.
/// Call <see cref="Capture"/> once a frame after the input was fed.
/// </summary>
public sealed class InputRecorder
{
    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();
    private readonly List<ReplayEntry> entries = new();
    private readonly bool[] heldBefore = new bool[Actions.Length];
    private float frameTime = InputRecording.DefaultFrameTime;
    private InputDeviceKind device = new InputState().LastDeviceKind;
    private bool hadFocus = true;
    private long lastFrame;

    public InputRecorder(int seed)
        : this(new ReplayHeader(seed))
    {
    }

    public InputRecorder(ReplayHeader header)
    {
        Header = header ?? throw new ArgumentNullException(nameof(header));
    }

    public ReplayHeader Header { get; }

    public int Seed => Header.Seed;

    /// <summary>Everything captured so far, in order; a writer may save it a piece at a time.</summary>
    public IReadOnlyList<ReplayEntry> Entries => entries;

    public int EventCount => entries.Count;

    /// <param name="frameTime">What the frame lasts in seconds, as handed to the runtime.</param>
    /// <param name="hasFocus">Whether the window has the player's attention this frame.</param>
    public void Capture(long frame, InputState input, float frameTime = InputRecording.DefaultFrameTime, bool hasFocus = true)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (frame < lastFrame || (frame == lastFrame && lastFrame > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(frame), frame, $"frame {lastFrame} was captured already");
        }
        lastFrame = frame;
        if (BitConverter.SingleToInt32Bits(frameTime) != BitConverter.SingleToInt32Bits(this.frameTime))
        {
            this.frameTime = frameTime;
            entries.Add(ReplayEntry.OfFrameTime(frame, frameTime));
        }
        if (hasFocus != hadFocus)
        {
            hadFocus = hasFocus;
            entries.Add(ReplayEntry.OfFocus(frame, hasFocus));
        }
        if (input.LastDeviceKind != device)
        {
            device = input.LastDeviceKind;
            entries.Add(ReplayEntry.OfDevice(frame, device));
        }
        for (var i = 0; i < Actions.Length; i++)
        {
            var action = Actions[i];
            var wasHeld = heldBefore[i];
            var isHeld = input.IsHeld(action);
            if (input.WentDown(action) && input.WentUp(action))
            {
                // Both in one frame: the shortest run of changes from the old state that uses both.
                AddAction(frame, action, !wasHeld);
                AddAction(frame, action, wasHeld);
                if (isHeld != wasHeld)
                {
                    AddAction(frame, action, isHeld);
                }
            }
            else if (isHeld != wasHeld)
            {
                AddAction(frame, action, isHeld);
            }
            heldBefore[i] = isHeld;
        }
        foreach (var pointer in input.PointerEvents)
        {
            entries.Add(ReplayEntry.OfPointer(frame, pointer));
        }
    }

    /// <summary>Marks the end of the run after the last captured frame.</summary>
    public void End()
    {
        if (lastFrame > 0 && (entries.Count == 0 || entries[^1].Kind != ReplayEntryKind.End))
        {
            entries.Add(ReplayEntry.OfEnd(lastFrame));
        }
    }

    public InputRecording ToRecording() => new(Header, entries);

    private void AddAction(long frame, GameAction action, bool down) => entries.Add(ReplayEntry.OfAction(new RecordedInput(frame, action, down)));
}
