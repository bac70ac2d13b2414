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
