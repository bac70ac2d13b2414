/*
 * Pairs each tile name of the outpost with the code that paints it. The tile drawers do the work;
 * the lambdas here pick the edge and, for ground tiles, stack the layers, with rock always first
 * because the others are painted over it. Every entry goes through Tile, which gives them one
 * common size.
 */
using Arcline.Art.Atlas;
using SkiaSharp;

namespace Arcline.Art.Tiles;

/// <summary>Location 1's tiles: one world unit square, pivot at the centre.</summary>
internal static class OutpostTileSprites
{
    /// <summary>
    /// Has to stay twice OutpostGround.Half, since the drawers fill exactly -0.5 to 0.5.
    /// </summary>
    private const float Size = 1f;

    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        yield return Tile(SpriteNames.OutpostTiles.GroundTop, c =>
        {
            OutpostGround.DrawRock(c);
            OutpostGround.DrawDeck(c);
        });
        yield return Tile(SpriteNames.OutpostTiles.GroundTopLeft, c => OutpostGround.DrawCorner(c, TileEdge.Left));
        yield return Tile(SpriteNames.OutpostTiles.GroundTopRight, c => OutpostGround.DrawCorner(c, TileEdge.Right));
        yield return Tile(SpriteNames.OutpostTiles.GroundFill, OutpostGround.DrawRock);
        yield return Tile(SpriteNames.OutpostTiles.GroundWallLeft, c =>
        {
            OutpostGround.DrawRock(c);
            // Starting at -Half gives a column of full height, which continues the shorter one in
            // the corner tile above.
            OutpostGround.DrawEdgeColumn(c, TileEdge.Left, -OutpostGround.Half);
        });
        yield return Tile(SpriteNames.OutpostTiles.GroundWallRight, c =>
        {
            OutpostGround.DrawRock(c);
            OutpostGround.DrawEdgeColumn(c, TileEdge.Right, -OutpostGround.Half);
        });
        yield return Tile(SpriteNames.OutpostTiles.SteelWall, SteelWall.Draw);
        yield return Tile(SpriteNames.OutpostTiles.PlatformLeft, c => MetalPlatform.Draw(c, TileEdge.Left));
        yield return Tile(SpriteNames.OutpostTiles.PlatformMiddle, c => MetalPlatform.Draw(c, TileEdge.None));
        yield return Tile(SpriteNames.OutpostTiles.PlatformRight, c => MetalPlatform.Draw(c, TileEdge.Right));
    }

    private static SpriteDefinition Tile(string name, Action<SKCanvas> draw) => SpriteDefinition.Exact(name, Size, Size, draw);
}
