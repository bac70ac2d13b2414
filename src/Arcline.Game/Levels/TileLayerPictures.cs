using Arcline.Game.Templates;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Levels;

/// <summary>
/// One map tile layer as one picture: a tile layer renderer with a cell per map cell, one world
/// unit each, the map's bottom-left corner at the world origin. Layers draw in map order.
/// </summary>
public static class TileLayerPictures
{
    private const float TileSize = 1f;

    public static GameObject Build(TiledMap map, TiledTileLayer layer, int order)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(layer);
        var go = new GameObject($"{layer.Name} Tiles");
        var picture = go.AddComponent<TileLayerRenderer>();
        picture.CellSize = TileSize;
        // A layer shorter than the map hangs from the map's top edge, as Tiled draws it.
        picture.Origin = new Vector2(0f, map.Height - layer.Height);
        picture.Resize(layer.Width, layer.Height);
        picture.SortingLayer = SortingOrders.TilesLayer;
        picture.SortingOrder = order;
        for (var row = 0; row < layer.Height; row++)
        {
            for (var column = 0; column < layer.Width; column++)
            {
                // Empty cells and ids no tileset defines draw nothing.
                if (map.Tiles.TryGetValue(layer.TileAt(column, row), out var tile))
                {
                    picture.SetCell(column, row, GameSprites.Get(tile.Sprite));
                }
            }
        }
        return go;
    }
}
