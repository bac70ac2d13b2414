/*
 * Checks a tile layer's geometry: which cells a view touches, where rows and columns lie, what its
 * bounds cover and when it counts as visible. Layer builds a grid of 12 by 7 cells with the cells
 * a test chooses, and PictureOf works out a tile's rectangle separately, as the measure for the
 * layer's own answers. The tiles are larger than their cells, so a picture can reach into a view
 * that its cell lies outside.
 */
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Drawing;

public class TileLayerRendererTests
{
    private const int Columns = 12;
    private const int Rows = 7;

    // A tile taller than its cell that hangs from near its bottom, like grass reaching up.
    private static readonly Sprite Tall = new("tall", new Vector2(1f, 2.5f), new Vector2(0.5f, 0.1f));

    private static TileLayerRenderer Layer(DrawingStage stage, Sprite sprite, Func<int, int, bool> filled)
    {
        var layer = stage.Spawn<TileLayerRenderer>(l =>
        {
            l.CellSize = 0.5f;
            l.Origin = new Vector2(-2f, 1f);
            l.Resize(Columns, Rows);
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    if (filled(column, row))
                    {
                        l.SetCell(column, row, sprite);
                    }
                }
            }
        });
        // Moved after the cells are set, so the results must follow the transform. Position plus
        // origin puts the grid's lower left corner at (1, 0), and cells of 0.5 take it to (7,
        // 3.5).
        layer.Transform.Position = new Vector3(3f, -1f, 0f);
        return layer;
    }

    /// <summary>
    /// The sprite's pivot lies on the cell's centre. For the tall tile in cell (0, 0) the centre is
    /// (1.25, 3.25), so the picture spans x from 0.75 to 1.75 and y from 3 to 5.5.
    /// </summary>
    private static BoundingRect PictureOf(TileLayerRenderer layer, int column, int row, Sprite sprite)
    {
        var center = layer.CellCenter(column, row);
        var left = center.X - sprite.Pivot.X * sprite.Size.X;
        var bottom = center.Y - sprite.Pivot.Y * sprite.Size.Y;
        return new BoundingRect(left, bottom, left + sprite.Size.X, bottom + sprite.Size.Y);
    }

    /// <summary>
    /// The views range from one over the whole layer to a single point and two that miss it. The
    /// one from (6.99, 4.4) touches only the last column in rows 0 to 2: column 10 ends at x = 6.75
    /// and row 3 at y = 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 10f)]
    [InlineData(2.2f, 1.3f, 3.1f, 2.05f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-50f, -50f, 1.05f, 0.15f)]
    [InlineData(6.99f, 4.4f, 40f, 40f)]
    [InlineData(20f, 20f, 30f, 30f)]
    [InlineData(-30f, -30f, -20f, -20f)]
    public void The_cells_in_a_view_are_exactly_those_whose_pictures_touch_it(float minX, float minY, float maxX, float maxY)
    {
        var stage = new DrawingStage();
        var layer = Layer(stage, Tall, (_, _) => true);
        var view = new BoundingRect(minX, minY, maxX, maxY);

        var cells = layer.CellsIn(view);

        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Both ends are inclusive, so for a view that misses the layer the range must
                // contain no cell of the grid.
                var inRange = column >= cells.FirstColumn && column <= cells.LastColumn && row >= cells.FirstRow && row <= cells.LastRow;
                Assert.True(view.Intersects(PictureOf(layer, column, row, Tall)) == inRange, $"cell ({column}, {row}) in range {cells}");
            }
        }
    }

    [Fact]
    public void Row_zero_is_the_top_row_and_the_layer_bounds_cover_every_picture()
    {
        var stage = new DrawingStage();
        // Only two opposite corners are filled: the first gives the bounds their left and top, the
        // last their right and bottom.
        var layer = Layer(stage, Tall, (column, row) => (column, row) is (0, 0) or (Columns - 1, Rows - 1));

        // From the corner at (1, 0) the top row's centre lies 7 * 0.5 up and half a cell back
        // down, at y = 3.25.
        Assert.Equal(new Vector2(3f - 2f + 0.25f, -1f + 1f + Rows * 0.5f - 0.25f), layer.CellCenter(0, 0));
        var top = PictureOf(layer, 0, 0, Tall);
        var bottom = PictureOf(layer, Columns - 1, Rows - 1, Tall);
        Assert.Equal(new BoundingRect(top.MinX, bottom.MinY, bottom.MaxX, top.MaxY), layer.WorldBounds);
        Assert.Same(Tall, layer.GetCell(0, 0));
        Assert.Null(layer.GetCell(1, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => layer.SetCell(Columns, 0, Tall));
        Assert.Throws<ArgumentOutOfRangeException>(() => layer.GetCell(0, -1));
    }

    /// <summary>
    /// Records one entry per call, so a repeated call without a change of visibility would show as
    /// an extra entry.
    /// </summary>
    private sealed class VisibilityLog : Component
    {
        public readonly List<bool> events = new();

        protected internal override void OnBecameVisible() => events.Add(true);

        protected internal override void OnBecameInvisible() => events.Add(false);
    }

    [Fact]
    public void A_tile_layer_is_seen_while_any_of_its_pictures_is_in_the_camera_view()
    {
        var stage = new DrawingStage();
        var camera = stage.Spawn<Camera>(c => c.OrthographicSize = 1f, "Main Camera");
        camera.GameObject.Tag = Camera.MainCameraTag;
        var layer = Layer(stage, Tall, (_, _) => true);
        var log = layer.GameObject.AddComponent<VisibilityLog>();
        var bounds = layer.WorldBounds;

        // With an orthographic size of 1 the view reaches Aspect to each side, so its left edge
        // falls 0.01 inside the layer's right edge here and 0.01 beyond it in the next frame.
        camera.Transform.Position = new Vector3(bounds.MaxX + camera.Aspect - 0.01f, bounds.Center.Y, -10f);
        stage.Runtime.Frame(0f);
        camera.Transform.Position = new Vector3(bounds.MaxX + camera.Aspect + 0.01f, bounds.Center.Y, -10f);
        stage.Runtime.Frame(0f);
        // The layer slides back under the camera.
        layer.Transform.Position += new Vector3(1f, 0f, 0f);
        stage.Runtime.Frame(0f);

        Assert.Equal(new[] { true, false, true }, log.events);
    }
}
