using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Arcline.Platform.Physics.BroadPhase;

/// <summary>
/// Aether's broad phase on a uniform sparse grid instead of its dynamic tree, so that a ray, a
/// box query, a proxy move and the pair search cost what the few cells they cross hold, however
/// many bodies the world has, and no tree is walked through memory the cache no longer holds.
/// It keeps the tree's contract exactly: fat boxes grown by <see cref="Settings.AABBExtension"/>
/// and the predicted displacement, a move buffered only when a box leaves its fat box, pairs
/// of fat boxes found for every buffered proxy and reported once each, sorted by the larger id
/// then the smaller as the tree does, so a run replays the same way every time. Proxies far
/// larger than a cell (a level-wide floor) stay on a short list of their own that every query
/// tests. Queries do not nest: a query callback must not start another query on this grid.
/// </summary>
internal sealed class GridBroadPhase : IBroadPhase
{
    /// <summary>
    /// Cell side in world units: a hero (1 x 2) and its fat box fill one to four cells, a shot
    /// one, a level (200 x 40) some 500. A power of two, so a coordinate scales into cells exactly.
    /// </summary>
    public const float CellSize = 4f;

    private const float InverseCellSize = 1f / CellSize;

    /// <summary>A proxy covering more cells than this goes on the list of large proxies.</summary>
    private const long MaxCellsPerProxy = 64;

    private const int NoProxy = -1;
    private const int FirstCapacity = 16;
    private const int PairIdBits = 32;
    private const long PairLowMask = 0xFFFFFFFFL;

    private readonly CellTable cells = new();
    private readonly BroadPhaseQueryCallback collectPair;

    private GridProxy[] proxies = new GridProxy[FirstCapacity];
    private FixtureProxy[] userData = new FixtureProxy[FirstCapacity];
    private int slotCount;
    private int firstFree = NoProxy;
    private int proxyCount;

    private int[] large = new int[FirstCapacity];
    private int largeCount;
    private int cellProxyCount;

    /// <summary>
    /// Cells any proxy in cells has covered since the grid last held none of them. It only grows,
    /// since shrinking would mean scanning every proxy on each removal; it only bounds rays and
    /// queries, and levels are bounded.
    /// </summary>
    private CellRange occupied = CellRange.Empty;

    private int[] moveBuffer = new int[FirstCapacity];
    private int moveCount;

    /// <summary>Pairs as the larger id in the high half and the smaller in the low half, so a plain sort orders them as the tree does.</summary>
    private long[] pairs = new long[FirstCapacity];
    private int pairCount;
    private int pairQueryId;

    private int stamp;

    public GridBroadPhase() => collectPair = CollectPair;

    public int ProxyCount => proxyCount;

    /// <summary>Proxies kept on the list of large ones rather than in cells.</summary>
    internal int LargeProxyCount => largeCount;

    /// <summary>Cells holding at least one proxy.</summary>
    internal int CellCount => cells.CellCount;

    public int AddProxy(ref AABB aabb)
    {
        var id = AllocateSlot();
        ref var proxy = ref proxies[id];
        proxy.Fat = Fattened(in aabb);
        proxy.Stamp = 0;
        userData[id] = default;
        File(id);
        proxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        UnbufferMove(proxyId);
        Unfile(proxyId);
        FreeSlot(proxyId);
        proxyCount--;
    }

    public void MoveProxy(int proxyId, ref AABB aabb, Vector2 displacement)
    {
        ref var proxy = ref proxies[proxyId];
        if (proxy.Fat.Contains(ref aabb))
        {
            return;
        }
        var fat = PredictedFatBox(in aabb, displacement);
        var range = CellRange.Covering(in fat, InverseCellSize);
        if (proxy.Place == GridProxy.InCells && range == proxy.Cells)
        {
            // Still in the same cells: only the box changes, nothing is refiled.
            proxy.Fat = fat;
        }
        else
        {
            Unfile(proxyId);
            proxies[proxyId].Fat = fat;
            File(proxyId);
        }
        BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => userData[proxyId] = proxy;

    public FixtureProxy GetProxy(int proxyId) => userData[proxyId];

    public void GetFatAABB(int proxyId, out AABB aabb) => aabb = proxies[proxyId].Fat;

    public bool TestOverlap(int proxyIdA, int proxyIdB) =>
        AABB.TestOverlap(ref proxies[proxyIdA].Fat, ref proxies[proxyIdB].Fat);

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (var i = 0; i < moveCount; i++)
        {
            pairQueryId = moveBuffer[i];
            if (pairQueryId == NoProxy)
            {
                continue;
            }
            // The fat box, so that a pair that may touch later is not missed.
            var fat = proxies[pairQueryId].Fat;
            Query(collectPair, ref fat);
        }
        moveCount = 0;

        Array.Sort(pairs, 0, pairCount);
        var previous = -1L;
        for (var i = 0; i < pairCount; i++)
        {
            var pair = pairs[i];
            if (pair == previous)
            {
                continue;
            }
            previous = pair;
            callback((int)(pair & PairLowMask), (int)(pair >> PairIdBits));
        }
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        var visit = NextStamp();
        for (var i = 0; i < largeCount; i++)
        {
            var id = large[i];
            if (AABB.TestOverlap(ref proxies[id].Fat, ref aabb) && !callback(id))
            {
                return;
            }
        }
        var range = CellRange.Covering(in aabb, InverseCellSize).Intersect(in occupied);
        if (range.IsEmpty)
        {
            return;
        }
        if (range.CellCount > cellProxyCount)
        {
            // A box wider than the crowd it covers: testing each proxy once beats visiting cells.
            QueryEveryProxy(callback, ref aabb);
            return;
        }
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                var cell = cells.Find(x, y);
                if (cell < 0)
                {
                    continue;
                }
                foreach (var id in cells.Items(cell))
                {
                    ref var proxy = ref proxies[id];
                    if (proxy.Stamp == visit)
                    {
                        continue;
                    }
                    proxy.Stamp = visit;
                    if (AABB.TestOverlap(ref proxy.Fat, ref aabb) && !callback(id))
                    {
                        return;
                    }
                }
            }
        }
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        var ray = new GridRay(input.Point1, input.Point2, input.MaxFraction);
        if (!ray.HasLength)
        {
            return;
        }
        var visit = NextStamp();
        for (var i = 0; i < largeCount; i++)
        {
            if (!Report(callback, large[i], ref ray))
            {
                return;
            }
        }
        if (cellProxyCount == 0)
        {
            return;
        }
        // Walk the cells near to far, starting where the ray enters the occupied cells, and stop
        // once the next cell lies beyond the nearest hit so far.
        var lower = new Vector2(occupied.MinX * CellSize, occupied.MinY * CellSize);
        var upper = new Vector2((occupied.MaxX + 1) * CellSize, (occupied.MaxY + 1) * CellSize);
        if (!ray.Clip(lower, upper, out var enter, out var exit))
        {
            return;
        }
        var start = ray.PointAt(enter);
        var x = Math.Clamp(CellRange.CellOf(start.X, InverseCellSize), occupied.MinX, occupied.MaxX);
        var y = Math.Clamp(CellRange.CellOf(start.Y, InverseCellSize), occupied.MinY, occupied.MaxY);
        var stepX = Math.Sign(ray.Delta.X);
        var stepY = Math.Sign(ray.Delta.Y);
        while (true)
        {
            var cell = cells.Find(x, y);
            if (cell >= 0)
            {
                foreach (var id in cells.Items(cell))
                {
                    ref var proxy = ref proxies[id];
                    if (proxy.Stamp == visit)
                    {
                        continue;
                    }
                    proxy.Stamp = visit;
                    if (!Report(callback, id, ref ray))
                    {
                        return;
                    }
                }
            }
            var limit = Math.Min(exit, ray.MaxFraction);
            var nextX = stepX == 0 ? float.PositiveInfinity : ray.FractionAtX((stepX > 0 ? x + 1 : x) * CellSize);
            var nextY = stepY == 0 ? float.PositiveInfinity : ray.FractionAtY((stepY > 0 ? y + 1 : y) * CellSize);
            if (nextX <= nextY)
            {
                x += stepX;
                if (nextX > limit || x < occupied.MinX || x > occupied.MaxX)
                {
                    return;
                }
            }
            else
            {
                y += stepY;
                if (nextY > limit || y < occupied.MinY || y > occupied.MaxY)
                {
                    return;
                }
            }
        }
    }

    public void ShiftOrigin(Vector2 newOrigin)
    {
        cells.Clear();
        occupied = CellRange.Empty;
        cellProxyCount = 0;
        largeCount = 0;
        for (var id = 0; id < slotCount; id++)
        {
            ref var proxy = ref proxies[id];
            if (proxy.Place == GridProxy.Free)
            {
                continue;
            }
            proxy.Fat.LowerBound -= newOrigin;
            proxy.Fat.UpperBound -= newOrigin;
            File(id);
        }
    }

    /// <summary>Offers one proxy to a ray callback if its fat box meets the ray; false when the callback ended the ray.</summary>
    private bool Report(BroadPhaseRayCastCallback callback, int id, ref GridRay ray)
    {
        if (!ray.Touches(in proxies[id].Fat))
        {
            return true;
        }
        var input = ray.Input;
        var value = callback(ref input, id);
        if (value == 0f)
        {
            return false;
        }
        if (value > 0f)
        {
            ray.MaxFraction = value;
        }
        return true;
    }

    private void QueryEveryProxy(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        for (var id = 0; id < slotCount; id++)
        {
            if (proxies[id].Place == GridProxy.InCells && AABB.TestOverlap(ref proxies[id].Fat, ref aabb) && !callback(id))
            {
                return;
            }
        }
    }

    private bool CollectPair(int proxyId)
    {
        // A proxy cannot pair with itself.
        if (proxyId == pairQueryId)
        {
            return true;
        }
        if (pairCount == pairs.Length)
        {
            Array.Resize(ref pairs, pairCount * 2);
        }
        var low = Math.Min(proxyId, pairQueryId);
        var high = Math.Max(proxyId, pairQueryId);
        pairs[pairCount++] = ((long)high << PairIdBits) | (uint)low;
        return true;
    }

    /// <summary>The box grown by Aether's margin on every side.</summary>
    private static AABB Fattened(in AABB aabb)
    {
        var extension = new Vector2(Settings.AABBExtension, Settings.AABBExtension);
        return new AABB(aabb.LowerBound - extension, aabb.UpperBound + extension);
    }

    private static AABB PredictedFatBox(in AABB aabb, Vector2 displacement)
    {
        var fat = Fattened(in aabb);
        // Stretch the box the way the body is going, so a steady mover is not refiled every step.
        var predicted = Settings.AABBMultiplier * displacement;
        if (predicted.X < 0f)
        {
            fat.LowerBound.X += predicted.X;
        }
        else
        {
            fat.UpperBound.X += predicted.X;
        }
        if (predicted.Y < 0f)
        {
            fat.LowerBound.Y += predicted.Y;
        }
        else
        {
            fat.UpperBound.Y += predicted.Y;
        }
        return fat;
    }

    private void File(int id)
    {
        ref var proxy = ref proxies[id];
        var range = CellRange.Covering(in proxy.Fat, InverseCellSize);
        if (range.CellCount > MaxCellsPerProxy)
        {
            if (largeCount == large.Length)
            {
                Array.Resize(ref large, largeCount * 2);
            }
            proxy.Place = largeCount;
            large[largeCount++] = id;
            return;
        }
        proxy.Place = GridProxy.InCells;
        proxy.Cells = range;
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                cells.Add(x, y, id);
            }
        }
        occupied = occupied.Union(range);
        cellProxyCount++;
    }

    private void Unfile(int id)
    {
        ref var proxy = ref proxies[id];
        if (proxy.Place >= 0)
        {
            var last = large[--largeCount];
            large[proxy.Place] = last;
            proxies[last].Place = proxy.Place;
            return;
        }
        var range = proxy.Cells;
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                cells.Remove(x, y, id);
            }
        }
        cellProxyCount--;
        if (cellProxyCount == 0)
        {
            occupied = CellRange.Empty;
        }
    }

    private int AllocateSlot()
    {
        if (firstFree != NoProxy)
        {
            // Last freed first, as the tree reuses its nodes.
            var reused = firstFree;
            firstFree = proxies[reused].NextFree;
            return reused;
        }
        if (slotCount == proxies.Length)
        {
            Array.Resize(ref proxies, slotCount * 2);
            Array.Resize(ref userData, slotCount * 2);
        }
        return slotCount++;
    }

    private void FreeSlot(int id)
    {
        proxies[id].Place = GridProxy.Free;
        proxies[id].NextFree = firstFree;
        firstFree = id;
        userData[id] = default;
    }

    private void BufferMove(int id)
    {
        if (moveCount == moveBuffer.Length)
        {
            Array.Resize(ref moveBuffer, moveCount * 2);
        }
        moveBuffer[moveCount++] = id;
    }

    private void UnbufferMove(int id)
    {
        for (var i = 0; i < moveCount; i++)
        {
            if (moveBuffer[i] == id)
            {
                moveBuffer[i] = NoProxy;
            }
        }
    }

    private int NextStamp()
    {
        if (stamp == int.MaxValue)
        {
            for (var id = 0; id < slotCount; id++)
            {
                proxies[id].Stamp = 0;
            }
            stamp = 0;
        }
        return ++stamp;
    }
}
