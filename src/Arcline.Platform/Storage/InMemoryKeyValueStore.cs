/*
 * Holds each entry in one dictionary as a StoredValue that carries its kind. The typed setters
 * wrap their argument and pass it to Set; the typed reads go through TryGet and then compare the
 * kind. Both helpers reject a null key, and so does DeleteKey. No access is locked, so callers
 * must not write while another thread is using the store.
 */
namespace Arcline.Platform.Storage;

/// <summary>
/// A store that lives only as long as the process: the test double, the read cache of the
/// SQLite store, and the fallback when the saved progress cannot be opened for writing.
/// </summary>
public sealed class InMemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    public InMemoryKeyValueStore()
    {
    }

    internal InMemoryKeyValueStore(IEnumerable<KeyValuePair<string, StoredValue>> entries)
    {
        foreach (var (key, value) in entries)
        {
            // The indexer lets a later duplicate key replace an earlier one, where Add would
            // throw.
            values[key] = value;
        }
    }

    /// <summary>
    /// Nothing is converted between kinds: after SetFloat("a", 2f), GetInt("a", 7) returns 7.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var value) && value.Kind == StoredValueKind.Integer ? value.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var value) && value.Kind == StoredValueKind.Float ? value.Float : defaultValue;

    public string GetString(string key) =>
        TryGet(key, out var value) && value.Kind == StoredValueKind.String ? value.Text! : string.Empty;

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInteger(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        // Checked before Set, so a rejected null leaves the key's previous value in place.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.OfString(value));
    }

    public bool HasKey(string key) => TryGet(key, out _);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        values.Remove(key);
    }

    internal bool TryGet(string key, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value);
    }

    internal void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }
}
