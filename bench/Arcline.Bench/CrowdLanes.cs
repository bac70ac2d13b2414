using System.Diagnostics;
using Arcline.Game;
using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Platform.Drawing;
using Arcline.Platform.Input;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Bench;

/// <summary>
/// N heroes firing without pause, each on a lane of its own (a floor and walls that stop the
/// shots), so the cost grows with the number of heroes and their shots, never with their
/// meeting. A steady crowd spreads the heroes' first shots over one fire interval, a fixed offset
/// per lane, as heroes that never pressed fire together would; a burst crowd presses fire for all
/// of them on the same frame, so every shot, and every wall puff, falls on the same few frames.
/// </summary>
internal static class CrowdLanes
{
    public const float FrameTime = 1f / 60f;
    public const int WarmUpFrames = 300;
    public const int MeasuredFrames = 1200;

    private const string SceneName = "Crowd";

    /// <summary>Lane geometry in world units: lanes stacked far enough apart that nothing crosses between them.</summary>
    private const float LaneSpacing = 4f;
    private const float LaneLength = 24f;
    private const float FloorThickness = 1f;
    private const float WallHeight = 3f;
    private const int LanesPerColumn = 50;
    private const float ColumnSpacing = LaneLength + 8f;

    public static CrowdFigures Measure(int heroes, bool steady)
    {
        var catalog = new SceneCatalog(new BuildList([SceneName]));
        catalog.Register(SceneName, scene => BuildLanes(scene, heroes));
        using var game = new HeadlessGame(seed: 1, catalog);
        GameRules.Apply(game.Runtime);
        game.Runtime.LoadScene(SceneName);
        game.Runtime.Frame(FrameTime);
        var fighters = game.Runtime.ActiveScene.Objects
            .Select(o => o.GetComponent<PlayerController>())
            .OfType<PlayerController>()
            .ToList();
        var triggers = steady ? new LaneTriggers(fighters, FrameTime) : null;
        if (!steady)
        {
            game.Input.SetAction(GameAction.Fire, true);
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame(game, triggers, i);
        }
        var times = new double[MeasuredFrames];
        var watch = new Stopwatch();
        var collectionsBefore = Collections();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            Frame(game, triggers, WarmUpFrames + i);
            watch.Stop();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / MeasuredFrames;
        var collections = Collections().Zip(collectionsBefore, (after, before) => after - before).ToArray();
        return new CrowdFigures(
            fighters.Count,
            triggers?.IntervalFrames ?? 0,
            Percentiles.Of(times, 50),
            Percentiles.Of(times, 99),
            bytesPerFrame,
            collections,
            game.Runtime.ActiveScene.Objects.Count,
            ShotsInFlight(game));
    }

    /// <summary>Lets the next crowd start without the last one's garbage.</summary>
    public static void CollectGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    private static int ShotsInFlight(HeadlessGame game) =>
        game.Runtime.ActiveScene.Objects.Count(o => o.Layer is Layers.HeroShots or Layers.EnemyShots && o.IsAlive && o.ActiveInHierarchy && o.Transform.Parent is null);

    private static void Frame(HeadlessGame game, LaneTriggers? triggers, int frame)
    {
        game.Input.BeginFrame();
        triggers?.PressDue(frame);
        game.Runtime.Frame(FrameTime);
    }

    private static void BuildLanes(Scene scene, int heroes)
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(LaneLength / 2f, 0f, -10f);
        camera.AddComponent<Camera>();
        scene.Add(camera);
        for (var lane = 0; lane < heroes; lane++)
        {
            var origin = new Vector2(lane / LanesPerColumn * ColumnSpacing, lane % LanesPerColumn * LaneSpacing);
            AddBox(scene, $"Floor {lane}", origin + new Vector2(LaneLength / 2f, -FloorThickness / 2f), new Vector2(LaneLength, FloorThickness));
            // A wall at each end: which way a hero faces before it first moves is its own business.
            AddBox(scene, $"Left Wall {lane}", origin + new Vector2(-0.5f, WallHeight / 2f), new Vector2(1f, WallHeight));
            AddBox(scene, $"Right Wall {lane}", origin + new Vector2(LaneLength + 0.5f, WallHeight / 2f), new Vector2(1f, WallHeight));
            var hero = HeroTemplate.Build(new TemplateContext(HeadlessGame.Sounds));
            hero.Transform.Position = new Vector3(origin + new Vector2(LaneLength / 2f, 0f) + HeroTemplate.SpawnOffset, 0f);
            scene.Add(hero);
        }
    }

    private static void AddBox(Scene scene, string name, Vector2 centre, Vector2 size)
    {
        var box = new GameObject(name) { Layer = Layers.Ground };
        box.Transform.Position = new Vector3(centre, 0f);
        box.AddComponent<BoxCollider2D>().Size = size;
        scene.Add(box);
    }
}
