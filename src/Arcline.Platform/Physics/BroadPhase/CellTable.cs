using System.Numerics;

namespace Arcline.Platform.Physics.BroadPhase;

/// <summary>
/// The sparse grid: only cells holding a proxy exist, found by their integer coordinates in an
/// open-addressed table of its own (linear probing, kept at most half full), since a cell is
/// looked up on every query, ray step and refile and a general dictionary spent a fifth of the
/// grid's time there. A cell's proxy ids sit in an array of its own that grows and never
/// shrinks; a cell emptied leaves the table and its array waits for the next new cell, so a body
/// falling out of the level forever costs no memory and, once warm, no allocation.
/// </summary>
internal sealed class CellTable
{
    private const int FirstCellCapacity = 4;
    private const int FirstSlotCount = 256;
    private const ulong HashMultiplier = 0x9E3779B97F4A7C15UL;

    /// <summary>Slot keys; a slot is empty when its cell is 0, else it holds cell index + 1.</summary>
    private long[] slotKeys = new long[FirstSlotCount];
    private int[] slotCells = new int[FirstSlotCount];
    private int slotMask = FirstSlotCount - 1;
    private int slotShift = 64 - BitOperations.Log2(FirstSlotCount);
    private int usedSlots;

    private int[][] items = new int[64][];
    private int[] counts = new int[64];
    private int[] freeCells = new int[64];
    private int freeCount;
    private int cellCount;

    /// <summary>Cells holding at least one proxy.</summary>
    public int CellCount => cellCount - freeCount;

    /// <summary>The cell at the coordinates, or -1 when no proxy is there.</summary>
    public int Find(int x, int y) => slotCells[SlotOf(Key(x, y))] - 1;

    public ReadOnlySpan<int> Items(int cell) => new(items[cell], 0, counts[cell]);

    public void Add(int x, int y, int proxyId)
    {
        var key = Key(x, y);
        var slot = SlotOf(key);
        int cell;
        if (slotCells[slot] != 0)
        {
            cell = slotCells[slot] - 1;
        }
        else
        {
            cell = NewCell();
            slotKeys[slot] = key;
            slotCells[slot] = cell + 1;
            if (++usedSlots * 2 > slotCells.Length)
            {
                GrowSlots();
            }
        }
        var count = counts[cell];
        if (count == items[cell].Length)
        {
            Array.Resize(ref items[cell], count * 2);
        }
        items[cell][count] = proxyId;
        counts[cell] = count + 1;
    }

    public void Remove(int x, int y, int proxyId)
    {
        var slot = SlotOf(Key(x, y));
        if (slotCells[slot] == 0)
        {
            return;
        }
        var cell = slotCells[slot] - 1;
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
                    EmptySlot(slot);
                    FreeCell(cell);
                }
                return;
            }
        }
    }

    /// <summary>Empties every cell, keeping their arrays for reuse.</summary>
    public void Clear()
    {
        for (var slot = 0; slot < slotCells.Length; slot++)
        {
            if (slotCells[slot] != 0)
            {
                var cell = slotCells[slot] - 1;
                counts[cell] = 0;
                FreeCell(cell);
                slotCells[slot] = 0;
            }
        }
        usedSlots = 0;
    }

    /// <summary>Empties a slot and moves later slots of the same probe run back into the gap, so no lookup stops short.</summary>
    private void EmptySlot(int gap)
    {
        var next = gap;
        while (true)
        {
            next = (next + 1) & slotMask;
            if (slotCells[next] == 0)
            {
                break;
            }
            var home = Home(slotKeys[next]);
            // The entry may fill the gap only if its home is not cyclically within (gap, next].
            var homeAfterGap = ((home - gap - 1) & slotMask) < ((next - gap) & slotMask);
            if (!homeAfterGap)
            {
                slotKeys[gap] = slotKeys[next];
                slotCells[gap] = slotCells[next];
                gap = next;
            }
        }
        slotCells[gap] = 0;
        usedSlots--;
    }

    private void GrowSlots()
    {
        var oldKeys = slotKeys;
        var oldCells = slotCells;
        slotKeys = new long[oldKeys.Length * 2];
        slotCells = new int[oldCells.Length * 2];
        slotMask = slotCells.Length - 1;
        slotShift--;
        for (var i = 0; i < oldCells.Length; i++)
        {
            if (oldCells[i] == 0)
            {
                continue;
            }
            var slot = Home(oldKeys[i]);
            while (slotCells[slot] != 0)
            {
                slot = (slot + 1) & slotMask;
            }
            slotKeys[slot] = oldKeys[i];
            slotCells[slot] = oldCells[i];
        }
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

    /// <summary>The slot holding <paramref name="key"/>, or the empty slot that ends its probe run.</summary>
    private int SlotOf(long key)
    {
        var slot = Home(key);
        while (slotCells[slot] != 0 && slotKeys[slot] != key)
        {
            slot = (slot + 1) & slotMask;
        }
        return slot;
    }

    private int Home(long key) => (int)(((ulong)key * HashMultiplier) >> slotShift);

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
