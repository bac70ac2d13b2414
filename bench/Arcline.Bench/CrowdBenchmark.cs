/*
 * Turns the command line into one or two calls of CrowdLanes.Measure and prints the figures each
 * returns. Run settles both arguments before it measures, so a refused count or mode costs no
 * benchmark time and gives exit code 2. Each measurement builds a game of its own, so the steady
 * and burst crowds share just the process and its heap, which is collected between them.
 */
using System.Globalization;

namespace Arcline.Bench;

/// <summary>
/// One crowd size: the steady crowd, then the burst crowd (or only one of them), each with its
/// frame cost median and p99, its garbage and what it held at the end.
/// </summary>
public sealed class CrowdBenchmark : IBenchmark
{
    private const int DefaultHeroes = 50;
    private const string SteadyMode = "steady";
    private const string BurstMode = "burst";

    public string Name => "crowd";

    public string Description => $"N heroes firing in lanes of their own (default {DefaultHeroes}), steady and in one burst (or only `{SteadyMode}` / `{BurstMode}`): frame time median and p99";

    public int Run(string[] args)
    {
        // Text that is no integer ends in an exception here; 0 or -5 gets the message below.
        var heroes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : DefaultHeroes;
        if (heroes <= 0)
        {
            Console.Error.WriteLine("crowd: the number of heroes must be positive");
            return 2;
        }
        var only = args.Length > 1 ? args[1] : null;
        // Null passes and stands for both modes. The match is exact, so "Steady" is refused.
        if (only is not (null or SteadyMode or BurstMode))
        {
            Console.Error.WriteLine($"crowd: the second argument, when given, is {SteadyMode} or {BurstMode}");
            return 2;
        }
        if (only is null or SteadyMode)
        {
            Print(CrowdLanes.Measure(heroes, steady: true), steady: true);
        }
        // Only with both modes is there an earlier crowd whose garbage could set off collections
        // in the second one's frames.
        if (only is null)
        {
            CrowdLanes.CollectGarbage();
        }
        if (only is null or BurstMode)
        {
            Print(CrowdLanes.Measure(heroes, steady: false), steady: false);
        }
        return 0;
    }

    private static void Print(CrowdFigures figures, bool steady)
    {
        // A burst has a spread of 0 frames, so only the steady line mentions it.
        var kind = steady ? $"steady crowd (first shots spread over {figures.SpreadFrames} frames)" : "burst crowd (all fire on one frame)";
        Console.WriteLine($"{kind} of {figures.Heroes} firing heroes, {CrowdLanes.MeasuredFrames} frames of {CrowdLanes.FrameTime * 1000:0.##} ms after {CrowdLanes.WarmUpFrames} to warm up, {figures.ObjectsAtEnd} objects at the end, {figures.ShotsAtEnd} of them shots");
        Console.WriteLine($"  frame time  median {figures.MedianMs:0.000} ms  p99 {figures.P99Ms:0.000} ms");
        Console.WriteLine($"  allocated {figures.BytesPerFrame:0} bytes per frame; collections gen0 {figures.Collections[0]}, gen1 {figures.Collections[1]}, gen2 {figures.Collections[2]}");
    }
}
