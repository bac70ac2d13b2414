using Arcline.Game.Hero;
using Arcline.Game.Screens;
using Arcline.Game.Sounds;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Levels;

/// <summary>
/// Fills a level scene from its prepared layout: the interface sound player, stored volumes, the
/// music, the follow camera, parallax backdrops, the tiles and their merged ground colliders,
/// the placed objects and the HUD bound to the hero.
/// </summary>
public sealed class LevelSceneBuilder
{
    private static readonly Vector2 CameraDumping = new(0.12f, 0.15f);

    /// <summary>
    /// The hero a tile and a half above the middle of the view: from the top of a plateau or a ledge the
    /// ground it drops to stays in sight, and the quicker vertical blend keeps it so on the way down.
    /// A flat level with nothing to drop to (a boss arena) raises the view with the map property
    /// <see cref="LevelLayout.CameraHeightProperty"/>, so the sky, not the rock underfoot, fills the screen.
    /// </summary>
    private static readonly Vector2 CameraOffset = new(2f, -1.5f);
    private static readonly Color BackgroundColor = new(28, 22, 46);

    private readonly GameAssets assets;

    public LevelSceneBuilder(GameAssets assets)
    {
        this.assets = assets;
    }

    /// <summary>What a built level hands to the level flow.</summary>
    public sealed record BuiltLevel(PlayerController Hero, Camera Camera, Screens.Pause Pause);

    public BuiltLevel Build(Scene scene, LevelLayout layout)
    {
        var map = layout.Map;
        SharedSceneObjects.Add(scene, assets);
        SharedSceneObjects.AddMusic(scene, "Music", assets.Sounds.Get(map.PropertyValue(LevelLayout.MusicProperty) ?? SoundNames.Location1Music));

        Backdrops.Add(scene, map.Width, GroundLine(map), map.Height);
        var camera = AddCamera(scene, layout);
        AddTiles(scene, map);

        GameObject? heroObject = null;
        foreach (var placed in layout.Objects)
        {
            placed.Template.Transform.Position = new Vector3(placed.Position, 0f);
            scene.Add(placed.Template);
            if (placed == layout.Hero)
            {
                heroObject = placed.Template;
                // The art faces left; a level starts with the hero looking into it, to the right.
                var scale = heroObject.Transform.LocalScale;
                heroObject.Transform.LocalScale = new Vector3(-Math.Abs(scale.X), scale.Y, scale.Z);
            }
        }
        var hero = heroObject!.GetComponent<PlayerController>()!;
        var pauseButton = HudBuilder.Build(scene, hero);
        hero.losing = LevelScreens.Defeat(scene, assets.Sounds).GameObject;
        var pause = LevelScreens.PauseScreen(scene);
        pauseButton.OnClick.AddListener(pause.Enable);
        return new BuiltLevel(hero, camera, pause);
    }

    private static Camera AddCamera(Scene scene, LevelLayout layout)
    {
        var camera = SharedSceneObjects.AddCamera(scene, layout.Hero.Position, BackgroundColor);
        var go = camera.GameObject;
        go.AddComponent<CameraShake>();
        var follow = go.AddComponent<CameraController>();
        follow.dumping = CameraDumping;
        follow.offset = new Vector2(CameraOffset.X, layout.CameraHeight ?? CameraOffset.Y);
        follow.lockingZero = layout.Map.PropertyValue("lockingZero") == "true";
        follow.bounds = new BoundingRect(0f, 0f, layout.Map.Width, layout.Map.Height);
        return camera;
    }

    /// <summary>
    /// The height most columns of the first tile layer are walked on: the level's ground line.
    /// Columns solid to the top of the map (its end walls) say nothing about it.
    /// </summary>
    public static float GroundLine(TiledMap map)
    {
        if (map.TileLayers.Count == 0)
        {
            return 0f;
        }
        var layer = map.TileLayers[0];
        var counts = new Dictionary<int, int>();
        bool Solid(int column, int row) => IsSolid(map, layer, column, row);
        for (var column = 0; column < layer.Width; column++)
        {
            if (Solid(column, 0))
            {
                continue;
            }
            for (var row = 1; row < layer.Height; row++)
            {
                if (Solid(column, row))
                {
                    var top = map.Height - row;
                    counts[top] = counts.GetValueOrDefault(top) + 1;
                    break;
                }
            }
        }
        return counts.Count == 0 ? 0f : counts.OrderByDescending(c => c.Value).ThenBy(c => c.Key).First().Key;
    }

    private static void AddTiles(Scene scene, TiledMap map)
    {
        var layerIndex = 0;
        foreach (var layer in map.TileLayers)
        {
            scene.Add(TileLayerPictures.Build(map, layer, layerIndex++));
            AddGround(scene, map, layer);
        }
    }

    private static void AddGround(Scene scene, TiledMap map, TiledTileLayer layer)
    {
        var ground = new GameObject($"{layer.Name} Ground") { Layer = Layers.Ground };
        TiledTile? SolidAt(int column, int row) => IsSolid(map, layer, column, row) ? map.Tiles[layer.TileAt(column, row)] : null;
        foreach (var rect in GroundShapes.Merge(layer.Width, layer.Height, (c, r) => SolidAt(c, r) is { OneWay: false, Thickness: 1f }))
        {
            AddBox(ground, map, rect, rect.Height, oneWay: false);
        }
        // Thin tiles get strips at their drawn top, one row at a time: stacked girders stay apart.
        foreach (var kind in map.Tiles.Values.Where(t => t.Solid && (t.OneWay || t.Thickness < 1f)).Select(t => (t.OneWay, t.Thickness)).Distinct())
        {
            for (var row = 0; row < layer.Height; row++)
            {
                var currentRow = row;
                foreach (var run in GroundShapes.Merge(layer.Width, 1, (c, _) => SolidAt(c, currentRow) is { } tile && (tile.OneWay, tile.Thickness) == kind))
                {
                    AddBox(ground, map, run with { Row = row }, kind.Thickness, kind.OneWay);
                }
            }
        }
        scene.Add(ground);
    }

    private static void AddBox(GameObject ground, TiledMap map, GroundShapes.CellRect rect, float height, bool oneWay)
    {
        var box = ground.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(rect.Width, height);
        box.Offset = new Vector2(rect.Column + rect.Width / 2f, map.Height - rect.Row - height / 2f);
        box.Friction = 0f;
        box.OneWay = oneWay;
    }

    /// <summary>Empty cells and ids no tileset defines are not ground.</summary>
    private static bool IsSolid(TiledMap map, TiledTileLayer layer, int column, int row) =>
        map.Tiles.TryGetValue(layer.TileAt(column, row), out var tile) && tile.Solid;
}
