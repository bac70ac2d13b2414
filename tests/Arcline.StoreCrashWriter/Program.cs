using System.Globalization;
using System.Text;
using Arcline.Platform.Storage;

namespace Arcline.StoreCrashWriter;

/// <summary>
/// Writes key "k{i}" (an integer, float or string by i mod 3) and then "last" = i, for i = FIRST,
/// FIRST+1, ..., and prints i on its own line once both writes have returned. The durability
/// test kills it at random moments and checks that every printed write is in the database.
/// </summary>
internal static class Program
{
    public const string LastKey = "last";

    private const int UsageError = 2;
    private const int StoreNotOpened = 3;

    /// <summary>Ends a writer whose test never killed it.</summary>
    private const int MaxWrites = 1_000_000;

    private static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var first))
        {
            Console.Error.WriteLine("usage: Arcline.StoreCrashWriter DATABASE FIRST-INDEX");
            return UsageError;
        }
        using var opening = KeyValueStoreOpener.Open(args[0], Console.Error.WriteLine);
        if (opening.Outcome != StoreOpenOutcome.Opened)
        {
            Console.Error.WriteLine($"store opened as {opening.Outcome}");
            return StoreNotOpened;
        }
        var store = opening.Store;
        // Unbuffered: each report is one write to the pipe, made only after the store calls returned.
        using var report = Console.OpenStandardOutput();
        try
        {
            for (var i = first; i < first + MaxWrites; i++)
            {
                WriteEntry(store, i);
                store.SetInt(LastKey, i);
                report.Write(Encoding.ASCII.GetBytes(i.ToString(CultureInfo.InvariantCulture) + "\n"));
            }
        }
        catch (IOException)
        {
            // The test went away and closed the pipe.
        }
        return 0;
    }

    private static void WriteEntry(IKeyValueStore store, int i)
    {
        var key = "k" + i.ToString(CultureInfo.InvariantCulture);
        switch (i % 3)
        {
            case 0:
                store.SetInt(key, i);
                break;
            case 1:
                store.SetFloat(key, i);
                break;
            default:
                store.SetString(key, i.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }
}
