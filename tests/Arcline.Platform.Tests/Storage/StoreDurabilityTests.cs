/*
 * Runs a writer process, kills it and reopens the same database, round after round, to check that
 * reported writes survive. The list of reported indexes and the next index to write carry over
 * between rounds, so a later round can expose damage to older entries. After a kill the test opens
 * the store, checks its integrity and reads back the reported entries. The fixed seed repeats the
 * same sequence of kill points.
 */
using Arcline.Platform.Storage;
using Xunit.Abstractions;

namespace Arcline.Platform.Tests.Storage;

/// <summary>A write that returned is on disk: a writer process is killed mid-stream, again and again, on one database.</summary>
public sealed class StoreDurabilityTests : IDisposable
{
    private const int Rounds = 20;
    private const int MaxAcknowledgedWrites = 40;
    private const int Seed = 1_151;

    /// <summary>Every so many rounds the kill comes at the writer's start, often while it is still opening.</summary>
    private const int KillDuringOpenEvery = 5;

    private readonly TemporaryFolder folder = new();
    private readonly ITestOutputHelper output;

    public StoreDurabilityTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EveryReportedWrite_SurvivesSigkill_AndTheDatabaseStaysSound()
    {
        var random = new Random(Seed);
        var reported = new List<int>();
        var nextIndex = 0;
        var log = new List<string>();

        for (var round = 0; round < Rounds; round++)
        {
            // True for rounds 4, 9, 14 and 19 of the twenty.
            var duringOpen = round % KillDuringOpenEvery == KillDuringOpenEvery - 1;
            // The upper bound of Next is exclusive, hence the + 1: the result lies between 1 and
            // 40.
            var acknowledged = duringOpen ? 0 : random.Next(1, MaxAcknowledgedWrites + 1);
            var thisRound = CrashWriterProcess.RunAndKill(folder.DatabasePath, nextIndex, acknowledged);
            // More reports than requested are accepted, since the writer can go on until the kill
            // lands.
            Assert.True(thisRound.Count >= acknowledged, $"round {round}: {thisRound.Count} reports, killed after {acknowledged}");
            reported.AddRange(thisRound);

            // Disposed at the end of the round, so the store is closed before the next writer
            // starts on the same file.
            using var opening = KeyValueStoreOpener.Open(folder.DatabasePath, log.Add);
            Assert.Equal(StoreOpenOutcome.Opened, opening.Outcome);
            var store = (SqliteKeyValueStore)opening.Store;
            Assert.Equal("ok", store.CheckIntegrity());
            foreach (var i in reported)
            {
                AssertEntry(store, i);
            }
            if (thisRound.Count > 0)
            {
                // The stored value may be ahead of the last report, because a write can reach the
                // disk before its report gets out.
                Assert.True(store.GetInt(CrashWriterProcess.LastKey, -1) >= thisRound[^1], $"round {round}: 'last' is behind the last report");
                nextIndex = thisRound[^1] + 1;
            }
        }

        output.WriteLine($"{reported.Count} reported writes over {Rounds} kills, all present");
        Assert.Empty(log);
    }

    private static void AssertEntry(SqliteKeyValueStore store, int i)
    {
        var key = "k" + i;
        // The remainder picks the value type and must match what the writer stored: k3 is an int,
        // k4 a float, k5 a string.
        switch (i % 3)
        {
            case 0:
                Assert.Equal(i, store.GetInt(key, -1));
                break;
            case 1:
                Assert.Equal(i, store.GetFloat(key, -1f));
                break;
            default:
                Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), store.GetString(key));
                break;
        }
    }
}
