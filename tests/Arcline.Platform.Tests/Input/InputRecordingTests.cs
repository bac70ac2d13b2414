/*
 * Checks that input recorded frame by frame can be saved as text, parsed and played back with the
 * same result, and that bad text or a bad path fails with a telling error. The round-trip tests
 * drive a live InputState, let an InputRecorder capture it once the frame's reports are in, then
 * send the text through InputRecording.Parse to an InputPlayer that feeds a second InputState.
 * Both sides are reduced to one string per frame and the two lists compared, so a difference shows
 * at its frame. The other tests call Parse or Load directly and look at the result or the
 * exception.
 */
using Arcline.Platform.Input;
using Microsoft.Xna.Framework;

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

    /// <summary>
    /// Leaves out actions with nothing to report and marks the rest H for held, D for went down and
    /// U for went up. A jump pressed and let go within one frame reads "Jump:DU", so a tap that
    /// ends unheld still shows in the comparison.
    /// </summary>
    private static string Snapshot(InputState input) =>
        string.Join(" ", Enum.GetValues<GameAction>()
            .Where(a => input.IsHeld(a) || input.WentDown(a) || input.WentUp(a))
            .Select(a => $"{a}:{(input.IsHeld(a) ? "H" : "")}{(input.WentDown(a) ? "D" : "")}{(input.WentUp(a) ? "U" : "")}"));

    [Fact]
    public void A_recorded_session_saved_as_text_and_played_back_gives_the_same_input_every_frame()
    {
        // The last report is in frame 8, so frames 9 and 10 also check that playback stays in step
        // once the recording has run out.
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
            // Capture must come after the frame's reports and before the next BeginFrame, since
            // the went-down and went-up marks belong to one frame only.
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

        // Frame 2 had no reports and gets no line, while both jump reports of frame 3 are kept in
        // the order they came.
        Assert.StartsWith("# seed 42\n1 MoveRight down\n3 Jump down\n3 Jump up\n", text);
        Assert.Equal(42, recording.Seed);
        Assert.Equal(8, recording.LastFrame);
        Assert.Equal(liveFrames, replayFrames);
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void Comments_blank_lines_and_any_letter_case_are_accepted()
    {
        // Mixes a blank first line, a plain comment ahead of the seed header, one CRLF ending,
        // doubled and outer spaces and odd letter case, none of which may change the two events
        // read.
        var recording = InputRecording.Parse("\n# level 3 replay\n# seed -7\r\n\n 5  jump  DOWN \n# halfway\n9 Jump up\n", "replay");

        Assert.Equal(-7, recording.Seed);
        Assert.Equal(new[] { new RecordedInput(5, GameAction.Jump, true), new RecordedInput(9, GameAction.Jump, false) }, recording.Events);
    }

    /// <summary>
    /// Each row gives the text, the place the message must name and part of the complaint. Lines
    /// count from 1 with the header included, and the field count includes the frame number, so "2
    /// Jump" has 2 fields. A missing header belongs to no line, so that row expects just the file
    /// name. The rows for '3' and 'NaN' matter because .NET's own enum and float parsing would
    /// accept them.
    /// </summary>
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
    [InlineData("# seed 1\n2 time fast\n", "line 2", "'fast' is not a frame time")]
    [InlineData("# seed 1\n2 time -0.1\n", "line 2", "is not a frame time")]
    [InlineData("# seed 1\n2 device Mouse\n", "line 2", "'Mouse' is not a device kind")]
    [InlineData("# seed 1\n2 focus maybe\n", "line 2", "neither 'on' nor 'off'")]
    [InlineData("# seed 1\n2 pointer 0 down 3\n", "line 2", "found 5 fields")]
    [InlineData("# seed 1\n2 pointer 0 tap 3 4\n", "line 2", "'tap' is not a pointer phase")]
    [InlineData("# seed 1\n2 pointer 0 up 3 NaN\n", "line 2", "'NaN' is not a screen coordinate")]
    [InlineData("# seed 1\n2 end\n3 Jump down\n", "line 3", "an event after the end")]
    public void A_malformed_recording_is_an_error_naming_the_file_and_line(string text, string where, string problem)
    {
        var error = Assert.Throws<FormatException>(() => InputRecording.Parse(text, "replay.txt"));

        Assert.StartsWith("replay.txt", error.Message);
        Assert.Contains(where, error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Frame_times_focus_devices_pointers_and_the_end_survive_the_text_exactly()
    {
        var header = new ReplayHeader(9, "Level1", "ab12");
        var live = new InputState();
        var recorder = new InputRecorder(header);
        // Values such as 1f / 60f have no short decimal form, so they come back equal only if the
        // text carries enough digits. The repeated time checks that frame 3 still gets its value
        // when nothing changed since frame 2.
        float[] times = [1f / 60f, 0.0173411f, 0.0173411f, 0.25f, 1e-7f];
        var liveFrames = new List<string>();
        for (var frame = 1; frame <= times.Length; frame++)
        {
            live.BeginFrame();
            // The device kind is set in this frame alone, and the later snapshots compare what it
            // reads as afterwards on both sides.
            if (frame == 2)
            {
                live.LastDeviceKind = InputDeviceKind.KeyboardMouse;
                live.PointerDown(InputState.MousePointerId, new Vector2(640.25f, 360.125f));
                live.SetAction(GameAction.Jump, true);
            }
            // A move and a lift at the same point in one frame: the joined PointerEvents in the
            // snapshot make their order count, not just the final state.
            if (frame == 3)
            {
                live.PointerMove(InputState.MousePointerId, new Vector2(1f / 3f, 700f));
                live.PointerUp(InputState.MousePointerId, new Vector2(1f / 3f, 700f));
            }
            // Frames count from 1 and the array from 0, hence the - 1. Focus is missing in frame 4
            // only, so both the loss and the return have to be recorded.
            recorder.Capture(frame, live, times[frame - 1], hasFocus: frame != 4);
            liveFrames.Add($"{Snapshot(live)} {live.LastDeviceKind} {string.Join(",", live.PointerEvents)}");
        }
        recorder.End();

        var recording = InputRecording.Parse(recorder.ToRecording().ToText(), "run.txt");
        var replayed = new InputState();
        var player = new InputPlayer(recording, replayed);
        var replayFrames = new List<string>();
        var replayTimes = new List<float>();
        var focus = new List<bool>();
        for (var frame = 1; frame <= times.Length; frame++)
        {
            // Conditions is read before ApplyFrame for the same frame, as a game loop needs the
            // frame's length and focus before it runs the frame.
            var (seconds, hasFocus) = player.Conditions(frame);
            replayTimes.Add(seconds);
            focus.Add(hasFocus);
            player.ApplyFrame(frame);
            replayFrames.Add($"{Snapshot(replayed)} {replayed.LastDeviceKind} {string.Join(",", replayed.PointerEvents)}");
        }

        Assert.Equal(header, recording.Header);
        // Exact equality with no tolerance: a float that is off in its last bit would make a
        // replay drift from the run it recorded.
        Assert.Equal(times, replayTimes);
        Assert.Equal([true, true, true, false, true], focus);
        Assert.Equal(liveFrames, replayFrames);
        // The count includes frames 4 and 5, which have no action or pointer reports.
        Assert.Equal(times.Length, recording.FrameCount);
        Assert.Equal(ReplayEntryKind.End, recording.Entries[^1].Kind);
    }

    [Fact]
    public void An_error_quotes_only_the_start_of_a_long_bad_line()
    {
        // The line starts like a real event, so the parser reaches the action name and has 100,000
        // characters it could quote.
        var longLine = "7 Jump " + new string('x', 100_000);

        var error = Assert.Throws<FormatException>(() => InputRecording.Parse("# seed 1\n" + longLine + "\n", "big.txt"));

        Assert.Contains("line 2", error.Message);
        // The factor of 4 leaves room for the file name, line number and wording around the quote,
        // yet fails at once if the whole line is repeated.
        Assert.True(error.Message.Length < 4 * ReplayFormat.QuotedLineLength, $"the message is {error.Message.Length} characters long");
    }

    /// <summary>
    /// The kinds of path that Load has to refuse, used to pick how the test below sets up its path.
    /// </summary>
    public enum NotAReplayFile
    {
        Missing,
        Folder,
        NamedPipe,
        Device,
        TooBig,
    }

    [Theory]
    [InlineData(NotAReplayFile.Missing, "no such file")]
    [InlineData(NotAReplayFile.Folder, "is a folder")]
    [InlineData(NotAReplayFile.NamedPipe, "not a regular file")]
    [InlineData(NotAReplayFile.Device, "not a regular file")]
    [InlineData(NotAReplayFile.TooBig, "too big")]
    public void Only_a_regular_file_of_bounded_size_is_read_as_a_replay(NotAReplayFile kind, string problem)
    {
        // mkfifo and /dev/zero are not found on each platform, so elsewhere the test returns early
        // and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var folder = Directory.CreateTempSubdirectory("arcline-replay-tests-");
        try
        {
            var path = Path.Combine(folder.FullName, "run.txt");
            // Missing has no case: the path is simply never created.
            switch (kind)
            {
                case NotAReplayFile.Folder:
                    Directory.CreateDirectory(path);
                    break;
                case NotAReplayFile.NamedPipe:
                    using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                    {
                        mkfifo.WaitForExit();
                    }
                    break;
                case NotAReplayFile.Device:
                    // Points outside the temporary folder, so the cleanup below does not touch the
                    // device.
                    path = "/dev/zero";
                    break;
                case NotAReplayFile.TooBig:
                    using (var file = File.Create(path))
                    {
                        // One byte over the limit. SetLength gives the file its size without the
                        // test writing that much data, and the using block closes it before Load
                        // opens it.
                        file.SetLength(InputRecording.MaxFileBytes + 1);
                    }
                    break;
            }

            // A pipe or /dev/zero read like a file would hang or fill the memory instead of failing.
            var error = Assert.ThrowsAny<IOException>(() => InputRecording.Load(path));

            Assert.Contains(problem, error.Message);
        }
        finally
        {
            // Runs even when an assertion fails, so no pipe or oversized file is left behind.
            folder.Delete(recursive: true);
        }
    }
}
