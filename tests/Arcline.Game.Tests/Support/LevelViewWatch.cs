using Arcline.Art.Catalog;
using Arcline.Game.Hero;
using Arcline.Game.Levels;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.Tests.Support;

/// <summary>
/// Looks at every frame of a level as the player sees it and notes what must never show: the
/// view past the map's edges, a backdrop that leaves sky or ground uncovered, and a fall whose
/// landing is below the view. Each kind of fault is noted once, at its first frame.
/// </summary>
internal sealed class LevelViewWatch
{
    /// <summary>Rounding slack for the view's edges, in world units.</summary>
    private const float Slack = 0.01f;

    private readonly TiledMap map;
    private readonly string? level;
    private readonly Dictionary<string, string> faults = new();

    /// <param name="level">The level's scene: the scenes it leads on to (a story's ending) are not its map.</param>
    public LevelViewWatch(TiledMap map, string? level = null)
    {
        this.map = map;
        this.level = level;
    }

    public IReadOnlyCollection<string> Faults => faults.Values;

    public static LevelViewWatch For(GameFixture game, string level) =>
        new(TmxReader.Load(game.Assets.LevelPath(level), [game.Assets.ContentRoot]), level);

    public void Observe(GameFixture game)
    {
        var scene = game.Runtime.ActiveScene;
        if ((level is not null && scene.Name != level) || scene.MainCamera is not { } camera)
        {
            return;
        }
        var frame = game.Runtime.Clock.FrameCount;
        var view = camera.ViewRect;
        if (view.MinX < -Slack || view.MinY < -Slack || view.MaxX > map.Width + Slack || view.MaxY > map.Height + Slack)
        {
            Note("edges", frame, $"the view {view} shows past the map's edges (0, 0)-({map.Width}, {map.Height})");
        }
        foreach (var layer in scene.Objects.Where(o => o.Transform.Parent is null && o.Name.StartsWith("Backdrop ", StringComparison.Ordinal)))
        {
            CheckBackdrop(layer, view, frame);
        }
        if (game.Hero is { IsDead: false } hero && !hero.IsGrounded && hero.GetComponent<Rigidbody2D>()!.Velocity.Y < 0f)
        {
            var soles = hero.Transform.Position.Y - HeroSkeleton.OriginAboveSoles;
            if (GroundBelow(hero.Transform.Position.X, soles) is { } landing && landing < view.MinY - Slack)
            {
                Note("landing", frame, $"falling at {hero.Transform.Position}, the ground at height {landing} is below the view {view}");
            }
        }
    }

    private void CheckBackdrop(GameObject layer, BoundingRect view, long frame)
    {
        var renderers = new List<SpriteRenderer>();
        layer.GetComponentsInChildren(renderers);
        var pictures = renderers.Select(r => r.WorldBounds).ToList();
        if (pictures.Count == 0)
        {
            return;
        }
        var covered = new BoundingRect(pictures.Min(p => p.MinX), pictures.Min(p => p.MinY), pictures.Max(p => p.MaxX), pictures.Max(p => p.MaxY));
        if (covered.MinX > view.MinX + Slack || covered.MaxX < view.MaxX - Slack)
        {
            Note(layer.Name, frame, $"{layer.Name} spans x {covered.MinX}..{covered.MaxX}, the view {view.MinX}..{view.MaxX}");
        }
        if (layer.Name.EndsWith(SpriteNames.OutpostBackground.Sky, StringComparison.Ordinal) && covered.MaxY < view.MaxY - Slack)
        {
            Note("sky top", frame, $"the sky ends at height {covered.MaxY}, under the view's top {view.MaxY}");
        }
        if (layer.Name.EndsWith(SpriteNames.OutpostBackground.NearPipes, StringComparison.Ordinal) && covered.MinY > view.MinY + Slack)
        {
            Note("backdrop bottom", frame, $"the nearest backdrop ends at height {covered.MinY}, over the view's bottom {view.MinY}: what lies behind shows under it");
        }
    }

    /// <summary>The top of the first solid tile under <paramref name="soles"/> in the hero's column; none over a bottomless pit.</summary>
    private float? GroundBelow(float x, float soles)
    {
        var column = (int)MathF.Floor(x);
        if (column < 0 || column >= map.Width || map.TileLayers.Count == 0)
        {
            return null;
        }
        var layer = map.TileLayers[0];
        var firstRow = Math.Max(0, (int)MathF.Floor(map.Height - soles));
        for (var row = firstRow; row < map.Height; row++)
        {
            if (layer.TileAt(column, row) is var gid && gid != 0 && map.Tiles[gid].Solid)
            {
                return map.Height - row;
            }
        }
        return null;
    }

    private void Note(string kind, long frame, string what) => faults.TryAdd(kind, $"frame {frame}: {what}");
}
