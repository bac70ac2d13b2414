namespace Arcline.Game.Levels;

/// <summary>
/// Merges the solid cells of a tile layer into few rectangles: runs along each row first, then
/// runs of equal width stacked down the rows. Fewer seams means fewer snags for the hero.
/// </summary>
public static class GroundShapes
{
    /// <summary>A rectangle of cells: left column, top row, width and height in cells.</summary>
    public readonly record struct CellRect(int Column, int Row, int Width, int Height);

    public static List<CellRect> Merge(int width, int height, Func<int, int, bool> solid)
    {
        var open = new Dictionary<(int Column, int Width), CellRect>();
        var done = new List<CellRect>();
        for (var row = 0; row < height; row++)
        {
            var runs = new List<(int Column, int Width)>();
            for (var column = 0; column < width;)
            {
                if (!solid(column, row))
                {
                    column++;
                    continue;
                }
                var start = column;
                while (column < width && solid(column, row))
                {
                    column++;
                }
                runs.Add((start, column - start));
            }
            var next = new Dictionary<(int, int), CellRect>();
            foreach (var run in runs)
            {
                next[run] = open.Remove(run, out var above)
                    ? above with { Height = above.Height + 1 }
                    : new CellRect(run.Column, row, run.Width, 1);
            }
            done.AddRange(open.Values);
            open = next;
        }
        done.AddRange(open.Values);
        done.Sort((a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.Column.CompareTo(b.Column));
        return done;
    }
}
