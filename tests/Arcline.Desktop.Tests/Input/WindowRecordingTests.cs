/*
 * Records a scripted run of Level1 through the window's frame loop, loads the file and plays it in
 * a second session, then compares the two run summaries. Both sessions share the built sounds and
 * the log, but each has its own data folder, so saved progress can't leak from one to the other.
 * The recording must be disposed before its file is loaded.
 */
using Arcline.Desktop.Hosting;
using Arcline.Desktop.Input;
using Arcline.Game.Sounds;
using Arcline.Platform.Input;

namespace Arcline.Desktop.Tests.Input;

/// <summary>
/// A run recorded through the window's own frame loop, with the uneven frame times of a real
/// display, plays back headless to the same place and the same saved progress.
/// </summary>
public sealed class WindowRecordingTests : IDisposable
{
    private const int Frames = 900;
    private const int Seed = 424_242;
    private const string Scene = "Level1";
    /// <summary>
    /// With the random part added below, ordinary frames last from 4 ms to just under 34 ms.
    /// </summary>
    private const float ShortestFrame = 0.004f;

    /// <summary>
    /// Built on first use and then shared, so the sessions don't each build the library.
    /// </summary>
    private static readonly Lazy<SoundLibrary> Sounds = new(SoundLibrary.Build);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("arcline-window-recording-");
    private readonly List<string> log = [];

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>Runs right firing, jumps now and then, and turns back for a while.</summary>
    private static IEnumerable<GameAction> Script(long frame)
    {
        yield return GameAction.Fire;
        // Turns back on frames 421 to 469. The jump below is held for nine frames in every 47,
        // such as 47 to 55 and 94 to 102.
        yield return frame is > 420 and < 470 ? GameAction.MoveLeft : GameAction.MoveRight;
        if (frame % 47 < 9)
        {
            yield return GameAction.Jump;
        }
    }

    private string RecordThroughTheWindowLoop(string path)
    {
        // A fixed seed repeats the same uneven frame times on each run of the test.
        var random = new Random(Seed);
        var record = RecordTarget.Open(path, log.Add, out var error) ?? throw new InvalidOperationException(error);
        var options = new LaunchOptions { RecordPath = path };
        var start = new ReplayHeader(Seed, Scene, LevelFingerprint.Of(Scene));
        using var session = GameSession.Create(GameComposition.CreateScenes(Sounds.Value, log.Add), Seed, Folder("recorded"), Sounds.Value, log.Add);
        // Shows that these arguments make the window's own setup choose a recording source. The
        // run itself records scripted devices in place of real ones, into the same writer.
        var input = InputSources.Create(null, record, start, session.Input, () => Letterbox.Fit(1280, 720), () => true);
        Assert.IsType<RecordingInput>(input);
        var devices = new ScriptedDevices(session.Input, Script);
        // Leaving this block disposes the recording, so the file is finished when the caller loads
        // it.
        using (var recording = new RecordingInput(devices, session.Input, start, record))
        {
            var loop = new HostFrameLoop(session, recording, options);
            session.Runtime.LoadScene(Scene);
            for (var frame = 0; frame < Frames; frame++)
            {
                // A display's frames: mostly near 60 Hz, now and then a stall.
                var measured = frame % 97 == 0 ? ArclineGame.MaxFrameTime : ShortestFrame + (float)random.NextDouble() * 0.03f;
                // Focus is lost for the 31 passes from 300 to 330, so the recording has to carry
                // focus as well as time.
                loop.RunFrame(measured, windowHasFocus: frame is < 300 or > 330);
            }
            return RunSummary.Describe(session);
        }
    }

    private string PlayBackHeadless(InputRecording replay, string dataDir)
    {
        // Seeded from the file and not from the constant, so a wrongly saved seed would show up as
        // a different run.
        using var session = GameSession.Create(GameComposition.CreateScenes(Sounds.Value, log.Add), replay.Seed, Folder(dataDir), Sounds.Value, log.Add);
        using var input = new ReplayInput(replay, session.Input);
        var loop = new HostFrameLoop(session, input, new LaunchOptions());
        session.Runtime.LoadScene(replay.Header.Scene!);
        // The last recorded frame is included, hence "less than or equal".
        while (loop.NextFrame <= replay.FrameCount)
        {
            // These are only the measured values; the replay's own entries take their place, which
            // is why dropping them at the end of the test gives another run.
            loop.RunFrame(InputRecording.DefaultFrameTime, windowHasFocus: true);
        }
        return RunSummary.Describe(session);
    }

    [Fact]
    public void A_run_recorded_in_the_window_loop_plays_back_headless_to_the_same_place_and_progress()
    {
        var path = Path.Combine(folder.FullName, "run.txt");
        var recorded = RecordThroughTheWindowLoop(path);
        var replay = InputRecording.Load(path);

        var played = PlayBackHeadless(replay, "played");

        Assert.Equal(Scene, replay.Header.Scene);
        Assert.Equal(LevelFingerprint.Of(Scene), replay.Header.LevelHash);
        Assert.Equal(Frames, replay.FrameCount);
        // Guards against two summaries that agree only because they say nothing about the hero.
        Assert.Contains("hero at", recorded);
        Assert.Equal(recorded, played);
        Assert.Empty(log);

        // The same input stepped at a steady 60 Hz, as replays used to be, is another run.
        var actionsOnly = new InputRecording(replay.Header, replay.Entries.Where(e => e.Kind is ReplayEntryKind.Action or ReplayEntryKind.End));
        // Proves that the comparison above is sensitive to frame times and focus, and not just to
        // the actions.
        Assert.NotEqual(recorded, PlayBackHeadless(actionsOnly, "steady"));
    }

    private string Folder(string name) => Path.Combine(folder.FullName, name);
}
