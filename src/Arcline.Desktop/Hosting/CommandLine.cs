/*
 * Turns the argument list into a LaunchOptions record or one error message. Parse walks the list
 * once, splits each argument into name and value, and hands it to SetFlag or SetValue, which
 * return an updated copy of the options. Only when the whole list has been read does Check test
 * the options against each other, so their order on the command line does not matter. The first
 * problem found ends the parse, and a bad argument is reported through the result, not thrown.
 */
using System.Globalization;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// Reads the program's arguments. Options take their value as the next argument or after '=';
/// each may be given once. Anything unknown, repeated or ill-formed is an error naming the
/// argument, and the caller prints <see cref="Usage"/>.
/// </summary>
public static class CommandLine
{
    public const string ProgramName = "arcline";

    private const string OptionPrefix = "--";
    private const char ValueSeparator = '=';
    private const string CaptureExtension = ".png";
    /// <summary>
    /// Both bounds are inclusive and apply to the value of --audio-selftest.
    /// </summary>
    private const float LowestSelfTestDecibels = -200f;
    private const float HighestSelfTestDecibels = 20f;

    /// <summary>
    /// Written by hand, apart from IsFlag and IsValued, so a new option has to be added here as
    /// well to show up in the help.
    /// </summary>
    public static string Usage { get; } = string.Join(Environment.NewLine,
        $"usage: {ProgramName} [options]",
        "",
        "  --scene NAME|INDEX   start in this scene (a name, or a build index; default 0)",
        "  --data-dir DIR       keep the saved progress in DIR (default $ARCLINE_DATA_DIR, else ~/.local/share/arcline)",
        "  --fullscreen         start in borderless fullscreen (F11 or Alt+Enter toggles it)",
        "  --mute               play no sound",
        "  --touch-controls     show the on-screen buttons before any touch and keep them with keyboard or gamepad",
        "  --debug-draw         show colliders, trigger areas, rays and enemies' distances (F3 toggles it)",
        "  --capture FILE.png   draw frames at a fixed 1/60 s step, write the last one to FILE.png and exit",
        "  --frames N           frames to draw before the capture (default 1, or the whole replay)",
        "  --record FILE        record this run to FILE (input, frame times, scene and level)",
        "  --replay FILE        play the run recorded in FILE, in the scene it was recorded in",
        "  --headless           with --replay: play it without a window and print where it ended",
        "  --bench-frames N     time N frames, print the frame-time figures and exit",
        "  --help               show this text");

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            // A bare "--" fails through the length test, and so does a single-dash form such as
            // "-h", since there are no positional arguments.
            if (!argument.StartsWith(OptionPrefix, StringComparison.Ordinal) || argument.Length == OptionPrefix.Length)
            {
                return Fail($"unexpected argument '{argument}'");
            }
            // Only the first '=' splits, so "--data-dir=/a=b" gives the value "/a=b". "--mute="
            // gives an empty value, not null, and is therefore still refused as a flag with a
            // value.
            var separator = argument.IndexOf(ValueSeparator);
            var name = separator < 0 ? argument : argument[..separator];
            string? inlineValue = separator < 0 ? null : argument[(separator + 1)..];
            // The name is stored without its value, so "--frames=2 --frames 3" counts as a repeat.
            // Check reads the same set later.
            if (!seen.Add(name))
            {
                return Fail($"{name} is given more than once");
            }

            string? error;
            if (IsFlag(name))
            {
                if (inlineValue is not null)
                {
                    return Fail($"{name} takes no value");
                }
                options = SetFlag(options, name);
                continue;
            }
            if (!IsValued(name))
            {
                return Fail($"unknown option '{name}'");
            }
            string value;
            if (inlineValue is not null)
            {
                value = inlineValue;
            }
            else if (i + 1 < args.Count)
            {
                // Takes the next argument whatever it looks like and steps past it, so "--scene
                // -1" reaches SetValue and gets the message about negative indexes.
                value = args[++i];
            }
            else
            {
                return Fail($"{name} needs a value");
            }
            (options, error) = SetValue(options, name, value);
            if (error is not null)
            {
                return Fail(error);
            }
        }
        return Check(options, seen);
    }

    /// <summary>
    /// The name tests and the setters must agree: SetFlag treats any flag it does not list as
    /// --help, and SetValue reads any other valued option as a decibel level.
    /// </summary>
    private static bool IsFlag(string name) => name is "--fullscreen" or "--mute" or "--touch-controls" or "--debug-draw" or "--headless" or "--help";

    private static bool IsValued(string name) =>
        name is "--scene" or "--data-dir" or "--capture" or "--frames" or "--record" or "--replay" or "--bench-frames" or "--audio-selftest";

    private static LaunchOptions SetFlag(LaunchOptions options, string name) => name switch
    {
        "--fullscreen" => options with { Fullscreen = true },
        "--mute" => options with { Mute = true },
        "--touch-controls" => options with { TouchControls = true },
        "--debug-draw" => options with { DebugDraw = true },
        "--headless" => options with { Headless = true },
        _ => options with { ShowHelp = true },
    };

    private static (LaunchOptions, string?) SetValue(LaunchOptions options, string name, string value)
    {
        // Catches "--scene=" and blank values, which Parse lets through because they are not null.
        if (string.IsNullOrWhiteSpace(value))
        {
            return (options, $"{name} needs a value");
        }
        switch (name)
        {
            case "--scene":
                // Refuses only text that parses as a negative integer. "3" and a scene name are
                // both kept as text, and whether such a scene exists is not checked here.
                if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index) && index < 0)
                {
                    return (options, $"--scene: a build index cannot be negative ('{value}')");
                }
                return (options with { Scene = value }, null);
            case "--data-dir":
                return (options with { DataDir = value }, null);
            case "--capture":
                return value.EndsWith(CaptureExtension, StringComparison.OrdinalIgnoreCase)
                    ? (options with { CapturePath = value }, null)
                    : (options, $"--capture: '{value}' is not a {CaptureExtension} file");
            case "--frames":
                return PositiveCount(value) is { } frames
                    ? (options with { CaptureFrames = frames }, null)
                    : (options, $"--frames: '{value}' is not a whole number of 1 or more");
            case "--bench-frames":
                return PositiveCount(value) is { } benchFrames
                    ? (options with { BenchFrames = benchFrames }, null)
                    : (options, $"--bench-frames: '{value}' is not a whole number of 1 or more");
            case "--record":
                return (options with { RecordPath = value }, null);
            case "--replay":
                return (options with { ReplayPath = value }, null);
            default:
                // The invariant culture makes "-12.5" read the same on every system. "NaN" can
                // parse, but fails both comparisons and so ends in the error.
                return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var decibels)
                    && decibels >= LowestSelfTestDecibels && decibels <= HighestSelfTestDecibels
                    ? (options with { AudioSelfTestDecibels = decibels }, null)
                    : (options, $"--audio-selftest: '{value}' is not a level in dB");
        }
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-5" and " 5" give null. So do "0", which is
    /// below 1, and "3000000000", which overflows an int.
    /// </summary>
    private static int? PositiveCount(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1 ? count : null;

    /// <summary>Rules between options.</summary>
    private static CommandLineResult Check(LaunchOptions options, HashSet<string> given)
    {
        // Help comes before the rules below, so "--help --frames 5" is valid. An argument that
        // Parse itself rejects still wins over help.
        if (options.ShowHelp)
        {
            return new CommandLineResult(options, null);
        }
        if (options.ReplayPath is not null && options.RecordPath is not null)
        {
            return Fail("--record and --replay cannot be used together");
        }
        if (given.Contains("--frames") && options.CapturePath is null)
        {
            return Fail("--frames only goes with --capture");
        }
        if (options.CapturePath is not null && options.BenchFrames is not null)
        {
            return Fail("--capture and --bench-frames cannot be used together");
        }
        // "--headless --replay run" passes; "--headless" alone fails because there is no replay
        // path.
        if (options.Headless && (options.ReplayPath is null || options.CapturePath is not null || options.BenchFrames is not null))
        {
            return Fail("--headless only goes with --replay, without --capture or --bench-frames");
        }
        return new CommandLineResult(options, null);
    }

    /// <summary>
    /// Null options are what make IsValid false on the result.
    /// </summary>
    private static CommandLineResult Fail(string error) => new(null, error);
}
