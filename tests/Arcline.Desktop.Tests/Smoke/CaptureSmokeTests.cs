using Arcline.Desktop.Tests.ChildProcess;

namespace Arcline.Desktop.Tests.Smoke;

/// <summary>The real program in a real (virtual) window: it draws the demo scene and writes the last frame as a PNG.</summary>
public sealed class CaptureSmokeTests : IDisposable
{
    private const int EnoughDistinctColours = 200;

    private readonly string folder = Directory.CreateTempSubdirectory("arcline-capture-").FullName;

    [NeedsDisplayFact]
    public void The_demo_scene_draws_a_frame_with_many_colours()
    {
        var png = Path.Combine(folder, "demo.png");

        var run = RunProgram("--scene", "demo", "--capture", png, "--frames", "30", "--mute");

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

        var recorded = RunProgram("--scene", "demo", "--capture", first, "--frames", "20", "--mute", "--record", recording);
        var replayed = RunProgram("--scene", "demo", "--capture", second, "--frames", "20", "--mute", "--replay", recording);

        Assert.True(recorded.ExitCode == 0, recorded.ToString());
        Assert.True(replayed.ExitCode == 0, replayed.ToString());
        Assert.StartsWith("# seed 0", File.ReadAllText(recording));
        Assert.Equal(PngPixels.Read(first).Pixels, PngPixels.Read(second).Pixels);
    }

    [NeedsDisplayFact]
    public void An_unknown_scene_is_a_usage_error_before_any_window_opens()
    {
        var run = RunProgram("--scene", "NoSuchScene", "--capture", Path.Combine(folder, "x.png"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no scene is named 'NoSuchScene'", run.StandardError);
        Assert.Contains("usage:", run.StandardError);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static ProgramRun RunProgram(params string[] args) =>
        ProgramUnderTest.Run(args, new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null" }, underXvfb: !NeedsDisplayFactAttribute.HasDisplay);
}
