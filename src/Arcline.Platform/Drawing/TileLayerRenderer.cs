using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>
/// A whole grid of tiles as one renderer, so a level's cost in objects, visibility and draw
/// order grows with its layers rather than its tiles. Row 0 is the top row, as maps are written;
/// <see cref="Origin"/> is the grid's bottom-left corner relative to the object's position. Each
/// tile's sprite hangs from its cell's centre. The object's rotation and scale are not applied:
/// a tile layer is level scenery that at most slides.
/// </summary>
public sealed class TileLayerRenderer : Renderer
{
    private Sprite?[] cells = [];
    private Vector2 origin;
    private float cellSize = 1f;

    // How far any tile's picture reaches from its cell's centre, so a view query finds every
    // cell whose picture (not just whose cell) touches the view.
    private BoundingRect reach;

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    /// <summary>Width and height of one cell in world units.</summary>
    public float CellSize
    {
        get => cellSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            cellSize = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The grid's bottom-left corner in world units, relative to the object's position.</summary>
    public Vector2 Origin
    {
        get => origin;
        set
        {
            origin = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Empties the grid and gives it a new size.</summary>
    public void Resize(int columns, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(columns);
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        Columns = columns;
        Rows = rows;
        cells = new Sprite?[columns * rows];
        reach = default;
        MarkShapeChanged();
    }

    public Sprite? GetCell(int column, int row) => cells[IndexOf(column, row)];

    public void SetCell(int column, int row, Sprite? sprite)
    {
        cells[IndexOf(column, row)] = sprite;
        if (sprite is not null)
        {
            var left = -sprite.Pivot.X * sprite.Size.X;
            var bottom = -sprite.Pivot.Y * sprite.Size.Y;
            var tile = new BoundingRect(left, bottom, left + sprite.Size.X, bottom + sprite.Size.Y);
            reach = new BoundingRect(
                MathF.Min(reach.MinX, tile.MinX), MathF.Min(reach.MinY, tile.MinY),
                MathF.Max(reach.MaxX, tile.MaxX), MathF.Max(reach.MaxY, tile.MaxY));
        }
        MarkShapeChanged();
    }

    /// <summary>Where a cell's centre lands in the world.</summary>
    public Vector2 CellCenter(int column, int row)
    {
        var position = Transform.Position;
        return new Vector2(
            position.X + origin.X + (column + 0.5f) * cellSize,
            position.Y + origin.Y + (Rows - row - 0.5f) * cellSize);
    }

    /// <summary>
    /// The block of cells whose pictures may touch <paramref name="view"/>, as inclusive column
    /// and row ranges; empty (first past last) when none do.
    /// </summary>
    public CellRange CellsIn(BoundingRect view)
    {
        var position = Transform.Position;
        var left = position.X + origin.X;
        var bottom = position.Y + origin.Y;
        var firstColumn = (int)MathF.Ceiling((view.MinX - reach.MaxX - left) / cellSize - 0.5f);
        var lastColumn = (int)MathF.Floor((view.MaxX - reach.MinX - left) / cellSize - 0.5f);
        var firstRow = (int)MathF.Ceiling(Rows - 0.5f - (view.MaxY - reach.MinY - bottom) / cellSize);
        var lastRow = (int)MathF.Floor(Rows - 0.5f - (view.MinY - reach.MaxY - bottom) / cellSize);
        return new CellRange(
            Math.Max(firstColumn, 0), Math.Min(lastColumn, Columns - 1),
            Math.Max(firstRow, 0), Math.Min(lastRow, Rows - 1));
    }

    public override BoundingRect WorldBounds
    {
        get
        {
            var position = Transform.Position;
            var left = position.X + origin.X;
            var bottom = position.Y + origin.Y;
            var half = cellSize / 2f;
            return new BoundingRect(
                left + half + reach.MinX, bottom + half + reach.MinY,
                left + Columns * cellSize - half + reach.MaxX, bottom + Rows * cellSize - half + reach.MaxY);
        }
    }

    private protected override bool BoundsFollowPlacement => true;

    private int IndexOf(int column, int row)
    {
        if ((uint)column >= (uint)Columns || (uint)row >= (uint)Rows)
        {
            throw new ArgumentOutOfRangeException(nameof(column), $"cell ({column}, {row}) is outside the {Columns}x{Rows} grid");
        }
        return row * Columns + column;
    }
}
