/*
 * Tests what KeyValueStoreOpener.Open does with the file it finds: a missing, damaged, locked,
 * unwritable, empty or non-regular one. Each test prepares that state in a temporary folder, opens
 * the store and checks the outcome, the log lines and what became of the file. A usable store is
 * expected every time; only whether it saves to disk differs. Where saving is expected, the store
 * is closed and opened again to prove that the value reached the file.
 */
using System.Text;
using Arcline.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Arcline.Platform.Tests.Storage;

public sealed class KeyValueStoreOpenerTests : IDisposable
{
    /// <summary>
    /// SQLite's default page size. The damage below is measured in pages, so it would land
    /// elsewhere if the databases used another size.
    /// </summary>
    private const int PageSize = 4096;

    private readonly TemporaryFolder folder = new();
    /// <summary>
    /// Collects messages from the opener and also from the stores that the helpers create.
    /// Preparing a database must therefore stay silent, or the checks for a single line would fail.
    /// </summary>
    private readonly List<string> log = [];

    public enum Damage
    {
        GarbageBytes,
        TextFile,
        HeaderOnly,
        TruncatedToOnePage,
        CutMidPage,
    }

    public enum LockHolder
    {
        AnotherCopyOfTheGame,
        ExclusiveTransaction,
    }

    public enum Unwritable
    {
        FolderPathRunsThroughAFile,
        DatabasePathIsAFolder,
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void MissingDatabase_IsCreatedWithItsFolders_Silently()
    {
        var path = folder.Combine("deeper", "still", StoreLocation.FileName);

        // The block closes the first store before the file is opened again; a store still open
        // would make the second opening find a locked database.
        using (var opening = KeyValueStoreOpener.Open(path, log.Add))
        {
            Assert.Equal(StoreOpenOutcome.Opened, opening.Outcome);
            Assert.True(opening.SavesProgress);
            opening.Store.SetInt("Money", 30);
        }

        using var reopened = KeyValueStoreOpener.Open(path, log.Add);
        Assert.Equal(30, reopened.Store.GetInt("Money"));
        // Covers both openings: neither creating the folders nor reopening may log anything.
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(Damage.GarbageBytes)]
    [InlineData(Damage.TextFile)]
    [InlineData(Damage.HeaderOnly)]
    [InlineData(Damage.TruncatedToOnePage)]
    [InlineData(Damage.CutMidPage)]
    public void DamagedFile_IsKeptAside_AndANewStoreSavesAgain(Damage damage)
    {
        var original = DamagedBytes(damage);
        // DamagedBytes may create and delete a database at this same path, so the damaged bytes
        // are written only after it has returned.
        File.WriteAllBytes(folder.DatabasePath, original);

        using (var opening = KeyValueStoreOpener.Open(folder.DatabasePath, log.Add))
        {
            Assert.Equal(StoreOpenOutcome.RecoveredFromDamage, opening.Outcome);
            Assert.True(opening.SavesProgress);
            var setAside = Assert.Single(folder.SetAsideFiles());
            Assert.Equal(setAside, opening.SetAsidePath);
            // The file set aside must hold the damaged bytes unchanged, so recovery may not write
            // to it.
            Assert.Equal(original, File.ReadAllBytes(setAside));
            var line = Assert.Single(log);
            Assert.Contains(folder.DatabasePath, line);
            Assert.Contains(setAside, line);
            Assert.DoesNotContain('\n', line);
            opening.Store.SetInt("Money", 40);
        }

        // With the log cleared, the second opening must be silent: the damage is reported once,
        // not at every start.
        log.Clear();
        using var reopened = KeyValueStoreOpener.Open(folder.DatabasePath, log.Add);
        Assert.Equal(StoreOpenOutcome.Opened, reopened.Outcome);
        Assert.Equal(40, reopened.Store.GetInt("Money"));
        Assert.Empty(log);
    }

    [Fact]
    public void DamagedDatabase_CarriesTheEntriesThatCanStillBeRead()
    {
        const int entries = 400;
        // Enough rows to fill several pages, so that losing the last one leaves others intact.
        CreateDatabase(entries);
        var bytes = File.ReadAllBytes(folder.DatabasePath);
        // The table's rows fill pages from the front; wrecking the last page leaves the first rows readable.
        Array.Fill(bytes, (byte)0xA5, bytes.Length - PageSize, PageSize);
        File.WriteAllBytes(folder.DatabasePath, bytes);

        using var opening = KeyValueStoreOpener.Open(folder.DatabasePath, log.Add);

        Assert.Equal(StoreOpenOutcome.RecoveredFromDamage, opening.Outcome);
        // Entry 0 holds the integer 0, so -1 as the default tells a recovered entry from a missing
        // one.
        Assert.Equal(0, opening.Store.GetInt(EntryKey(0), -1));
        // Odd entries are strings, so this checks that the second kind is carried over too.
        Assert.Equal(EntryText(1), opening.Store.GetString(EntryKey(1)));
        Assert.Single(log);
        Assert.Equal(bytes, File.ReadAllBytes(opening.SetAsidePath!));
    }

    [Theory]
    [InlineData(LockHolder.AnotherCopyOfTheGame)]
    [InlineData(LockHolder.ExclusiveTransaction)]
    public void LockedDatabase_RunsInMemory_AndLeavesTheFileAlone(LockHolder holder)
    {
        CreateDatabase(1);

        // The lock is taken before the opening and released after it, since nested using
        // statements dispose in reverse order.
        using (HoldLock(holder))
        using (var opening = KeyValueStoreOpener.Open(folder.DatabasePath, log.Add))
        {
            Assert.Equal(StoreOpenOutcome.InMemoryBecauseLocked, opening.Outcome);
            Assert.False(opening.SavesProgress);
            Assert.Null(opening.SetAsidePath);
            var line = Assert.Single(log);
            Assert.Contains(folder.DatabasePath, line);
            Assert.Contains("will not be saved", line);
            // Overwrites the key only in memory. The file holds 0 for it, and the reopening below
            // must still find 0, not 999.
            opening.Store.SetInt(EntryKey(0), 999);
            Assert.Equal(999, opening.Store.GetInt(EntryKey(0)));
        }

        // A lock is not damage, so the file must not have been moved.
        Assert.Empty(folder.SetAsideFiles());
        log.Clear();
        using var afterwards = KeyValueStoreOpener.Open(folder.DatabasePath, log.Add);
        Assert.Equal(StoreOpenOutcome.Opened, afterwards.Outcome);
        Assert.Equal(0, afterwards.Store.GetInt(EntryKey(0), -1));
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(Unwritable.FolderPathRunsThroughAFile)]
    [InlineData(Unwritable.DatabasePathIsAFolder)]
    public void UnwritableLocation_RunsInMemory_AndMovesNothing(Unwritable unwritable)
    {
        var blocker = folder.Combine("blocker");
        string path;
        if (unwritable == Unwritable.FolderPathRunsThroughAFile)
        {
            // A plain file stands where the parent folder should be, so the folder cannot be
            // created.
            File.WriteAllText(blocker, "not a folder");
            path = Path.Combine(blocker, StoreLocation.FileName);
        }
        else
        {
            // The folder takes the database's own name, so no file can be opened there.
            Directory.CreateDirectory(folder.DatabasePath);
            path = folder.DatabasePath;
        }

        using var opening = KeyValueStoreOpener.Open(path, log.Add);

        Assert.Equal(StoreOpenOutcome.InMemoryBecauseNotWritable, opening.Outcome);
        Assert.False(opening.SavesProgress);
        var line = Assert.Single(log);
        Assert.Contains(path, line);
        Assert.Empty(folder.SetAsideFiles());
        // Whatever blocked the path must still be in its place, whether file or folder.
        Assert.True(unwritable == Unwritable.FolderPathRunsThroughAFile ? File.Exists(blocker) : Directory.Exists(path));
        opening.Store.SetFloat("Music", 0.5f);
        Assert.Equal(0.5f, opening.Store.GetFloat("Music"));
    }

    public enum NotAFile
    {
        NamedPipe,
        LinkToADevice,
    }

    [Theory]
    [InlineData(NotAFile.NamedPipe)]
    [InlineData(NotAFile.LinkToADevice)]
    public void APipeOrDeviceAtTheSavePath_IsNeitherReadNorMoved_AndTheSessionRunsInMemory(NotAFile kind)
    {
        // Named pipes made with mkfifo and /dev/zero are needed here, so the test ends early on
        // other systems.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        if (kind == NotAFile.NamedPipe)
        {
            MakeNamedPipe(folder.DatabasePath);
        }
        else
        {
            // This device supplies zeros without end, so reading the file to its end would never
            // finish.
            File.CreateSymbolicLink(folder.DatabasePath, "/dev/zero");
        }

        // Reading a pipe nobody writes to would never return, so this test would hang, not fail.
        using var opening = KeyValueStoreOpener.Open(folder.DatabasePath, log.Add);

        Assert.Equal(StoreOpenOutcome.InMemoryBecauseNotARegularFile, opening.Outcome);
        Assert.False(opening.Health.IsPersisting);
        var line = Assert.Single(log);
        Assert.Contains(folder.DatabasePath, line);
        Assert.Contains("not a regular file", line);
        Assert.Empty(folder.SetAsideFiles());
        // The session must still work as a store, although nothing reaches the path.
        opening.Store.SetInt("Money", 3);
        Assert.Equal(3, opening.Store.GetInt("Money"));
    }

    [Fact]
    public void AnEmptySaveFile_StartsAfreshAndSavesAgain_SayingSoOnce()
    {
        // SQLite itself accepts a file of zero bytes as an empty database. The outcome is
        // therefore Opened, not a recovery, and the log line is the only sign that earlier
        // progress may be gone.
        File.WriteAllBytes(folder.DatabasePath, []);

        using (var opening = KeyValueStoreOpener.Open(folder.DatabasePath, log.Add))
        {
            Assert.Equal(StoreOpenOutcome.Opened, opening.Outcome);
            Assert.True(opening.Health.IsPersisting);
            var line = Assert.Single(log);
            Assert.Contains(folder.DatabasePath, line);
            Assert.Contains("empty", line);
            opening.Store.SetInt("Money", 8);
        }

        // The file now holds data, so the next opening has nothing to report.
        log.Clear();
        using var reopened = KeyValueStoreOpener.Open(folder.DatabasePath, log.Add);
        Assert.Equal(8, reopened.Store.GetInt("Money"));
        Assert.Empty(log);
    }

    private static void MakeNamedPipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // Stops here if the pipe was not made; otherwise the opener would see a missing file and
        // the test would fail for a misleading reason.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Returns the bytes only and leaves writing them to the caller. Garbage and text are made up
    /// directly; the other cases cut the front part out of a real database.
    /// </summary>
    private byte[] DamagedBytes(Damage damage)
    {
        switch (damage)
        {
            case Damage.GarbageBytes:
                var garbage = new byte[3 * PageSize];
                // The fixed seed gives the same garbage on every run.
                new Random(7).NextBytes(garbage);
                return garbage;
            case Damage.TextFile:
                return Encoding.UTF8.GetBytes("Money=1200\nHealth=180\n");
        }
        // 300 entries take up more than one page, so keeping only the first page really loses
        // data.
        CreateDatabase(300);
        var whole = File.ReadAllBytes(folder.DatabasePath);
        // Removes the sound database, so the path is free for the damaged bytes.
        File.Delete(folder.DatabasePath);
        // The SQLite header is 100 bytes long. The last case drops 2048 bytes, half a page, so the
        // file no longer ends on a page boundary.
        var length = damage switch
        {
            Damage.HeaderOnly => 100,
            Damage.TruncatedToOnePage => PageSize,
            _ => whole.Length - PageSize / 2,
        };
        return whole[..length];
    }

    /// <summary>A closed, sound database with <paramref name="entries"/> integer and string entries.</summary>
    private void CreateDatabase(int entries)
    {
        using var store = new SqliteKeyValueStore(folder.DatabasePath, log.Add);
        for (var i = 0; i < entries; i++)
        {
            if (i % 2 == 0)
            {
                store.SetInt(EntryKey(i), i);
            }
            else
            {
                store.SetString(EntryKey(i), EntryText(i));
            }
        }
    }

    /// <summary>
    /// Returns whatever holds the lock; disposing it releases the database. An open store stands
    /// for a second running game, which relies on the store keeping its lock for as long as it is
    /// open.
    /// </summary>
    private IDisposable HoldLock(LockHolder holder)
    {
        if (holder == LockHolder.AnotherCopyOfTheGame)
        {
            return new SqliteKeyValueStore(folder.DatabasePath, log.Add);
        }
        // Pooling is off so that Dispose really closes the connection. A pooled one could stay
        // open and keep the file in use for the reopening that follows.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.DatabasePath, Pooling = false }.ToString());
        connection.Open();
        using var begin = connection.CreateCommand();
        begin.CommandText = "BEGIN EXCLUSIVE";
        // The command is disposed on return, but the transaction belongs to the connection and
        // lasts until that is closed.
        begin.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// Padded to four digits, as in entry0007, so that keys sort in the order of their numbers.
    /// </summary>
    private static string EntryKey(int i) => "entry" + i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Forty filler characters make the rows long enough to spread over several pages, and the
    /// number at the end keeps each text distinct.
    /// </summary>
    private static string EntryText(int i) => new string('q', 40) + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
