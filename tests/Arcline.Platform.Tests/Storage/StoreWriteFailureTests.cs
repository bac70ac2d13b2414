/*
 * Simulates a full disk under an open SQLite store and checks what the session sees, what the file
 * holds and what the log says. The tests flip one shared flag that the store consults through a
 * callback, then write, retry or close. While writes are refused, reads must show the new values
 * and the file must keep the old ones. Log entries are counted, so an extra message fails a test.
 */
using Arcline.Platform.Storage;

namespace Arcline.Platform.Tests.Storage;

/// <summary>A disk that refuses writes for a while: the session stays consistent, the player is told once, and nothing is lost once it takes them again.</summary>
public sealed class StoreWriteFailureTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> log = [];
    /// <summary>
    /// Read through the lambda in Open, so changing it affects a store that is already open.
    /// </summary>
    private bool diskFull;

    public void Dispose() => folder.Dispose();

    private SqliteKeyValueStore Open() => new(folder.DatabasePath, log.Add) { SimulatedDiskFull = () => diskFull };

    [Fact]
    public void WritesWhileTheDiskIsFull_AreReadBack_AndSavedOnceItTakesThemAgain()
    {
        var changes = 0;
        using (var store = Open())
        {
            store.PersistingChanged += () => changes++;
            store.SetInt("Money", 100);
            store.SetString("Checkpoint", "cp-1");
            store.SetInt("Levels", 2);

            diskFull = true;
            // Money goes from 100 to 700, and each step reads back a value the disk has refused.
            for (var coin = 1; coin <= 600; coin++)
            {
                store.SetInt("Money", store.GetInt("Money") + 1);
            }
            store.SetFloat("Music", 0.25f);
            store.DeleteKey("Checkpoint");
            // Deleting a key that was never stored must not disturb the pending changes.
            store.DeleteKey("NeverWritten");

            Assert.False(store.IsPersisting);
            // More than six hundred changes are made during the outage, yet the event fires once,
            // for the switch to not persisting.
            Assert.Equal(1, changes);
            Assert.Equal(700, store.GetInt("Money"));
            Assert.False(store.HasKey("Checkpoint"));
            Assert.Equal(0.25f, store.GetFloat("Music"));
            Assert.Single(log);
            AssertOnDisk(money: 100, checkpoint: "cp-1", music: null);

            // The disk is still full here, so this retry fails and must not raise the event again.
            store.RetryPendingWrites();
            Assert.Equal(1, changes);

            diskFull = false;
            store.RetryPendingWrites();
            Assert.True(store.IsPersisting);
            Assert.Equal(2, changes);
            Assert.Equal(2, log.Count);
        }

        // Checked after the store is closed, so the values come from the file and not from the
        // session's memory.
        AssertOnDisk(money: 700, checkpoint: null, music: 0.25f);
    }

    [Fact]
    public void ALaterWrite_CarriesThePendingOnesWithIt()
    {
        using (var store = Open())
        {
            diskFull = true;
            store.SetInt("Money", 5);
            store.SetInt("Wins", 1);
            diskFull = false;
            // No explicit retry is made: this write succeeds and takes Money and Wins to the disk
            // with it.
            store.SetInt("Levels", 3);
            Assert.True(store.IsPersisting);
        }

        using var reopened = Open();
        Assert.Equal((5, 1, 3), (reopened.GetInt("Money"), reopened.GetInt("Wins"), reopened.GetInt("Levels")));
    }

    [Fact]
    public void ClosingWhileTheDiskIsStillFull_SaysHowMuchIsLost_AndKeepsWhatWasSavedBefore()
    {
        using (var store = Open())
        {
            store.SetInt("Money", 10);
            diskFull = true;
            store.SetInt("Money", 20);
            store.SetInt("Wins", 4);
        }

        Assert.Equal(2, log.Count);
        // The first entry reports the failure and the second comes at closing. The two changes are
        // Money and Wins.
        Assert.Contains("2 changes", log[1]);
        diskFull = false;
        using var reopened = Open();
        // Money falls back to the saved 10, and Wins reads as 0 because it never reached the disk.
        Assert.Equal((10, 0), (reopened.GetInt("Money"), reopened.GetInt("Wins")));
    }

    private void AssertOnDisk(int money, string? checkpoint, float? music)
    {
        // A second connection cannot open the file the store holds exclusively, so the check reads a copy.
        var copy = folder.Combine("copy.db");
        if (File.Exists(copy))
        {
            File.Delete(copy);
        }
        File.Copy(folder.DatabasePath, copy);
        // In write-ahead mode, committed data may still sit in the -wal file, and SQLite looks for
        // it under the database's name. Without this copy the check could read an older state.
        if (File.Exists(folder.DatabasePath + "-wal"))
        {
            File.Copy(folder.DatabasePath + "-wal", copy + "-wal", overwrite: true);
        }
        // Opened without the simulated failure, so the copy works even while diskFull is set.
        using var onDisk = new SqliteKeyValueStore(copy, _ => { });
        Assert.Equal(money, onDisk.GetInt("Money"));
        Assert.Equal(checkpoint is not null, onDisk.HasKey("Checkpoint"));
        Assert.Equal(checkpoint ?? string.Empty, onDisk.GetString("Checkpoint"));
        Assert.Equal(music.HasValue, onDisk.HasKey("Music"));
        // Closed before the deletes, because the using declaration would release the files only at
        // the end of the method.
        onDisk.Dispose();
        File.Delete(copy);
        File.Delete(copy + "-wal");
    }
}
