namespace Arcline.Platform.Storage;

/// <summary>
/// Whether the saved progress reaches the disk right now, for a notice to the player. A store
/// that cannot save keeps the session's values in memory, so reads stay consistent either way.
/// </summary>
public interface IStoreHealth
{
    /// <summary>False while some change of this session is held only in memory.</summary>
    bool IsPersisting { get; }

    /// <summary>Raised on the update thread when <see cref="IsPersisting"/> changes.</summary>
    event Action? PersistingChanged;

    /// <summary>Tries again to write the changes held only in memory; does nothing while none are.</summary>
    void RetryPendingWrites();
}
