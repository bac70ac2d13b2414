namespace Arcline.Platform.Drawing;

/// <summary>
/// The enabled renderers of a runtime in draw order: by sorting layer, then sorting order, then
/// the order they joined. Joining and leaving only note the change, so a burst of shots coming
/// and going costs the same however many renderers live (an insert into one sorted list moved
/// every renderer behind it); the next read sorts the newcomers, merges them in and drops the
/// leavers in one pass. A change of layer or order re-sorts everything once, at the next read.
/// </summary>
internal sealed class DrawOrder
{
    /// <summary>Leavers tolerated beyond the live renderers before they are dropped without a read (a headless run never reads).</summary>
    private const int SlackBeforeDropping = 64;

    private static readonly Comparison<Entry> ByKey = Compare;
    private List<Entry> sorted = new();
    private List<Entry> spare = new();
    private readonly List<Entry> joined = new();
    private readonly List<Renderer> items = new();
    private long nextSerial;
    private int live;
    private int left;
    private bool keysChanged;
    private bool itemsStale;

    public IReadOnlyList<Renderer> Items
    {
        get
        {
            if (itemsStale)
            {
                Rebuild();
            }
            return items;
        }
    }

    public void Add(Renderer renderer)
    {
        renderer.DrawSerial = nextSerial++;
        renderer.DrawOrder = this;
        joined.Add(new Entry(renderer, renderer.DrawSerial));
        live++;
        itemsStale = true;
    }

    public void Remove(Renderer renderer)
    {
        if (renderer.DrawOrder != this)
        {
            return;
        }
        renderer.DrawOrder = null;
        live--;
        left++;
        itemsStale = true;
        if (left > live + SlackBeforeDropping)
        {
            DropLeavers(sorted);
            DropLeavers(joined);
            left = 0;
        }
    }

    public void OnKeyChanged()
    {
        keysChanged = true;
        itemsStale = true;
    }

    private void Rebuild()
    {
        DropLeavers(sorted);
        DropLeavers(joined);
        left = 0;
        if (keysChanged)
        {
            sorted.AddRange(joined);
            sorted.Sort(ByKey);
            keysChanged = false;
        }
        else if (joined.Count > 0)
        {
            joined.Sort(ByKey);
            MergeJoined();
        }
        joined.Clear();
        items.Clear();
        foreach (var entry in sorted)
        {
            items.Add(entry.Renderer);
        }
        itemsStale = false;
    }

    private void MergeJoined()
    {
        spare.Clear();
        var a = 0;
        var b = 0;
        while (a < sorted.Count && b < joined.Count)
        {
            spare.Add(Compare(sorted[a], joined[b]) <= 0 ? sorted[a++] : joined[b++]);
        }
        for (; a < sorted.Count; a++)
        {
            spare.Add(sorted[a]);
        }
        for (; b < joined.Count; b++)
        {
            spare.Add(joined[b]);
        }
        (sorted, spare) = (spare, sorted);
        spare.Clear();
    }

    /// <summary>Takes out, keeping the order of the rest, the entries of renderers that left (and maybe joined again since).</summary>
    private void DropLeavers(List<Entry> entries)
    {
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Renderer.DrawOrder == this && entry.Renderer.DrawSerial == entry.Serial)
            {
                entries[kept++] = entry;
            }
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }

    private static int Compare(Entry a, Entry b)
    {
        var byLayer = a.Renderer.SortingLayer.CompareTo(b.Renderer.SortingLayer);
        if (byLayer != 0)
        {
            return byLayer;
        }
        var byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        return byOrder != 0 ? byOrder : a.Serial.CompareTo(b.Serial);
    }

    /// <summary>A renderer as it joined: a later join of the same renderer is a new entry.</summary>
    private readonly record struct Entry(Renderer Renderer, long Serial);
}
