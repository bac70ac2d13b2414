namespace Arcline.Platform.Physics.BroadPhase;

/// <summary>
/// The sparse grid: only cells holding a proxy exist, found by their integer coordinates. A
/// cell's proxy ids sit in an array of its own that grows and never shrinks; a cell emptied
/// leaves the table and its array waits for the next new cell, so a body falling out of the
/// level forever costs no memory and, once warm, no allocation.
/// </summary>
internal sealed class CellTable
{
    private const int FirstCellCapacity = 4;

    private readonly Dictionary<long, int> cellOfKey = [];
    private int[][] items = new int[64][];
    private int[] counts = new int[64];
    private int[] freeCells = new int[64];
    private int freeCount;
    private int cellCount;

    /// <summary>Cells holding at least one proxy.</summary>
    public int CellCount => cellCount - freeCount;

    /// <summary>The cell at the coordinates, or -1 when no proxy is there.</summary>
    public int Find(int x, int y) => cellOfKey.TryGetValue(Key(x, y), out var cell) ? cell : -1;

    public ReadOnlySpan<int> Items(int cell) => new(items[cell], 0, counts[cell]);

    public void Add(int x, int y, int proxyId)
    {
        var key = Key(x, y);
        if (!cellOfKey.TryGetValue(key, out var cell))
        {
            cell = NewCell();
            cellOfKey.Add(key, cell);
        }
        var count = counts[cell];
        var list = items[cell];
        if (count == list.Length)
        {
            Array.Resize(ref items[cell], count * 2);
            list = items[cell];
        }
        list[count] = proxyId;
        counts[cell] = count + 1;
    }

    public void Remove(int x, int y, int proxyId)
    {
        var key = Key(x, y);
        if (!cellOfKey.TryGetValue(key, out var cell))
        {
            return;
        }
        var list = items[cell];
        var last = counts[cell] - 1;
        for (var i = 0; i <= last; i++)
        {
            if (list[i] == proxyId)
            {
                // Order inside a cell is of no consequence: pairs are sorted before they go out.
                list[i] = list[last];
                counts[cell] = last;
                if (last == 0)
                {
                    cellOfKey.Remove(key);
                    FreeCell(cell);
                }
                return;
            }
        }
    }

    /// <summary>Empties every cell, keeping their arrays for reuse.</summary>
    public void Clear()
    {
        foreach (var cell in cellOfKey.Values)
        {
            counts[cell] = 0;
            FreeCell(cell);
        }
        cellOfKey.Clear();
    }

    private void FreeCell(int cell)
    {
        if (freeCount == freeCells.Length)
        {
            Array.Resize(ref freeCells, freeCount * 2);
        }
        freeCells[freeCount++] = cell;
    }

    private int NewCell()
    {
        if (freeCount > 0)
        {
            return freeCells[--freeCount];
        }
        if (cellCount == items.Length)
        {
            Array.Resize(ref items, cellCount * 2);
            Array.Resize(ref counts, cellCount * 2);
        }
        items[cellCount] = new int[FirstCellCapacity];
        return cellCount++;
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
