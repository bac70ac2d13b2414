using Arcline.Platform.Files;

namespace Arcline.Platform.Storage;

/// <summary>
/// Opens the player's saved progress without ever throwing and without ever deleting it. A
/// damaged file is moved aside and a new one starts from what could be read; a file held by
/// another running copy, a location that refuses writes, or a path that names a pipe or a device
/// leaves it alone and gives an in-memory store for the session. Every outcome but a clean open
/// of a file with content writes exactly one log line.
/// </summary>
public static class KeyValueStoreOpener
{
    private const string NotSavedThisSession = "progress of this session will not be saved";

    /// <summary>Opens the database at <paramref name="databasePath"/>, creating it and its folder when missing; <paramref name="log"/> receives single lines (the host passes Console.Error.WriteLine).</summary>
    public static KeyValueStoreOpening Open(string databasePath, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(databasePath);
        ArgumentNullException.ThrowIfNull(log);
        var path = databasePath;
        Exception failure;
        try
        {
            path = Path.GetFullPath(databasePath);
            var kind = PathKinds.Of(path);
            if (kind == PathKind.Special)
            {
                // SQLite, and the salvage after it, would wait for ever on a named pipe.
                log($"Saved progress '{path}' is not a regular file (a pipe, device or socket); {NotSavedThisSession}.");
                return InMemory(StoreOpenOutcome.InMemoryBecauseNotARegularFile, []);
            }
            var wasEmpty = kind == PathKind.RegularFile && new FileInfo(path).Length == 0;
            StoreLocation.CreateFolderFor(path);
            var store = new SqliteKeyValueStore(path, log);
            if (wasEmpty)
            {
                // SQLite takes an empty file for a new database; an empty save is more likely a lost one.
                log($"Saved progress '{path}' was an empty file (0 bytes); it starts again with no progress.");
            }
            return new KeyValueStoreOpening(store, StoreOpenOutcome.Opened, null);
        }
        catch (Exception e)
        {
            failure = e;
        }

        var reason = Describe(failure);
        switch (OpenFailureClassifier.Classify(failure))
        {
            case OpenFailure.Locked:
                log($"Saved progress '{path}' is in use by another running copy of the game; {NotSavedThisSession}.");
                return InMemory(StoreOpenOutcome.InMemoryBecauseLocked, []);
            case OpenFailure.Damaged:
                return Recover(path, reason, log);
            case OpenFailure.NotWritable:
                log($"Saved progress '{path}' cannot be written ({reason}); {NotSavedThisSession}.");
                return InMemory(StoreOpenOutcome.InMemoryBecauseNotWritable, ProgressSalvage.ReadWhatIsReadable(path));
            default:
                log($"Saved progress '{path}' cannot be opened ({reason}); {NotSavedThisSession}.");
                return InMemory(StoreOpenOutcome.InMemoryBecauseUnavailable, ProgressSalvage.ReadWhatIsReadable(path));
        }
    }

    private static KeyValueStoreOpening Recover(string path, string reason, Action<string> log)
    {
        var salvaged = ProgressSalvage.ReadWhatIsReadable(path);
        string setAsidePath;
        try
        {
            setAsidePath = DamagedFileQuarantine.MoveAside(path, DateTime.UtcNow);
        }
        catch (Exception e)
        {
            log($"Saved progress '{path}' is damaged ({reason}) and could not be moved aside ({Describe(e)}); it stays where it is and {NotSavedThisSession}.");
            return InMemory(StoreOpenOutcome.InMemoryBecauseUnavailable, salvaged);
        }

        SqliteKeyValueStore? store = null;
        try
        {
            store = new SqliteKeyValueStore(path, log);
            store.Import(salvaged);
        }
        catch (Exception e)
        {
            store?.Dispose();
            log($"Saved progress '{path}' was damaged ({reason}) and is kept as '{setAsidePath}', but a new one could not be created ({Describe(e)}); {NotSavedThisSession}.");
            return new KeyValueStoreOpening(new InMemoryKeyValueStore(salvaged), StoreOpenOutcome.InMemoryBecauseUnavailable, setAsidePath);
        }
        log($"Saved progress '{path}' was damaged ({reason}); it is kept as '{setAsidePath}' and a new one was started with the {salvaged.Count} entries that could be read.");
        return new KeyValueStoreOpening(store, StoreOpenOutcome.RecoveredFromDamage, setAsidePath);
    }

    private static KeyValueStoreOpening InMemory(StoreOpenOutcome outcome, List<KeyValuePair<string, StoredValue>> entries) =>
        new(new InMemoryKeyValueStore(entries), outcome, null);

    private static string Describe(Exception exception) => exception.Message.ReplaceLineEndings(" ").Trim();
}
