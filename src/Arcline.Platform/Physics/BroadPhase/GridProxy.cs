using nkast.Aether.Physics2D.Collision;

namespace Arcline.Platform.Physics.BroadPhase;

/// <summary>
/// What the grid keeps of one proxy, in one flat array: the fat box every test runs against,
/// the cells it was filed in, and the stamp that keeps a query from reporting it twice.
/// </summary>
internal struct GridProxy
{
    /// <summary>Slot state: free (on the free list), filed in cells, or on the list of large proxies.</summary>
    public const int Free = -2;
    public const int InCells = -1;

    /// <summary>The proxy's box grown by Aether's margin and predicted displacement, in world units.</summary>
    public AABB Fat;

    /// <summary>The cells the proxy is filed in, valid while <see cref="Place"/> is <see cref="InCells"/>.</summary>
    public CellRange Cells;

    /// <summary>The last query that visited the proxy.</summary>
    public int Stamp;

    /// <summary><see cref="Free"/>, <see cref="InCells"/>, or the proxy's index in the list of large proxies.</summary>
    public int Place;

    /// <summary>With a free slot, the next free slot (or -1).</summary>
    public int NextFree;
}
