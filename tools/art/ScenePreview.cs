/*
 * Composes a mock game view from a text map and hand-placed objects, then saves it as a PNG. Write
 * builds one painter whose origin carries the camera position, and the helpers draw through it
 * from back to front: layers, tiles, then objects with the hero. TileY turns a map row into a
 * world height, so tiles and objects agree on where the ground is. Layers, tiles and listed
 * objects whose names have no region in the atlas are left out of the picture.
 */
using Arcline.Art;
using Arcline.Art.Catalog;
using SkiaSharp;

namespace Arcline.Tools.Art;

/// <summary>
/// A made-up stretch of the first location: parallax layers, a tile map, objects and the hero, at the
/// camera scale of a 720p window. This is the picture that says whether the art holds together.
/// </summary>
internal static class ScenePreview
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Gives a view of about 24.6 by 13.8 world units, which is slightly less than the 14 map rows,
    /// so the lowest row is cut a little at the bottom edge.
    /// </summary>
    private const float ScreenPixelsPerUnit = 52;

    /// <summary>Free-standing sprites carry this transparent margin; sit their drawn box, not the margin, on the ground.</summary>
    private const float SpriteMargin = 0.05f;

    /// <summary>
    /// One character is one world unit square, with the top row first. DrawObjects refers to rows
    /// 5, 8, 9 and 10 by index and to columns by x, so moving a ledge here means moving whatever
    /// stands on it there.
    /// </summary>
    private static readonly string[] Map =
    [
        "..........................",
        "..........................",
        "..........................",
        "..........................",
        "..........................",
        "...............lmmr.......",
        "..........................",
        ".....................W....",
        "..........lmr........W....",
        "TttttttR.............Tttt",
        "fffffffF....Ttttt....ffff",
        "fffffffF....Lffff....ffff",
        "fffffffF....Lffff....ffff",
        "fffffffF....Lffff....ffff",
    ];

    /// <summary>
    /// A character without an entry, such as the dot, leaves its cell empty.
    /// </summary>
    private static readonly Dictionary<char, string> TileNames = new()
    {
        ['T'] = SpriteNames.OutpostTiles.GroundTopLeft,
        ['t'] = SpriteNames.OutpostTiles.GroundTop,
        ['R'] = SpriteNames.OutpostTiles.GroundTopRight,
        ['f'] = SpriteNames.OutpostTiles.GroundFill,
        ['L'] = SpriteNames.OutpostTiles.GroundWallLeft,
        ['F'] = SpriteNames.OutpostTiles.GroundWallRight,
        ['W'] = SpriteNames.OutpostTiles.SteelWall,
        ['l'] = SpriteNames.OutpostTiles.PlatformLeft,
        ['m'] = SpriteNames.OutpostTiles.PlatformMiddle,
        ['r'] = SpriteNames.OutpostTiles.PlatformRight,
    };

    public static void Write(AtlasImages images, string path, float cameraX)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        // The layers' bottom edges lie at 2.4 units or higher, so this colour is what shows in the
        // pits between the ground blocks below that height.
        canvas.Clear(Palette.StructureNear);
        var viewWidth = Width / ScreenPixelsPerUnit;
        var viewHeight = Height / ScreenPixelsPerUnit;
        // Shifting the origin left by the camera position puts world x = cameraX at the left edge
        // of the picture, and the origin's y puts world y = 0 at the bottom.
        var painter = new WorldPainter(images, canvas, ScreenPixelsPerUnit, new SKPoint(-cameraX * ScreenPixelsPerUnit, Height));

        DrawLayers(images, painter, cameraX, viewWidth, viewHeight);
        DrawTiles(images, painter, viewHeight);
        DrawObjects(images, painter, viewHeight);

        using var image = surface.Snapshot();
        AtlasImages.SavePng(image, path);
    }

    /// <summary>
    /// Layers are listed far to near, since each is painted over the one before. A layer is shifted
    /// in the world by cameraX * parallax, so on screen it moves by only the remainder: with the
    /// camera at 10, the 0.95 sky slides 0.5 units and the 0.3 pipes slide 7.
    /// </summary>
    private static void DrawLayers(AtlasImages images, WorldPainter painter, float cameraX, float viewWidth, float viewHeight)
    {
        (string Name, float Parallax, float Bottom)[] layers =
        [
            (SpriteNames.OutpostBackground.Sky, 0.95f, 2.4f),
            (SpriteNames.OutpostBackground.FarTowers, 0.85f, 2.4f),
            (SpriteNames.OutpostBackground.MidStructures, 0.6f, 2.6f),
            (SpriteNames.OutpostBackground.NearPipes, 0.3f, 2.4f),
        ];
        foreach (var (name, parallax, bottom) in layers)
        {
            if (images.Atlas.Regions.ContainsKey(name))
            {
                painter.DrawLayer(name, cameraX, cameraX + viewWidth, bottom, cameraX * parallax);
            }
        }
    }

    private static void DrawTiles(AtlasImages images, WorldPainter painter, float viewHeight)
    {
        for (var row = 0; row < Map.Length; row++)
        {
            for (var column = 0; column < Map[row].Length; column++)
            {
                if (TileNames.TryGetValue(Map[row][column], out var name) && images.Atlas.Regions.ContainsKey(name))
                {
                    painter.Draw(name, column + 0.5f, TileY(row, viewHeight));
                }
            }
        }
    }

    private static void DrawObjects(AtlasImages images, WorldPainter painter, float viewHeight)
    {
        // TileY gives the middle of a row, so half a unit more is the top surface of its tiles.
        // Row 9 is the upper ground and row 10 the sunken block in the middle.
        var ground = TileY(9, viewHeight) + 0.5f;
        var lowGround = TileY(10, viewHeight) + 0.5f;
        (string Name, float X, float Y)[] objects =
        [
            (SpriteNames.LevelObjects.CheckpointOn, 1.5f, ground),
            (SpriteNames.LevelObjects.Crate, 6.5f, ground),
            (SpriteNames.LevelObjects.Coin, 11.0f, TileY(8, viewHeight) + 1.1f),
            (SpriteNames.LevelObjects.Coin, 11.6f, TileY(8, viewHeight) + 1.1f),
            (SpriteNames.LevelObjects.Coin, 12.2f, TileY(8, viewHeight) + 1.1f),
            (SpriteNames.LevelObjects.TargetDummy, 15.5f, lowGround),
            (SpriteNames.LevelObjects.RepairKit, 13.2f, lowGround),
            (SpriteNames.LevelObjects.CheckpointOff, 19.0f, TileY(5, viewHeight) + 0.5f),
            (SpriteNames.LevelObjects.FinishGate, 23.5f, ground),
        ];
        foreach (var (name, x, y) in objects)
        {
            if (images.Atlas.Regions.ContainsKey(name))
            {
                var region = images.Atlas[name];
                // A pivot near the bottom edge means the sprite is already placed by its feet.
                // Otherwise it is raised by the distance from pivot to bottom edge, less the
                // margin: pivot 0.5 and height 1 give y + 0.45, leaving the transparent strip
                // below the surface.
                var standing = region.PivotY > 0.9f;
                painter.Draw(name, x, standing ? y : y + (1 - region.PivotY) * region.WorldHeight - SpriteMargin);
            }
        }

        HeroPose.Running.Draw(painter, 4.0f, ground, SpriteNames.Guns.Plasma);
        painter.Draw(SpriteNames.Projectiles.Plasma, 2.4f, ground + 1.02f, 180);
        painter.Draw(SpriteNames.Effects.DustPuff, 4.6f, ground);
    }


    /// <summary>
    /// Map rows count down from the top of the view while world y counts up, so row 0 is centred
    /// half a unit below the top.
    /// </summary>
    private static float TileY(int row, float viewHeight) => viewHeight - row - 0.5f;
}
