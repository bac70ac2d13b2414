/*
 * Checks that command-line arguments become the right launch options, or an error that names the
 * problem. Good rows compare the whole options object, bad rows look for a fragment of the
 * message, and a last test holds the usage text to the list of public options.
 */
using Arcline.Desktop.Hosting;

namespace Arcline.Desktop.Tests.Hosting;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each row builds its own expected object, so LaunchOptions has to compare by value. The rows
    /// cover both spellings, "--scene demo" and "--scene=3", a .PNG ending in capitals, and "-80",
    /// which is taken as a value despite its leading dash.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> GoodArguments => new()
    {
        { [], new LaunchOptions() },
        { ["--scene", "demo"], new LaunchOptions { Scene = "demo" } },
        { ["--scene=3"], new LaunchOptions { Scene = "3" } },
        { ["--data-dir", "/tmp/saves", "--mute", "--fullscreen"], new LaunchOptions { DataDir = "/tmp/saves", Mute = true, Fullscreen = true } },
        { ["--touch-controls"], new LaunchOptions { TouchControls = true } },
        { ["--debug-draw", "--scene", "Level1"], new LaunchOptions { DebugDraw = true, Scene = "Level1" } },
        { ["--capture", "/tmp/x.png", "--frames", "30"], new LaunchOptions { CapturePath = "/tmp/x.png", CaptureFrames = 30 } },
        { ["--capture=shot.PNG"], new LaunchOptions { CapturePath = "shot.PNG" } },
        { ["--record", "run.input"], new LaunchOptions { RecordPath = "run.input" } },
        { ["--replay", "run.input", "--scene", "Level1"], new LaunchOptions { ReplayPath = "run.input", Scene = "Level1" } },
        { ["--replay", "run.input", "--headless"], new LaunchOptions { ReplayPath = "run.input", Headless = true } },
        { ["--bench-frames", "600", "--fullscreen"], new LaunchOptions { BenchFrames = 600, Fullscreen = true } },
        { ["--audio-selftest", "-80"], new LaunchOptions { AudioSelfTestDecibels = -80f } },
        // Help wins over everything else, so "--help" never fails.
        { ["--help", "--record", "a", "--replay", "b"], new LaunchOptions { ShowHelp = true, RecordPath = "a", ReplayPath = "b" } },
    };

    [Theory]
    [MemberData(nameof(GoodArguments))]
    public void Good_arguments_give_their_options(string[] args, LaunchOptions expected)
    {
        var result = CommandLine.Parse(args);

        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The expected fragment comes first because params gathers the rest of the row as the
    /// arguments. A single dash, as in "-h", counts as a stray argument and not as an unknown
    /// option. An empty value, "--scene=", fails like a missing one, and a frame count must be
    /// plain digits above zero, so "+5" is refused. "--headless" is refused beside "--capture" even
    /// when a replay is given.
    /// </summary>
    [Theory]
    [InlineData("unexpected argument 'demo'", "demo")]
    [InlineData("unexpected argument '-h'", "-h")]
    [InlineData("unexpected argument '--'", "--")]
    [InlineData("unknown option '--windowed'", "--windowed")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene=")]
    [InlineData("negative", "--scene", "-1")]
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("--mute is given more than once", "--mute", "--mute")]
    [InlineData("--scene is given more than once", "--scene", "a", "--scene=b")]
    [InlineData("not a .png file", "--capture", "/tmp/x.jpg")]
    [InlineData("--frames: '0' is not a whole number", "--capture", "x.png", "--frames", "0")]
    [InlineData("--frames: 'ten' is not a whole number", "--capture", "x.png", "--frames", "ten")]
    [InlineData("--frames: '+5' is not a whole number", "--capture", "x.png", "--frames", "+5")]
    [InlineData("--frames needs a value", "--capture", "x.png", "--frames")]
    [InlineData("--frames only goes with --capture", "--frames", "10")]
    [InlineData("--bench-frames: '-3' is not a whole number", "--bench-frames", "-3")]
    [InlineData("cannot be used together", "--record", "a", "--replay", "b")]
    [InlineData("cannot be used together", "--capture", "x.png", "--bench-frames", "5")]
    [InlineData("not a level in dB", "--audio-selftest", "loud")]
    [InlineData("--headless only goes with --replay", "--headless")]
    [InlineData("--headless only goes with --replay", "--headless", "--replay", "a", "--capture", "x.png")]
    public void Bad_arguments_say_what_is_wrong(string expectedError, params string[] args)
    {
        var result = CommandLine.Parse(args);

        Assert.False(result.IsValid);
        Assert.Contains(expectedError, result.Error);
    }

    /// <summary>
    /// The audio self-test switch is accepted by the parser but must stay out of the usage text, so
    /// a new option belongs either in this list or in a check like the last one.
    /// </summary>
    [Fact]
    public void Usage_names_every_public_option()
    {
        foreach (var option in new[] { "--scene", "--data-dir", "--fullscreen", "--mute", "--touch-controls", "--capture", "--frames", "--record", "--replay", "--headless", "--bench-frames", "--help" })
        {
            Assert.Contains(option, CommandLine.Usage);
        }
        Assert.DoesNotContain("--audio-selftest", CommandLine.Usage);
    }
}
