using System.Diagnostics;
using System.Globalization;
using Arcline.Platform.Storage;

namespace Arcline.Bench;

/// <summary>
/// Cost of one committed write to the SQLite store (each one synced to disk before it returns),
/// over a mix of integer, float and string writes into a fresh database.
/// Options: --writes N (default 5000), --dir FOLDER (default a new temp folder, removed afterwards;
/// point it at the disk the game saves to, since a memory-backed temp folder syncs for free).
/// </summary>
public sealed class StoreWriteBenchmark : IBenchmark
{
    private const int DefaultWrites = 5000;
    private const int WarmUpWrites = 200;
    private const int DistinctKeys = 32;
    private const int KindsInTheMix = 3;
    private const int Reads = 100_000;
    private const double TargetMedianMicroseconds = 1000;

    private static readonly string[] Keys =
        Enumerable.Range(0, DistinctKeys).Select(i => "Key" + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public string Name => "store";

    public string Description => "median and p99 of one committed store write (--writes N, --dir FOLDER)";

    public int Run(string[] args)
    {
        var writes = DefaultWrites;
        string? chosenFolder = null;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--writes" when int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0:
                    writes = count;
                    break;
                case "--dir":
                    chosenFolder = args[i + 1];
                    break;
                default:
                    Console.Error.WriteLine($"store: unknown option {args[i]} {args[i + 1]}");
                    return 2;
            }
        }

        var folder = Path.Combine(chosenFolder ?? Path.GetTempPath(), "arcline-store-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            return Measure(Path.Combine(folder, StoreLocation.FileName), writes);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Measure(string databasePath, int writes)
    {
        using var store = new SqliteKeyValueStore(databasePath, Console.Error.WriteLine);
        for (var i = 0; i < WarmUpWrites; i++)
        {
            Write(store, i);
        }

        var micros = new double[writes];
        for (var i = 0; i < writes; i++)
        {
            var started = Stopwatch.GetTimestamp();
            Write(store, WarmUpWrites + i);
            micros[i] = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
        }

        // The first pass only lets the JIT settle on optimised code.
        ReadAll(store);
        var readStarted = Stopwatch.GetTimestamp();
        var sum = ReadAll(store);
        var readMicros = Stopwatch.GetElapsedTime(readStarted).TotalMicroseconds / Reads;

        var median = Percentiles.Of(micros, 50);
        Console.WriteLine($"store: {writes} committed writes (int/float/string mix over {DistinctKeys} keys) into {databasePath}");
        Console.WriteLine($"  write  median {median,9:F1} us   p99 {Percentiles.Of(micros, 99),9:F1} us   max {micros.Max(),9:F1} us");
        Console.WriteLine($"  read   mean   {readMicros,9:F3} us   (checksum {sum})");
        Console.WriteLine($"  target median under {TargetMedianMicroseconds:F0} us: {(median < TargetMedianMicroseconds ? "met" : "MISSED")}");
        return 0;
    }

    private static int ReadAll(IKeyValueStore store)
    {
        var sum = 0;
        for (var i = 0; i < Reads; i++)
        {
            sum += store.GetInt(Key(i));
        }
        return sum;
    }

    private static void Write(IKeyValueStore store, int i)
    {
        // Every value differs from the one before it, so no write is skipped as unchanged.
        switch (i % KindsInTheMix)
        {
            case 0:
                store.SetInt(Key(i), i);
                break;
            case 1:
                store.SetFloat(Key(i), i * 0.001f);
                break;
            default:
                store.SetString(Key(i), "Checkpoint " + i.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    private static string Key(int i) => Keys[i % DistinctKeys];
}
