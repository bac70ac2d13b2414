using Arcline.Platform.Physics.BroadPhase;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;

namespace Arcline.Platform.Tests.Physics.BroadPhase;

/// <summary>
/// The grid and Aether's own dynamic tree fed the same proxies, moves and removals. Each proxy
/// has one index here and its own id in each broad phase; every answer is given in indices, so
/// the two can be compared directly.
/// </summary>
internal sealed class TwinBroadPhases
{
    private readonly List<int> gridIds = [];
    private readonly List<int> treeIds = [];
    private readonly List<AABB> boxes = [];
    private readonly List<bool> live = [];
    private readonly Dictionary<int, int> indexOfGridId = [];
    private readonly Dictionary<int, int> indexOfTreeId = [];

    public GridBroadPhase Grid { get; } = new();

    public DynamicTreeBroadPhase Tree { get; } = new();

    public IEnumerable<int> Live => Enumerable.Range(0, live.Count).Where(i => live[i]);

    public int Add(AABB box)
    {
        var index = boxes.Count;
        var gridId = Grid.AddProxy(ref box);
        var treeId = Tree.AddProxy(ref box);
        gridIds.Add(gridId);
        treeIds.Add(treeId);
        boxes.Add(box);
        live.Add(true);
        indexOfGridId[gridId] = index;
        indexOfTreeId[treeId] = index;
        return index;
    }

    public void Move(int index, Vector2 displacement)
    {
        var box = new AABB(boxes[index].LowerBound + displacement, boxes[index].UpperBound + displacement);
        boxes[index] = box;
        Grid.MoveProxy(gridIds[index], ref box, displacement);
        Tree.MoveProxy(treeIds[index], ref box, displacement);
    }

    public void Touch(int index)
    {
        Grid.TouchProxy(gridIds[index]);
        Tree.TouchProxy(treeIds[index]);
    }

    public void Remove(int index)
    {
        Grid.RemoveProxy(gridIds[index]);
        Tree.RemoveProxy(treeIds[index]);
        indexOfGridId.Remove(gridIds[index]);
        indexOfTreeId.Remove(treeIds[index]);
        live[index] = false;
    }

    public void ShiftOrigin(Vector2 newOrigin)
    {
        Grid.ShiftOrigin(newOrigin);
        Tree.ShiftOrigin(newOrigin);
        for (var i = 0; i < boxes.Count; i++)
        {
            boxes[i] = new AABB(boxes[i].LowerBound - newOrigin, boxes[i].UpperBound - newOrigin);
        }
    }

    public (AABB Grid, AABB Tree) FatBoxes(int index)
    {
        Grid.GetFatAABB(gridIds[index], out var grid);
        Tree.GetFatAABB(treeIds[index], out var tree);
        return (grid, tree);
    }

    public (bool Grid, bool Tree) Overlap(int a, int b) =>
        (Grid.TestOverlap(gridIds[a], gridIds[b]), Tree.TestOverlap(treeIds[a], treeIds[b]));

    /// <summary>The pairs each reports, as index pairs, in the order reported.</summary>
    public (List<(int, int)> Grid, List<(int, int)> Tree) UpdatePairs(List<(int, int)>? gridIdPairs = null)
    {
        var grid = new List<(int, int)>();
        var tree = new List<(int, int)>();
        Grid.UpdatePairs((a, b) =>
        {
            gridIdPairs?.Add((a, b));
            grid.Add(Ordered(indexOfGridId[a], indexOfGridId[b]));
        });
        Tree.UpdatePairs((a, b) => tree.Add(Ordered(indexOfTreeId[a], indexOfTreeId[b])));
        return (grid, tree);
    }

    public (List<int> Grid, List<int> Tree) Query(AABB box)
    {
        var grid = new List<int>();
        var tree = new List<int>();
        Grid.Query(id => { grid.Add(indexOfGridId[id]); return true; }, ref box);
        Tree.Query(id => { tree.Add(indexOfTreeId[id]); return true; }, ref box);
        return (grid, tree);
    }

    /// <summary>The nearest proxy box each finds along a ray, clipping the ray at every hit, as (index, fraction), or null.</summary>
    public ((int, float)? Grid, (int, float)? Tree) FirstHit(Vector2 from, Vector2 to)
    {
        var input = new RayCastInput { Point1 = from, Point2 = to, MaxFraction = 1f };
        return (FirstHit(Grid, indexOfGridId, input), FirstHit(Tree, indexOfTreeId, input));
    }

    private (int, float)? FirstHit(IBroadPhase broadPhase, Dictionary<int, int> indexOf, RayCastInput input)
    {
        (int, float)? best = null;
        broadPhase.RayCast((ref RayCastInput sub, int id) =>
        {
            var index = indexOf[id];
            var box = boxes[index];
            if (!box.RayCast(out var output, ref sub))
            {
                return -1f;
            }
            // Equal fractions: the lower index wins, so a tie cannot depend on the visiting order.
            if (best is not { } b || output.Fraction < b.Item2 || (output.Fraction == b.Item2 && index < b.Item1))
            {
                best = (index, output.Fraction);
            }
            return output.Fraction;
        }, ref input);
        return best;
    }

    private static (int, int) Ordered(int a, int b) => a < b ? (a, b) : (b, a);
}
