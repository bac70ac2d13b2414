/*
 * Runs a seeded batch of map mutants through the test suite's fuzz run and reports how they ended,
 * how long the slowest took and how much memory was used. Run gives MapFuzzRun a temporary scratch
 * directory, times the whole batch on one thread per processor, then summarises the returned
 * outcomes. A single outcome of kind Failed turns the result from 0 to 1.
 */
using System.Diagnostics;
using Arcline.Game;
using Arcline.Game.Sounds;
using Arcline.Game.Tests.Levels.Fuzz;

namespace Arcline.Bench;

/// <summary>The map fuzz run of the test suite at a larger scale: outcomes, the slowest mutants and the peak memory.</summary>
public sealed class MapFuzzBenchmark : IBenchmark
{
    private const int DefaultMutants = 5000;
    private const int DefaultSeed = 20_240_611;
    private const int SlowestShown = 5;

    public string Name => "fuzz";

    public string Description => "load, build and step mutants of the shipped maps: fuzz [COUNT] [SEED]";

    public int Run(string[] args)
    {
        // Both arguments are positional, so a seed can only follow a count. Text that is not an
        // integer throws here, before the scratch directory exists.
        var count = args.Length > 0 ? int.Parse(args[0]) : DefaultMutants;
        var seed = args.Length > 1 ? int.Parse(args[1]) : DefaultSeed;
        var scratch = Directory.CreateTempSubdirectory("arcline-fuzz-");
        try
        {
            var fuzz = new MapFuzzRun(GameAssets.ShippedContentRoot, SoundLibrary.Build(), scratch.FullName);
            var watch = Stopwatch.StartNew();
            var outcomes = fuzz.Run(seed, count, Environment.ProcessorCount);
            watch.Stop();
            Console.WriteLine($"map fuzz, seed {seed}: {count} mutants in {watch.Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} threads");
            foreach (var group in outcomes.GroupBy(o => o.Kind).OrderBy(g => g.Key))
            {
                Console.WriteLine($"  {group.Key,-8} {group.Count()}");
            }
            // The peak is that of the whole process, sound library included, while AllocatedBytes
            // belongs to one mutant. Integer division drops the fraction: 1.9 MB prints as 1.
            Console.WriteLine($"  peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB, most allocated by one mutant {outcomes.Max(o => o.AllocatedBytes) / (1024 * 1024)} MB");
            Console.WriteLine("  slowest:");
            foreach (var o in outcomes.OrderByDescending(o => o.Elapsed).Take(SlowestShown))
            {
                Console.WriteLine($"    #{o.Index} {o.MutatedFile} {o.Elapsed.TotalMilliseconds:0} ms {o.Kind}: {Shorten(o.Detail)}");
            }
            // Only the first five failures are printed, with their detail uncut, but the result
            // depends on the whole list.
            var failed = outcomes.Where(o => o.Kind == FuzzOutcome.Kinds.Failed).ToList();
            foreach (var f in failed.Take(SlowestShown))
            {
                Console.WriteLine($"  FAILED #{f.Index} {f.MutatedFile}: {f.Detail}");
            }
            return failed.Count == 0 ? 0 : 1;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static string Shorten(string text) => text.Length <= 100 ? text : text[..100] + "...";
}
