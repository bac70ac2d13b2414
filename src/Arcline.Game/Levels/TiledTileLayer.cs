namespace Arcline.Game.Levels;

/// <summary>A tile layer: global tile ids row by row from the top, 0 for an empty cell.</summary>
public sealed class TiledTileLayer
{
    private readonly uint[] cells;

    public TiledTileLayer(string name, int width, int height, uint[] cells, IReadOnlyList<TiledProperty> properties)
    {
        if (width <= 0 || height <= 0 || cells.LongLength != (long)width * height)
        {
            throw new ArgumentException($"layer '{name}' has {cells.Length} cells, expected {width} x {height}");
        }
        Name = name;
        Width = width;
        Height = height;
        this.cells = cells;
        Properties = properties;
    }

    /// <summary>Tiled keeps flip flags in the top bits of a global tile id.</summary>
    public const uint FlipFlagsMask = 0xF0000000;

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<TiledProperty> Properties { get; }

    /// <summary>The global tile id at a column and a row counted from the top, without flip flags.</summary>
    public uint TileAt(int column, int row) =>
        column < 0 || row < 0 || column >= Width || row >= Height ? 0 : cells[row * Width + column] & ~FlipFlagsMask;
}
