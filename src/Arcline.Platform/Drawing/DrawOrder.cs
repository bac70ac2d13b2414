namespace Arcline.Platform.Drawing;

/// <summary>
/// The enabled renderers of a runtime kept sorted by sorting layer, then sorting order, then
/// the order they joined. Joining and leaving are a binary search each; a change of layer or
/// order re-sorts once, the next time the order is read.
/// </summary>
internal sealed class DrawOrder
{
    private static readonly Comparison<Renderer> ByKey = Compare;
    private readonly List<Renderer> sorted = new();
    private long nextSerial;
    private bool keysChanged;

    public IReadOnlyList<Renderer> Items
    {
        get
        {
            if (keysChanged)
            {
                sorted.Sort(ByKey);
                keysChanged = false;
            }
            return sorted;
        }
    }

    public void Add(Renderer renderer)
    {
        renderer.DrawSerial = nextSerial++;
        renderer.DrawOrder = this;
        if (keysChanged)
        {
            sorted.Add(renderer);
            return;
        }
        var index = Search(renderer);
        sorted.Insert(index < 0 ? ~index : index, renderer);
    }

    public void Remove(Renderer renderer)
    {
        renderer.DrawOrder = null;
        var index = keysChanged ? -1 : Search(renderer);
        if (index >= 0 && ReferenceEquals(sorted[index], renderer))
        {
            sorted.RemoveAt(index);
            return;
        }
        sorted.Remove(renderer);
    }

    public void OnKeyChanged() => keysChanged = true;

    /// <summary>The renderer's index, or the complement of where it would go.</summary>
    private int Search(Renderer renderer)
    {
        var low = 0;
        var high = sorted.Count - 1;
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var order = Compare(sorted[middle], renderer);
            if (order == 0)
            {
                return middle;
            }
            if (order < 0)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return ~low;
    }

    private static int Compare(Renderer a, Renderer b)
    {
        var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0)
        {
            return byLayer;
        }
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.DrawSerial.CompareTo(b.DrawSerial);
    }
}
