using System.Diagnostics;
using System.Globalization;
using Arcline.Game;
using Arcline.Platform.Hosting;
using Arcline.Platform.Input;
using Arcline.Platform.Scenes;

namespace Arcline.Bench;

/// <summary>
/// Every shipped replay played headless as fast as it goes: simulated seconds per wall-clock
/// second. Cold is the first play in a fresh process (JIT, first scene load), measured in a
/// child process per replay; warm is the median of repeated plays in this process once the
/// rates have stopped climbing.
/// </summary>
public sealed class ReplayBenchmark : IBenchmark
{
    /// <summary>Frames run after a replay's last input, as the replay tests do, so its ending plays out.</summary>
    private const int AfterLastInputFrames = 600;

    private const int DefaultWarmRuns = 5;

    /// <summary>
    /// Warm-up rounds over all replays stop once every replay's rate changed by less than this
    /// fraction from the round before: tiered compilation has then settled on its optimised code,
    /// which on a busy machine takes several plays.
    /// </summary>
    private const double SettledChange = 0.1;

    private const int MaxWarmUpRounds = 12;
    private const string ColdOption = "--cold";
    private const string RunsOption = "--runs";
    private const string ColdResultPrefix = "cold-rate ";

    public string Name => "replay";

    public string Description => $"each shipped replay headless: simulated s per wall s, cold (fresh process) and warm; {RunsOption} N warm runs";

    public int Run(string[] args)
    {
        if (args.Length == 2 && args[0] == ColdOption)
        {
            Console.WriteLine(ColdResultPrefix + Play(args[1]).Rate.ToString("R", CultureInfo.InvariantCulture));
            return 0;
        }
        var runs = args.Length == 2 && args[0] == RunsOption ? int.Parse(args[1], CultureInfo.InvariantCulture) : DefaultWarmRuns;
        var folder = Path.Combine(GameAssets.ShippedContentRoot, "replays");
        var replays = Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal).ToList();
        if (replays.Count == 0)
        {
            Console.Error.WriteLine($"no replays in {folder}");
            return 1;
        }
        var cold = replays.Select(ColdRate).ToArray();
        var warmUpRounds = WarmUp(replays);
        Console.WriteLine($"replays, headless at {HeadlessDriver.DefaultFrameTime * 1000:0.##} ms per frame, warm = median of {runs} runs after {warmUpRounds} warm-up rounds over all replays");
        for (var i = 0; i < replays.Count; i++)
        {
            var path = replays[i];
            var plays = Enumerable.Range(0, runs).Select(_ => Play(path)).ToArray();
            var warm = plays.Select(p => p.Rate).ToArray();
            Console.WriteLine($"  {Path.GetFileName(path),-24} {plays[0].SimulatedSeconds,6:0.0} s simulated  cold {cold[i],7:0} s/s  warm {Percentiles.Of(warm, 50),7:0} s/s (min {warm.Min():0}, max {warm.Max():0})");
        }
        return 0;
    }

    /// <summary>Plays every replay in turn until no rate moves by more than <see cref="SettledChange"/>; returns the rounds played.</summary>
    private static int WarmUp(List<string> replays)
    {
        var previous = replays.Select(path => Play(path).Rate).ToArray();
        for (var round = 2; round <= MaxWarmUpRounds; round++)
        {
            var settled = true;
            for (var i = 0; i < replays.Count; i++)
            {
                var rate = Play(replays[i]).Rate;
                settled &= Math.Abs(rate - previous[i]) <= SettledChange * previous[i];
                previous[i] = rate;
            }
            if (settled)
            {
                return round;
            }
        }
        return MaxWarmUpRounds;
    }

    private readonly record struct Playback(double SimulatedSeconds, double Rate);

    private static Playback Play(string path)
    {
        var recording = InputRecording.Load(path);
        using var game = new HeadlessGame(recording.Seed);
        var player = new InputPlayer(recording, game.Input);
        var scene = SceneOf(path, game.Runtime.Scenes);
        var end = recording.LastFrame + AfterLastInputFrames;
        var watch = Stopwatch.StartNew();
        game.Runtime.LoadScene(scene);
        while (game.Runtime.Clock.FrameCount < end)
        {
            game.Driver.Step(1, HeadlessDriver.DefaultFrameTime, frame =>
            {
                game.Input.BeginFrame();
                player.ApplyFrame(frame);
            });
        }
        watch.Stop();
        var simulated = end * (double)HeadlessDriver.DefaultFrameTime;
        return new Playback(simulated, simulated / watch.Elapsed.TotalSeconds);
    }

    /// <summary>A replay is named after its scene: "level1-finish.txt" plays Level1.</summary>
    private static string SceneOf(string path, SceneCatalog scenes)
    {
        var stem = Path.GetFileNameWithoutExtension(path).Split('-')[0];
        return scenes.BuildList.Names.FirstOrDefault(name => string.Equals(name, stem, StringComparison.OrdinalIgnoreCase))
            ?? throw new InvalidOperationException($"{path}: no scene in the build list is named '{stem}'");
    }

    /// <summary>Plays the replay once in a fresh copy of this program and reads back its rate.</summary>
    private static double ColdRate(string path)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("the program's path is unknown");
        start.FileName = host;
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(typeof(ReplayBenchmark).Assembly.Location);
        }
        foreach (var argument in new[] { "replay", ColdOption, path })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {host}");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(ColdResultPrefix, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"the cold run of {path} printed no rate (exit {process.ExitCode})");
        return double.Parse(line[ColdResultPrefix.Length..], CultureInfo.InvariantCulture);
    }
}
