using Arcline.Platform.Input;

namespace Arcline.Platform.Tests.Input;

public class InputRecordingTests
{
    /// <summary>What each frame fed: (action, held) reports in order.</summary>
    private static readonly Dictionary<long, (GameAction Action, bool Held)[]> Session = new()
    {
        [1] = new[] { (GameAction.MoveRight, true) },
        [3] = new[] { (GameAction.Jump, true), (GameAction.Jump, false) },
        [4] = new[] { (GameAction.Fire, true) },
        [6] = new[] { (GameAction.Fire, false), (GameAction.Fire, true), (GameAction.MoveRight, false) },
        [8] = new[] { (GameAction.Fire, false) },
    };

    private static string Snapshot(InputState input) =>
        string.Join(" ", Enum.GetValues<GameAction>()
            .Where(a => input.IsHeld(a) || input.WentDown(a) || input.WentUp(a))
            .Select(a => $"{a}:{(input.IsHeld(a) ? "H" : "")}{(input.WentDown(a) ? "D" : "")}{(input.WentUp(a) ? "U" : "")}"));

    [Fact]
    public void A_recorded_session_saved_as_text_and_played_back_gives_the_same_input_every_frame()
    {
        const int frames = 10;
        var live = new InputState();
        var recorder = new InputRecorder(seed: 42);
        var liveFrames = new List<string>();
        for (long frame = 1; frame <= frames; frame++)
        {
            live.BeginFrame();
            foreach (var (action, held) in Session.GetValueOrDefault(frame, Array.Empty<(GameAction, bool)>()))
            {
                live.SetAction(action, held);
            }
            recorder.Capture(frame, live);
            liveFrames.Add(Snapshot(live));
        }

        var text = recorder.ToRecording().ToText();
        var recording = InputRecording.Parse(text, "session.txt");
        var replayed = new InputState();
        var player = new InputPlayer(recording, replayed);
        var replayFrames = new List<string>();
        for (long frame = 1; frame <= frames; frame++)
        {
            player.ApplyFrame(frame);
            replayFrames.Add(Snapshot(replayed));
        }

        Assert.StartsWith("# seed 42\n1 MoveRight down\n3 Jump down\n3 Jump up\n", text);
        Assert.Equal(42, recording.Seed);
        Assert.Equal(8, recording.LastFrame);
        Assert.Equal(liveFrames, replayFrames);
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void Comments_blank_lines_and_any_letter_case_are_accepted()
    {
        var recording = InputRecording.Parse("\n# level 3 replay\n# seed -7\r\n\n 5  jump  DOWN \n# halfway\n9 Jump up\n", "replay");

        Assert.Equal(-7, recording.Seed);
        Assert.Equal(new[] { new RecordedInput(5, GameAction.Jump, true), new RecordedInput(9, GameAction.Jump, false) }, recording.Events);
    }

    [Theory]
    [InlineData("1 Jump down\n", "line 1", "before the '# seed N' header")]
    [InlineData("# seed 1\n2 Jump down\nx Jump up\n", "line 3", "'x' is not a frame number")]
    [InlineData("# seed 1\n0 Jump down\n", "line 2", "'0' is not a frame number")]
    [InlineData("# seed 1\n2 Dance down\n", "line 2", "'Dance' is not an action")]
    [InlineData("# seed 1\n2 3 down\n", "line 2", "'3' is not an action")]
    [InlineData("# seed 1\n2 Jump pressed\n", "line 2", "'pressed' is neither")]
    [InlineData("# seed 1\n2 Jump\n", "line 2", "found 2 fields")]
    [InlineData("# seed 1\n5 Jump down\n4 Jump up\n", "line 3", "frame 4 comes after frame 5")]
    [InlineData("# seed lots\n", "line 1", "'lots' is not a whole number")]
    [InlineData("# seed 1\n# seed 2\n", "line 2", "a second seed header")]
    [InlineData("# just a comment\n", "replay.txt", "no '# seed N' header")]
    public void A_malformed_recording_is_an_error_naming_the_file_and_line(string text, string where, string problem)
    {
        var error = Assert.Throws<FormatException>(() => InputRecording.Parse(text, "replay.txt"));

        Assert.StartsWith("replay.txt", error.Message);
        Assert.Contains(where, error.Message);
        Assert.Contains(problem, error.Message);
    }
}
