using System.Globalization;
using Arcline.Art.Catalog;
using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Levels;

/// <summary>
/// A map checked and turned into templates ready to place: every object has its template with
/// the map's overrides written in, and the level has exactly one hero. Nothing is in a scene yet,
/// so a broken map never leaves half a level behind.
/// </summary>
public sealed class LevelLayout
{
    private LevelLayout(TiledMap map, IReadOnlyList<PlacedObject> objects, PlacedObject hero, float? cameraHeight)
    {
        Map = map;
        Objects = objects;
        Hero = hero;
        CameraHeight = cameraHeight;
    }

    public TiledMap Map { get; }

    public IReadOnlyList<PlacedObject> Objects { get; }

    public PlacedObject Hero { get; }

    /// <summary>The map's <see cref="CameraHeightProperty"/>, checked; null when the map sets none.</summary>
    public float? CameraHeight { get; }

    /// <summary>The object layer of notes for whatever plays the level by itself; nothing on it enters the scene.</summary>
    public const string HintLayer = "bot";

    /// <summary>The objects of the <see cref="HintLayer"/> layer, as the map has them.</summary>
    public IEnumerable<TiledObject> Hints => Map.Objects.Where(o => o.Layer == HintLayer);

    /// <summary>The map property naming the level's music loop.</summary>
    public const string MusicProperty = "music";

    /// <summary>The map property setting the camera's height above the hero, in tiles; absent, the game's usual framing.</summary>
    public const string CameraHeightProperty = "cameraHeight";

    /// <summary>How far the camera may sit above or below the hero: beyond half the view the hero leaves the screen.</summary>
    public const float MostCameraHeight = 5f;

    public static LevelLayout Prepare(TiledMap map, TemplateCatalog templates)
    {
        if (map.PropertyValue(MusicProperty) is { } music && !templates.Sounds.TryGet(music, out _))
        {
            throw new LevelLoadException(map.File, $"its music '{music}' is not one of the game's sounds", property: MusicProperty);
        }
        var cameraHeight = CameraHeightIn(map);
        foreach (var tile in map.Tiles.Values)
        {
            if (!SpriteMetrics.Contains(tile.Sprite))
            {
                throw new LevelLoadException(tile.File, $"tile {tile.GlobalId} names the picture '{tile.Sprite}', which the art does not have");
            }
        }
        var placed = new List<PlacedObject>();
        var byId = new Dictionary<int, PlacedObject>();
        foreach (var source in map.Objects.Where(o => o.Layer != HintLayer))
        {
            if (byId.TryGetValue(source.Id, out var twin))
            {
                throw new LevelLoadException(map.File,
                    $"objects '{twin.Source.DisplayName}' and '{source.DisplayName}' share the id {source.Id}; every object needs its own", source.DisplayName);
            }
            if (!templates.Contains(source.Class))
            {
                throw new LevelLoadException(source.ClassFile ?? map.File,
                    $"its class '{source.Class}' names no template (known: {string.Join(", ", templates.Classes.Order())})", source.DisplayName);
            }
            var template = templates.Build(source.Class);
            if (source.Name.Length > 0)
            {
                template.Name = source.Name;
            }
            FitArea(map, source, template);
            // A boss waiting for the hero to enter its arena sleeps until its trigger wakes it.
            if (!source.Visible)
            {
                template.SetActive(false);
            }
            var p = new PlacedObject(source, template, WorldPoint(map, source) + templates.SpawnOffsetOf(source.Class));
            placed.Add(p);
            byId.Add(source.Id, p);
        }
        foreach (var p in placed)
        {
            PropertyOverrides.Apply(p.Template, p.Source, map.File, id => byId.GetValueOrDefault(id)?.Template);
            RefuseBadValues(map, p, templates);
        }
        var heroes = placed.Where(p => p.Source.Class == HeroTemplate.Name).ToList();
        if (heroes.Count != 1)
        {
            throw new LevelLoadException(map.File, heroes.Count == 0
                ? $"places no {HeroTemplate.Name}; every level needs exactly one"
                : $"places {heroes.Count} objects of class {HeroTemplate.Name}; every level needs exactly one");
        }
        return new LevelLayout(map, placed, heroes[0], cameraHeight);
    }

    private static void RefuseBadValues(TiledMap map, PlacedObject placed, TemplateCatalog templates)
    {
        var checks = new List<IMapValidated>();
        placed.Template.GetComponentsInChildren(checks, includeInactive: true);
        foreach (var problem in checks.SelectMany(check => check.MapProblems(templates)))
        {
            throw new LevelLoadException(map.File, problem, placed.Source.DisplayName);
        }
    }

    /// <summary>A rectangle drawn in the map sizes the template's trigger area, standing on the rectangle's bottom edge.</summary>
    private static void FitArea(TiledMap map, TiledObject source, GameObject template)
    {
        if (source.Width <= 0f || source.Height <= 0f || template.GetComponent<Platform.Physics.BoxCollider2D>() is not { IsTrigger: true } area)
        {
            return;
        }
        var size = new Vector2(source.Width / map.TileWidth, source.Height / map.TileHeight);
        area.Size = size;
        area.Offset = new Vector2(0f, size.Y / 2f);
    }

    /// <summary>A map point in world units: one tile is one unit, y up from the map's bottom edge.</summary>
    public static Vector2 WorldPoint(TiledMap map, TiledObject o)
    {
        // Rectangles are placed by their bottom centre, points (no size) where they are.
        var x = (o.X + o.Width / 2f) / map.TileWidth;
        var y = map.Height - (o.Y + o.Height) / map.TileHeight;
        return new Vector2(x, y);
    }

    public sealed record PlacedObject(TiledObject Source, GameObject Template, Vector2 Position);

    /// <exception cref="LevelLoadException">The map's camera height is no number of tiles in range.</exception>
    private static float? CameraHeightIn(TiledMap map)
    {
        if (map.PropertyValue(CameraHeightProperty) is not { } value)
        {
            return null;
        }
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var height) && Math.Abs(height) <= MostCameraHeight)
        {
            return height;
        }
        throw new LevelLoadException(map.File, $"its camera height '{value}' must be a number of tiles from -{MostCameraHeight} to {MostCameraHeight}", property: CameraHeightProperty);
    }
}
