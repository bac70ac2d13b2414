/*
 * Assembles the demo scene in a single Build call. It creates the director and the camera with its
 * effects, lays out the static sprites, adds the animated hero, then the beam and particles, the
 * music and the interface. The director is the link between the parts: Build and AddEffects hand
 * it the things it animates, and the interface gets it to attach its controls. Positions are world
 * units measured mostly from GroundTop, so raising that constant moves the ground, the hero and
 * the beam together, but not the platform or the items above it.
 */
using Arcline.Art;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Demo;

/// <summary>
/// A scene that shows every drawing feature of the runtime, built from its models like any game
/// scene: the outpost backdrop and tiles, level objects, the hero's skeleton running on the spot,
/// a laser beam, sparks and smoke, camera shakes, the glitches in bursts and an interface panel
/// (see <see cref="DemoInterface"/>).
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    private const float OrthographicSize = 5f;
    private const float GroundTop = -3f;
    private const int GroundColumns = 22;
    private const float BackdropWidth = 32f;
    private const int BeamPoints = 8;
    private const int BackdropLayer = -10;
    private const int TileLayer = -1;
    private static readonly Color Dusk = new(24, 18, 40);
    private static readonly Color BeamColor = new(120, 240, 255, 220);

    /// <summary>
    /// Order matters here: the director must exist before anything is assigned to it, and the hero
    /// before AddEffects, which reads its position to place the beam.
    /// </summary>
    public static void Build(Scene scene)
    {
        var director = scene.CreateObject("director").AddComponent<DemoDirector>();

        var cameraObject = scene.CreateObject("camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = OrthographicSize;
        camera.BackgroundColor = Dusk;
        cameraObject.AddComponent<AudioListener>();
        // The shake and both glitches sit on the camera's own object, and the director keeps
        // references so it can drive them.
        director.CameraShake = cameraObject.AddComponent<CameraShake>();
        director.Analog = cameraObject.AddComponent<AnalogGlitch>();
        director.Digital = cameraObject.AddComponent<DigitalGlitch>();

        AddBackdrop(scene);
        AddGround(scene);
        AddLevelObjects(scene);
        var hero = AddHero(scene);
        AddEffects(scene, director, hero);
        PlayMusic(scene);
        director.Bar = DemoInterface.Build(scene, director);
    }

    /// <summary>
    /// Lays the four backdrop layers from far to near. The two arrays are paired by index, so a new
    /// layer needs an entry in both, and the index doubles as the sorting order within the backdrop
    /// layer.
    /// </summary>
    private static void AddBackdrop(Scene scene)
    {
        string[] layers = [SpriteNames.OutpostBackground.Sky, SpriteNames.OutpostBackground.FarTowers, SpriteNames.OutpostBackground.MidStructures, SpriteNames.OutpostBackground.NearPipes];
        float[] bottoms = [-6f, GroundTop - 0.5f, GroundTop - 0.5f, GroundTop - 0.2f];
        for (var i = 0; i < layers.Length; i++)
        {
            // Half the width to the left of zero, x = -16, puts a 32-unit backdrop evenly around
            // the origin.
            AddSprite(scene, GameSprites.Get(layers[i]), new Vector2(-BackdropWidth / 2f, bottoms[i]), BackdropLayer, i);
        }
    }

    private static void AddGround(Scene scene)
    {
        // With 22 columns this is -11, and the added half below puts tile centres at -10.5 up to
        // 10.5, symmetric about the origin. An odd count would be cut by the integer division and
        // lose that symmetry.
        var left = -GroundColumns / 2;
        for (var column = 0; column < GroundColumns; column++)
        {
            var x = left + column + 0.5f;
            // The first and last columns take corner pieces, the others the plain top.
            var top = column == 0 ? SpriteNames.OutpostTiles.GroundTopLeft
                : column == GroundColumns - 1 ? SpriteNames.OutpostTiles.GroundTopRight
                : SpriteNames.OutpostTiles.GroundTop;
            // Each column is three tiles deep, one unit apart, centred 0.5, 1.5 and 2.5 below
            // GroundTop.
            AddSprite(scene, GameSprites.Get(top), new Vector2(x, GroundTop - 0.5f), TileLayer, 0);
            AddSprite(scene, GameSprites.Get(SpriteNames.OutpostTiles.GroundFill), new Vector2(x, GroundTop - 1.5f), TileLayer, 0);
            AddSprite(scene, GameSprites.Get(SpriteNames.OutpostTiles.GroundFill), new Vector2(x, GroundTop - 2.5f), TileLayer, 0);
        }
        string[] platform = [SpriteNames.OutpostTiles.PlatformLeft, SpriteNames.OutpostTiles.PlatformMiddle, SpriteNames.OutpostTiles.PlatformMiddle, SpriteNames.OutpostTiles.PlatformRight];
        for (var i = 0; i < platform.Length; i++)
        {
            // The four pieces stand side by side at x = -2.5, -1.5, -0.5 and 0.5, clear of the
            // ground.
            AddSprite(scene, GameSprites.Get(platform[i]), new Vector2(-2.5f + i, 0.5f), TileLayer, 0);
        }
        // Two wall pieces stacked at y = -2.5 and -1.5; the smoke in AddEffects shares their x, so
        // move them together.
        AddSprite(scene, GameSprites.Get(SpriteNames.OutpostTiles.SteelWall), new Vector2(-8.5f, GroundTop + 0.5f), TileLayer, 0);
        AddSprite(scene, GameSprites.Get(SpriteNames.OutpostTiles.SteelWall), new Vector2(-8.5f, GroundTop + 1.5f), TileLayer, 0);
    }

    /// <summary>
    /// Places the still props. Order -1 is below the beam's 1 and the sparks' 2.
    /// </summary>
    private static void AddLevelObjects(Scene scene)
    {
        AddSprite(scene, GameSprites.Get(SpriteNames.LevelObjects.CheckpointOn), new Vector2(-7.6f, GroundTop), 0, -1);
        AddSprite(scene, GameSprites.Get(SpriteNames.LevelObjects.Crate), new Vector2(-2.6f, GroundTop + 0.53f), 0, -1);
        AddSprite(scene, GameSprites.Get(SpriteNames.LevelObjects.TargetDummy), new Vector2(2.4f, GroundTop), 0, -1);
        AddSprite(scene, GameSprites.Get(SpriteNames.LevelObjects.RepairKit), new Vector2(-1f, 1.4f), 0, -1);
        var coin = AddSprite(scene, GameSprites.Get(SpriteNames.LevelObjects.Coin), new Vector2(0.5f, 1.4f), 0, -1);
        // A turned coin shows rotation from the transform's roll and a tint.
        coin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(20f));
        // The renderer cannot be missing here, since AddSprite puts one on each object it returns.
        coin.GetComponent<SpriteRenderer>()!.Color = new Color(255, 240, 180);
        var flipped = AddSprite(scene, GameSprites.Get(SpriteNames.Guns.Rocket), new Vector2(-5.6f, 1.4f), 0, -1);
        flipped.GetComponent<SpriteRenderer>()!.FlipX = true;
    }

    private static GameObject AddHero(Scene scene)
    {
        var hero = scene.CreateObject("hero");
        // The skeleton's hips are raised by HipAboveSoles, so the object's origin is at the soles
        // and can be put straight on GroundTop.
        hero.Transform.LocalPosition = new Vector3(-5f, GroundTop, 0f);
        // The rest pose faces left; a mirror turns the hero to face the dummy.
        hero.Transform.LocalScale = new Vector3(-1.4f, 1.4f, 1f);
        var animator = hero.AddComponent<SkeletonAnimator>();
        // The skeleton is assigned before the fade because the run animation named below belongs
        // to it.
        animator.Skeleton = HeroSkeleton.Create();
        animator.FadeIn(HeroSkeleton.RunAnimation, fadeTime: 0f, playCount: 0);
        return hero;
    }

    /// <summary>
    /// Adds the beam, the sparks where it lands and the smoke over the wall, and gives the director
    /// the beam with its two end points.
    /// </summary>
    private static void AddEffects(Scene scene, DemoDirector director, GameObject hero)
    {
        // The muzzle is offset from the hero by hand-set distances: x = -5 + 1.55 = -3.45 and y =
        // -3 + 1.62 = -1.38. The height comes from GroundTop, not from the hero, so changing the
        // hero's height or scale means adjusting these numbers.
        var muzzle = new Vector2(hero.Transform.Position.X + 1.55f, GroundTop + 1.62f);
        // Sharing the muzzle's height keeps the beam level; it stops at 2.2, just short of the
        // dummy placed at 2.4.
        var target = new Vector2(2.2f, muzzle.Y);
        var beamObject = scene.CreateObject("beam");
        var beam = beamObject.AddComponent<LineRenderer>();
        // The director reads this count back to spread its wobble, so the number of points is
        // chosen only here.
        beam.PositionCount = BeamPoints;
        beam.Width = 0.09f;
        beam.Color = BeamColor;
        beam.SortingOrder = 1;
        // Lays the points on a straight line, in steps of one seventh, so the beam has a proper
        // shape before the director's first update.
        for (var i = 0; i < BeamPoints; i++)
        {
            var at = Vector2.Lerp(muzzle, target, i / (float)(BeamPoints - 1));
            beam.SetPosition(i, new Vector3(at, 0f));
        }
        director.Beam = beam;
        director.BeamFrom = muzzle;
        director.BeamTo = target;

        var sparksObject = scene.CreateObject("sparks");
        sparksObject.Transform.LocalPosition = new Vector3(target, 0f);
        // The cone points along the object's up axis: turned a quarter to spray back at the hero.
        sparksObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.PiOver2);
        var sparks = sparksObject.AddComponent<ParticleEffect>();
        sparks.Sprite = GameSprites.Get(SpriteNames.Particles.Spark);
        sparks.EmissionRate = 40f;
        sparks.BurstCount = 12;
        sparks.Lifetime = 0.5f;
        sparks.StartSpeedMin = 2f;
        sparks.StartSpeedMax = 5f;
        sparks.SpreadAngle = 100f;
        sparks.Gravity = 9f;
        sparks.StartSize = 0.3f;
        sparks.EndSize = 0.08f;
        sparks.StartColor = new Color(255, 230, 140);
        // The end colour's alpha is 0, so a spark fades out over its life and does not vanish
        // abruptly; the smoke does the same.
        sparks.EndColor = new Color(255, 90, 40, 0);
        sparks.StartRotationMax = 360f;
        sparks.AngularSpeed = 180f;
        sparks.SortingOrder = 2;

        var smokeObject = scene.CreateObject("smoke");
        // Two units above the ground is the upper edge of the stacked wall, assuming the one-unit
        // tile spacing used there.
        smokeObject.Transform.LocalPosition = new Vector3(-8.5f, GroundTop + 2f, 0f);
        var smoke = smokeObject.AddComponent<ParticleEffect>();
        smoke.Sprite = GameSprites.Get(SpriteNames.Particles.Smoke);
        smoke.EmissionRate = 6f;
        smoke.BurstCount = 6;
        smoke.Lifetime = 2.5f;
        smoke.StartSpeedMin = 0.4f;
        smoke.StartSpeedMax = 0.9f;
        smoke.SpreadAngle = 40f;
        smoke.EmitterRadius = 0.3f;
        smoke.StartSize = 0.5f;
        smoke.EndSize = 1.6f;
        smoke.StartColor = new Color(200, 190, 210, 200);
        smoke.EndColor = new Color(120, 110, 140, 0);
        smoke.StartRotationMax = 360f;
        smoke.AngularSpeed = 20f;
        smoke.SortingOrder = -2;
    }

    /// <summary>
    /// Starts the looping menu music on the mixer's music group, the one the Music slider is named
    /// for. Without a SoundLibrary among the services the demo runs without music.
    /// </summary>
    private static void PlayMusic(Scene scene)
    {
        if (scene.Runtime.Services.Find<SoundLibrary>() is not { } sounds)
        {
            return;
        }
        var music = scene.CreateObject("music").AddComponent<AudioSource>();
        music.Clip = sounds.Get(SoundNames.MenuMusic);
        music.OutputGroup = MixerGroup.Music;
        music.Loop = true;
        music.PlayOnAwake = true;
    }

    /// <summary>
    /// Creates an object named after its sprite, so repeated tiles share a name and cannot be told
    /// apart by it. It is returned for callers that go on to turn, tint or flip it.
    /// </summary>
    private static GameObject AddSprite(Scene scene, Sprite sprite, Vector2 position, int layer, int order)
    {
        var go = scene.CreateObject(sprite.Name);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        return go;
    }
}
