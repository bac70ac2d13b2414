using nkast.Aether.Physics2D.Collision;

namespace Arcline.Platform.Physics.BroadPhase;

/// <summary>An inclusive rectangle of grid cells, in integer cell coordinates.</summary>
internal readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY)
{
    /// <summary>A range holding no cell; growing it by any cell gives that cell.</summary>
    public static CellRange Empty => new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    public bool IsEmpty => MinX > MaxX || MinY > MaxY;

    /// <summary>How many cells the range holds, as a long so a level-wide box cannot overflow it.</summary>
    public long CellCount => IsEmpty ? 0 : ((long)MaxX - MinX + 1) * ((long)MaxY - MinY + 1);

    /// <summary>The cells a box touches, a box edge on a cell border counting for the cell above it.</summary>
    public static CellRange Covering(in AABB box, float inverseCellSize) => new(
        CellOf(box.LowerBound.X, inverseCellSize),
        CellOf(box.LowerBound.Y, inverseCellSize),
        CellOf(box.UpperBound.X, inverseCellSize),
        CellOf(box.UpperBound.Y, inverseCellSize));

    /// <summary>
    /// The cell holding a coordinate. Coordinates beyond the int range (a broken body far away)
    /// are clamped, so such a proxy lands in the border cells instead of wrapping round.
    /// </summary>
    public static int CellOf(float coordinate, float inverseCellSize)
    {
        var cell = MathF.Floor(coordinate * inverseCellSize);
        return cell >= int.MaxValue ? int.MaxValue - 1 : cell <= int.MinValue ? int.MinValue + 1 : float.IsNaN(cell) ? 0 : (int)cell;
    }

    /// <summary>The cells in both ranges; empty when they do not meet.</summary>
    public CellRange Intersect(in CellRange other) => new(
        Math.Max(MinX, other.MinX),
        Math.Max(MinY, other.MinY),
        Math.Min(MaxX, other.MaxX),
        Math.Min(MaxY, other.MaxY));

    public CellRange Union(in CellRange other) => new(
        Math.Min(MinX, other.MinX),
        Math.Min(MinY, other.MinY),
        Math.Max(MaxX, other.MaxX),
        Math.Max(MaxY, other.MaxY));
}
