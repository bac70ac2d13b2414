namespace Arcline.Platform.Storage;

/// <summary>The health of a session that could not open its saved progress: nothing it changes is saved, and retrying cannot help.</summary>
internal sealed class NotPersistingHealth : IStoreHealth
{
    public bool IsPersisting => false;

    public event Action? PersistingChanged
    {
        add { }
        remove { }
    }

    public void RetryPendingWrites()
    {
    }
}
