namespace Arcline.Platform.Drawing;

/// <summary>
/// The shown renderers of a runtime in the order a host draws them: sorting layer, then sorting
/// order, then the order they came to life. Reuses its buffers, so collecting every frame
/// allocates nothing once they are big enough.
/// </summary>
public sealed class RenderQueue
{
    private readonly List<Renderer> items = new();
    private SortKey[] keys = new SortKey[64];
    private Renderer[] values = new Renderer[64];

    /// <summary>The renderers gathered by the last <see cref="Collect"/>, back to front.</summary>
    public IReadOnlyList<Renderer> Items => items;

    public void Collect(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var all = runtime.Registry.Renderers;
        if (keys.Length < all.Count)
        {
            keys = new SortKey[all.Count * 2];
            values = new Renderer[all.Count * 2];
        }
        var count = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (!r.Shown)
            {
                continue;
            }
            keys[count] = new SortKey(r.SortingLayer, r.SortingOrder, i);
            values[count] = r;
            count++;
        }
        keys.AsSpan(0, count).Sort(values.AsSpan(0, count));
        items.Clear();
        for (var i = 0; i < count; i++)
        {
            items.Add(values[i]);
            values[i] = null!;
        }
    }

    private readonly record struct SortKey(int Layer, int Order, int Sequence) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            var byLayer = Layer.CompareTo(other.Layer);
            if (byLayer != 0)
            {
                return byLayer;
            }
            var byOrder = Order.CompareTo(other.Order);
            return byOrder != 0 ? byOrder : Sequence.CompareTo(other.Sequence);
        }
    }
}
