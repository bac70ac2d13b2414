/*
 * Measures one arena twice in a single game: first with the enemies attacking, then after HoldFire
 * has disarmed them. BuildArena runs as the scene's builder and places the floor, the walls, the
 * hero and, through Enemy, the crowd. Run then raises the hero's health and goes through Warm and
 * Measure for each phase, both advancing the game by way of Frame. The order of the phases
 * matters, because HoldFire overwrites fields on the live enemies and nothing restores them.
 */
using System.Diagnostics;
using Arcline.Game;
using Arcline.Game.Enemies.Brawlers;
using Arcline.Game.Enemies.Drones;
using Arcline.Game.Enemies.Gunners;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Enemies.ShieldBearers;
using Arcline.Game.Enemies.StationaryGunners;
using Arcline.Game.Enemies.Turrets;
using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Bench;

/// <summary>
/// Twenty enemies of every kind around one hero that cannot fall, all of them engaging it: the
/// frame cost while they fire, and the frame cost and bytes per frame once their guns and fists
/// are held back, so only their sight, decisions and movement run.
/// </summary>
public sealed class EnemyCrowdBenchmark : IBenchmark
{
    private const string SceneName = "Enemies";
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 3000;

    private const float FloorLength = 60f;
    /// <summary>
    /// The middle of the floor, x = 30. The gaps run from -11.6 to 11.9, so the enemies start
    /// between x = 18.4 and 41.9, well inside the walls.
    /// </summary>
    private const float HeroX = FloorLength / 2f;
    private const float WallHeight = 6f;
    private const float DroneHeight = 2.5f;
    /// <summary>
    /// Half the distance between an enemy's two patrol points, which lie on either side of its
    /// starting place.
    /// </summary>
    private const float PatrolHalfWidth = 2f;

    /// <summary>So many hit points that no amount of fire during the run brings the hero down.</summary>
    private const float UnbeatableHealth = 1e9f;

    /// <summary>The kinds and the gaps (negative: to the hero's left) they start at, none overlapping another; twenty in all.</summary>
    private static readonly (string Kind, float Gap)[] Crowd =
    [
        (GunnerTemplate.ClassName, -5.1f), (GunnerTemplate.ClassName, 5.6f), (GunnerTemplate.ClassName, -7.7f), (GunnerTemplate.ClassName, 8.2f),
        (ShieldBearerTemplate.ClassName, -6.4f), (ShieldBearerTemplate.ClassName, 6.9f), (ShieldBearerTemplate.ClassName, 9.5f),
        (BrawlerTemplate.ClassName, -2.5f), (BrawlerTemplate.ClassName, 3f), (BrawlerTemplate.ClassName, -3.8f), (BrawlerTemplate.ClassName, 4.3f),
        (StationaryGunnerTemplate.ClassName, -9f), (StationaryGunnerTemplate.ClassName, 10.8f), (StationaryGunnerTemplate.ClassName, -10.3f),
        (TurretTemplate.ClassName, -11.6f), (TurretTemplate.ClassName, 11.9f), (TurretTemplate.ClassName, 1.8f),
        (DroneTemplate.ClassName, -6f), (DroneTemplate.ClassName, 5f), (DroneTemplate.ClassName, 7f),
    ];

    public string Name => "enemies";

    public string Description => "20 enemies of every kind engaging one hero: frame time firing; frame time and bytes per frame with nobody firing; [CLASS]: all of one map class";

    public int Run(string[] args)
    {
        var only = args.Length > 0 ? args[0] : null;
        // The name must equal one of the crowd's class names exactly, case included; the message
        // lists each name once.
        if (only is not null && Crowd.All(c => c.Kind != only))
        {
            Console.Error.WriteLine($"enemies: '{only}' is none of {string.Join(", ", Crowd.Select(c => c.Kind).Distinct())}");
            return 2;
        }
        // A chosen class replaces every kind but leaves the gaps alone, so there are still twenty
        // enemies in the same places and the figures can be set beside those of the mixed crowd.
        var crowd = Crowd.Select(c => (Kind: only ?? c.Kind, c.Gap)).ToArray();
        var catalog = new SceneCatalog(new BuildList([SceneName]));
        catalog.Register(SceneName, scene => BuildArena(scene, crowd));
        using var game = new HeadlessGame(seed: 1, catalog);
        GameRules.Apply(game.Runtime);
        game.Runtime.LoadScene(SceneName);
        // The requested scene is built and woken during this frame, so the active scene and its
        // hero are looked up only afterwards.
        game.Runtime.Frame(FrameTime);
        var scene = game.Runtime.ActiveScene;
        // The hero reads its health from the store as it wakes; only then can it be made to last.
        scene.FindComponent<PlayerController>()!.health = UnbeatableHealth;

        Warm(game);
        var firing = Measure(game, out var firingBytes);
        // Counts an object once however many of these components it has. The Drone component is
        // not consulted, so the printed number can be lower than the crowd's size.
        var engaged = scene.Objects.Count(o => o.GetComponent<EnemyController1>() is { detection: true } || o.GetComponent<EnemyController2>() is { detection: true }
            || o.GetComponent<EnemyController5>() is { detection: true } || o.GetComponent<Turret>() is { detection: true });

        HoldFire(scene);
        // A second warm-up of 300 frames, 5 seconds of game time, gives shots and effects left
        // from the firing phase time to go before the quiet frames are measured.
        Warm(game);
        var quiet = Measure(game, out var quietBytes);

        Console.WriteLine($"{crowd.Length} {only ?? "mixed"} enemies around one hero, {MeasuredFrames} frames of {FrameTime * 1000:0.##} ms after {WarmUpFrames} to warm up; {engaged} engaged at the end of the firing run");
        Console.WriteLine($"  firing       median {Percentiles.Of(firing, 50):0.000} ms  p99 {Percentiles.Of(firing, 99):0.000} ms  {firingBytes:0} bytes per frame");
        Console.WriteLine($"  nobody fires median {Percentiles.Of(quiet, 50):0.000} ms  p99 {Percentiles.Of(quiet, 99):0.000} ms  {quietBytes:0} bytes per frame");
        return 0;
    }

    /// <summary>
    /// Advances the game without recording anything, so start-up costs and the enemies' first
    /// approach stay out of the figures.
    /// </summary>
    private static void Warm(HeadlessGame game)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame(game);
        }
    }

    /// <summary>
    /// Times each frame separately, since a median and p99 need the single values, while the bytes
    /// are taken once over the whole run and averaged. The array and the stopwatch are created
    /// before the first byte reading, so they do not count as the game's garbage. The reading
    /// covers the current thread alone.
    /// </summary>
    private static double[] Measure(HeadlessGame game, out double bytesPerFrame)
    {
        var times = new double[MeasuredFrames];
        var watch = new Stopwatch();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            Frame(game);
            watch.Stop();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        // The cast keeps the fraction: 4500 bytes over 3000 frames is 1.5, where integer division
        // would give 1.
        bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / MeasuredFrames;
        return times;
    }

    /// <summary>
    /// Starts a new input frame and advances the game by one fixed step. No action is set anywhere
    /// in this class, so the hero is given no commands and the load comes from the enemies.
    /// </summary>
    private static void Frame(HeadlessGame game)
    {
        game.Input.BeginFrame();
        game.Runtime.Frame(FrameTime);
    }

    /// <summary>Every gun unloaded and every fist held back, drones held still: the enemies keep looking, deciding and aiming.</summary>
    private static void HoldFire(Scene scene)
    {
        // The checks are independent of one another, so an object with several of these components
        // has each of them held back.
        foreach (var o in scene.Objects)
        {
            if (o.GetComponent<EnemyController1>() is { } gunner)
            {
                gunner.bullet = null;
            }
            if (o.GetComponent<EnemyController2>() is { } brawler)
            {
                // It takes a huge value, not zero, to hold the fists back.
                brawler.attackSpeed = float.MaxValue;
            }
            if (o.GetComponent<EnemyController5>() is { } post)
            {
                post.bullet = null;
            }
            if (o.GetComponent<Turret>() is { } turret)
            {
                turret.bullet = null;
            }
            if (o.GetComponent<Drone>() is { } drone)
            {
                drone.speed = 0f;
            }
        }
    }

    /// <summary>
    /// Lays the arena out around y = 0, the top of the floor: the box is 1 high and centred at
    /// -0.5. The walls are 1 wide and centred half a unit outside the floor's ends, so their inner
    /// faces stand at x = 0 and x = 60.
    /// </summary>
    private static void BuildArena(Scene scene, (string Kind, float Gap)[] crowd)
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(HeroX, 2f, -10f);
        camera.AddComponent<Camera>();
        scene.Add(camera);
        AddBox(scene, "Floor", new Vector2(FloorLength / 2f, -0.5f), new Vector2(FloorLength, 1f));
        AddBox(scene, "Left Wall", new Vector2(-0.5f, WallHeight / 2f), new Vector2(1f, WallHeight));
        AddBox(scene, "Right Wall", new Vector2(FloorLength + 0.5f, WallHeight / 2f), new Vector2(1f, WallHeight));

        var context = new TemplateContext(HeadlessGame.Sounds);
        var hero = HeroTemplate.Build(context);
        hero.Transform.Position = new Vector3(new Vector2(HeroX, 0f) + HeroTemplate.SpawnOffset, 0f);
        scene.Add(hero);

        var templates = new TemplateCatalog(HeadlessGame.Sounds);
        foreach (var (kind, gap) in crowd)
        {
            scene.Add(Enemy(templates, kind, HeroX + gap));
        }
    }

    /// <summary>
    /// Builds one enemy and sets its place, facing and patrol before the caller adds it to the
    /// scene. With a gap of -5.1 it stands at x = 24.9, faces right towards the hero at 30 and
    /// patrols between 22.9 and 26.9.
    /// </summary>
    private static GameObject Enemy(TemplateCatalog templates, string kind, float x)
    {
        var go = templates.Build(kind);
        var faceRight = x < HeroX;
        // Turrets and drones get heights of their own; the other kinds are raised by the distance
        // from their origin to their soles, so that they stand on the floor at y = 0.
        var y = kind switch
        {
            TurretTemplate.ClassName => TurretTemplate.GunHeight,
            DroneTemplate.ClassName => DroneHeight,
            _ => SoldierSkeleton.OriginAboveSoles,
        };
        go.Transform.Position = new Vector3(x, y, 0f);
        // Facing and patrol points are set only on the components an enemy has, so one method
        // serves all the kinds.
        if (go.GetComponent<StartFacing>() is { } facing)
        {
            facing.faceRight = faceRight;
        }
        var points = new[] { x - PatrolHalfWidth, x + PatrolHalfWidth };
        if (go.GetComponent<EnemyController1>() is { } gunner)
        {
            gunner.points = points;
        }
        if (go.GetComponent<EnemyController2>() is { } brawler)
        {
            brawler.points = points;
        }
        return go;
    }

    /// <summary>
    /// The position is the centre of the box, not a corner, so callers add half the size to place
    /// an edge.
    /// </summary>
    private static void AddBox(Scene scene, string name, Vector2 centre, Vector2 size)
    {
        var box = new GameObject(name) { Layer = Layers.Ground };
        box.Transform.Position = new Vector3(centre, 0f);
        box.AddComponent<BoxCollider2D>().Size = size;
        scene.Add(box);
    }
}
