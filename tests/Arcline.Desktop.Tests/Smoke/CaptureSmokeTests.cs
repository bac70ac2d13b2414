/*
 * Runs the program as a child process with command-line arguments and judges it by its exit code,
 * its error output and the PNG it writes. Each test keeps its captures, recordings and replays in
 * a temporary folder that Dispose deletes. The tests cover a plain capture, recording and
 * replaying input, the pause panel opening and closing, and a refused scene name.
 */
using Arcline.Desktop.Tests.ChildProcess;

namespace Arcline.Desktop.Tests.Smoke;

/// <summary>The real program in a real (virtual) window: it draws the first level and writes the last frame as a PNG.</summary>
public sealed class CaptureSmokeTests : IDisposable
{
    /// <summary>
    /// A floor to tell a drawn level from a blank or nearly blank frame, not an exact count.
    /// </summary>
    private const int EnoughDistinctColours = 200;
    private const string Level = "Level1";

    /// <summary>The pause title's fill (the game's title colour, 0xRRGGBB); the level's art has none of it.</summary>
    private const uint TitleFill = 0xFFE2AA;

    /// <summary>The pause panel's area on the 1280x720 frame.</summary>
    private const int PanelLeft = 360, PanelTop = 140, PanelWidth = 560, PanelHeight = 440;

    /// <summary>Esc at frame 10 opens the pause screen, Esc at frame 60 closes it.</summary>
    private const string PauseAndResume = "# seed 1\n10 Pause down\n11 Pause up\n60 Pause down\n61 Pause up\n";

    private readonly string folder = Directory.CreateTempSubdirectory("arcline-capture-").FullName;

    [NeedsDisplayFact]
    public void The_first_level_draws_a_frame_with_many_colours()
    {
        var png = Path.Combine(folder, "level.png");

        var run = RunProgram("--scene", Level, "--capture", png, "--frames", "30", "--mute");

        Assert.True(run.ExitCode == 0, run.ToString());
        var (width, height, pixels) = PngPixels.Read(png);
        Assert.Equal((1280, 720), (width, height));
        var distinct = pixels.Distinct().Count();
        Assert.True(distinct >= EnoughDistinctColours, $"only {distinct} distinct colours: the frame looks blank");
    }

    [NeedsDisplayFact]
    public void A_capture_is_the_same_every_time_and_its_input_can_be_recorded_and_replayed()
    {
        var first = Path.Combine(folder, "first.png");
        var second = Path.Combine(folder, "second.png");
        var recording = Path.Combine(folder, "run.input");

        var recorded = RunProgram("--scene", Level, "--capture", first, "--frames", "20", "--mute", "--record", recording);
        // Must come after the recording run, whose file it reads. Scene and frame count are the
        // same in both, so the last frames can be compared pixel by pixel.
        var replayed = RunProgram("--scene", Level, "--capture", second, "--frames", "20", "--mute", "--replay", recording);

        Assert.True(recorded.ExitCode == 0, recorded.ToString());
        Assert.True(replayed.ExitCode == 0, replayed.ToString());
        // No seed is given on the command line, so this also fixes the default seed at 0.
        Assert.StartsWith("# seed 0", File.ReadAllText(recording));
        Assert.Equal(PngPixels.Read(first).Pixels, PngPixels.Read(second).Pixels);
    }

    [NeedsDisplayFact]
    public void The_pause_panel_draws_its_title_while_open_and_nothing_of_it_once_closed()
    {
        var replay = Path.Combine(folder, "pause.input");
        File.WriteAllText(replay, PauseAndResume);

        // Runs the program afresh for the given number of frames and counts the title-coloured
        // pixels in the panel's area of the last one. Both calls use the same replay, so only the
        // stopping frame differs.
        int TitlePixelsAt(int frames)
        {
            var png = Path.Combine(folder, $"pause{frames}.png");
            var run = RunProgram("--scene", Level, "--capture", png, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--mute", "--replay", replay);
            Assert.True(run.ExitCode == 0, run.ToString());
            var (width, _, pixels) = PngPixels.Read(png);
            var count = 0;
            for (var y = PanelTop; y < PanelTop + PanelHeight; y++)
            {
                for (var x = PanelLeft; x < PanelLeft + PanelWidth; x++)
                {
                    // Pixels are stored row by row, so (x, y) is at y * width + x. The match is
                    // exact: edge pixels blended with the background are not counted, which is why
                    // the test asks for a minimum while open but exactly zero once closed.
                    count += pixels[y * width + x] == TitleFill ? 1 : 0;
                }
            }
            return count;
        }

        // Frame 40 lies between the presses at 10 and 60, so the panel is open; frame 100 leaves
        // 40 frames after the second press for it to go away.
        var open = TitlePixelsAt(40);
        var closed = TitlePixelsAt(100);

        Assert.True(open > 500, $"only {open} pixels of the title while the panel is open");
        Assert.True(closed == 0, $"{closed} pixels of the title are left after the panel closed");
    }

    [NeedsDisplayFact]
    public void An_unknown_scene_is_a_usage_error_before_any_window_opens()
    {
        var run = RunProgram("--scene", "NoSuchScene", "--capture", Path.Combine(folder, "x.png"));

        // Exit code 2 marks a usage error, and the message must name the scene that was asked for.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no scene is named 'NoSuchScene'", run.StandardError);
        Assert.Contains("usage:", run.StandardError);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Gives each run the null sound driver, so no sound device is needed, and asks for a virtual
    /// display only where there is no real one.
    /// </summary>
    private static ProgramRun RunProgram(params string[] args) =>
        ProgramUnderTest.Run(args, new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null" }, underXvfb: !NeedsDisplayFactAttribute.HasDisplay);
}
