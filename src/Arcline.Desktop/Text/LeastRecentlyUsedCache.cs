/*
 * Pairs a dictionary for lookup with a linked list ordered by use, both holding the same nodes, so
 * that a hit, an insert and an eviction each take constant time.
 */
namespace Arcline.Desktop.Text;

/// <summary>A dictionary of bounded size that drops the entry used longest ago.</summary>
internal sealed class LeastRecentlyUsedCache<TKey, TValue>
    where TKey : notnull
{
    private readonly int capacity;
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> entries = [];
    private readonly LinkedList<(TKey Key, TValue Value)> byRecentUse = new();

    public LeastRecentlyUsedCache(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        this.capacity = capacity;
    }

    public int Count => entries.Count;

    public TValue GetOrAdd(TKey key, Func<TKey, TValue> create)
    {
        if (entries.TryGetValue(key, out var node))
        {
            byRecentUse.Remove(node);
            byRecentUse.AddFirst(node);
            return node.Value.Value;
        }
        // The value is created before the cache changes, so if create throws, no entry is lost.
        var value = create(key);
        if (entries.Count == capacity)
        {
            // Capacity is at least 1, so a full cache has a last node; its key finds the
            // dictionary entry.
            entries.Remove(byRecentUse.Last!.Value.Key);
            byRecentUse.RemoveLast();
        }
        entries[key] = byRecentUse.AddFirst((key, value));
        return value;
    }

    public void Clear()
    {
        entries.Clear();
        byRecentUse.Clear();
    }
}
