namespace Arcline.Platform.Storage;

/// <summary>The store that <see cref="KeyValueStoreOpener.Open"/> produced and how it got there; disposing it closes the database.</summary>
public sealed class KeyValueStoreOpening : IDisposable
{
    internal KeyValueStoreOpening(IKeyValueStore store, StoreOpenOutcome outcome, string? setAsidePath)
    {
        Store = store;
        Outcome = outcome;
        SetAsidePath = setAsidePath;
    }

    /// <summary>The store the game uses for this session; always usable.</summary>
    public IKeyValueStore Store { get; }

    public StoreOpenOutcome Outcome { get; }

    /// <summary>Where a damaged file was moved to; null when nothing was moved.</summary>
    public string? SetAsidePath { get; }

    /// <summary>True when writes of this session reach the disk (the disk may still refuse some; see <see cref="Health"/>).</summary>
    public bool SavesProgress => Store is SqliteKeyValueStore;

    /// <summary>Whether progress reaches the disk right now; never persisting for an in-memory session.</summary>
    public IStoreHealth Health => Store as IStoreHealth ?? new NotPersistingHealth();

    public void Dispose() => (Store as IDisposable)?.Dispose();
}
