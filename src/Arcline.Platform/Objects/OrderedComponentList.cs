namespace Arcline.Platform.Objects;

/// <summary>
/// Components in the order they registered (the order hooks run and ties draw in). Taking one
/// out leaves a hole, closed by one pass at the next <see cref="Compacted"/>, so removing many
/// costs the same however many live, and the order of the others never changes.
/// </summary>
internal sealed class OrderedComponentList<T> where T : Component
{
    private readonly List<T> items = new();
    private readonly RegistrySlot slot;
    private int holes;

    /// <summary>Holes are closed before a walk once more than one slot in this many is empty.</summary>
    private const int SparseShare = 4;

    public OrderedComponentList(RegistrySlot slot)
    {
        this.slot = slot;
    }

    /// <summary>Components in the list, holes not counted.</summary>
    public int Count => items.Count - holes;

    public void Add(T component)
    {
        component.Slots.Set(slot, items.Count);
        items.Add(component);
    }

    /// <summary>Leaves a hole; the list holds it until the next compaction.</summary>
    public void Remove(T component)
    {
        var index = component.Slots.Get(slot);
        if (index < 0)
        {
            return;
        }
        items[index] = null!;
        component.Slots.Set(slot, -1);
        holes++;
    }

    /// <summary>
    /// The list as it stands, holes (nulls) included, for a walk by index that must skip them:
    /// components leaving during the walk leave holes, so nothing shifts under it. The holes are
    /// closed here, before the walk, once they are a fair share of the list, so each removal
    /// costs a constant share of one pass.
    /// </summary>
    public List<T> WithHoles()
    {
        if (holes * SparseShare > items.Count)
        {
            Compact();
        }
        return items;
    }

    /// <summary>The live components without holes, in registration order.</summary>
    public List<T> Compacted()
    {
        Compact();
        return items;
    }

    private void Compact()
    {
        if (holes == 0)
        {
            return;
        }
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (c is null)
            {
                continue;
            }
            if (kept != i)
            {
                items[kept] = c;
                c.Slots.Set(slot, kept);
            }
            kept++;
        }
        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }
}
