namespace Arcline.Platform.Input;

/// <summary>
/// Writes down the changes of the game actions frame by frame, to save as an
/// <see cref="InputRecording"/>. Call <see cref="Capture"/> once a frame after the input was fed.
/// </summary>
public sealed class InputRecorder
{
    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();
    private readonly List<RecordedInput> events = new();
    private readonly bool[] heldBefore = new bool[Actions.Length];

    public InputRecorder(int seed)
    {
        Seed = seed;
    }

    public int Seed { get; }

    public int EventCount => events.Count;

    public void Capture(long frame, InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (events.Count > 0 && frame < events[^1].Frame)
        {
            throw new ArgumentOutOfRangeException(nameof(frame), frame, $"frame {events[^1].Frame} was captured already");
        }
        for (var i = 0; i < Actions.Length; i++)
        {
            var action = Actions[i];
            var wasHeld = heldBefore[i];
            var isHeld = input.IsHeld(action);
            if (input.WentDown(action) && input.WentUp(action))
            {
                // Both in one frame: the shortest run of changes from the old state that uses both.
                events.Add(new RecordedInput(frame, action, Down: !wasHeld));
                events.Add(new RecordedInput(frame, action, Down: wasHeld));
                if (isHeld != wasHeld)
                {
                    events.Add(new RecordedInput(frame, action, Down: isHeld));
                }
            }
            else if (isHeld != wasHeld)
            {
                events.Add(new RecordedInput(frame, action, Down: isHeld));
            }
            heldBefore[i] = isHeld;
        }
    }

    public InputRecording ToRecording() => new(Seed, events);
}
