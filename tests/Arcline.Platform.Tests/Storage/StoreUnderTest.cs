using Arcline.Platform.Storage;

namespace Arcline.Platform.Tests.Storage;

/// <summary>
/// One store implementation for the shared behaviour tests. <see cref="Reopen"/> closes the
/// SQLite database and opens it again, so each assertion after it also checks what reached the
/// disk; the in-memory store simply stays as it is.
/// </summary>
public sealed class StoreUnderTest : IDisposable
{
    private readonly TemporaryFolder? folder;
    private readonly List<string> log = [];

    public StoreUnderTest(StoreImplementation implementation)
    {
        if (implementation == StoreImplementation.Sqlite)
        {
            folder = new TemporaryFolder();
            Store = new SqliteKeyValueStore(folder.DatabasePath, log.Add);
        }
        else
        {
            Store = new InMemoryKeyValueStore();
        }
    }

    public IKeyValueStore Store { get; private set; }

    public IReadOnlyList<string> Log => log;

    public IKeyValueStore Reopen()
    {
        if (Store is SqliteKeyValueStore sqlite)
        {
            sqlite.Dispose();
            Store = new SqliteKeyValueStore(sqlite.DatabasePath, log.Add);
        }
        return Store;
    }

    public void Dispose()
    {
        (Store as IDisposable)?.Dispose();
        folder?.Dispose();
    }
}
