namespace Arcline.Platform.Storage;

/// <summary>
/// The saved-progress store: string keys (case-sensitive), each holding one 32-bit integer,
/// 32-bit float or string. Every write takes effect at once for all later reads and is kept
/// across restarts by the store itself; there is no explicit save.
/// </summary>
/// <remarks>
/// A key holds the kind written to it last. Reading a key as another kind than the one stored
/// returns that read's default, exactly as if the key were absent; <see cref="HasKey"/> still
/// reports the key. Reads never fail and writes report nothing.
/// </remarks>
public interface IKeyValueStore
{
    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The stored text; empty text when the key is absent or holds another kind.</summary>
    string GetString(string key);

    /// <summary>Stores an integer under the key, replacing any value of any kind.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under the key, replacing any value of any kind.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a text under the key, replacing any value of any kind.</summary>
    void SetString(string key, string value);

    /// <summary>True while a value of any kind is stored under the key.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key and its value; removing an absent key does nothing.</summary>
    void DeleteKey(string key);
}
