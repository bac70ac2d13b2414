/*
 * Runs a headless game for tests: the constructor registers the scene builders and the services,
 * and loading a level scene runs BuildLevel, which reads Plan and publishes the finished pieces as
 * Level. Tests call Open first, since Level is null until a level has been built and PutHeroAt and
 * KillHero go through it. Tap and TapScreen only queue input; Step hands the queue to Input frame
 * by frame, so a tap has no effect until frames run. The store can be passed in, which lets a test
 * start from saved data or share it between stages.
 */
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.LevelObjects.Precipices;
using Arcline.Game.Screens;
using Arcline.Game.Screens.Menu;
using Arcline.Game.Sounds;
using Arcline.Game.Tests.LevelObjects.Checkpoints;
using Arcline.Game.Tests.Support;
using Arcline.Platform;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Hosting;
using Arcline.Platform.Input;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Scenes;
using Arcline.Platform.Services;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Screens;

/// <summary>
/// A game of nine scenes: the real menu at build index 0 and eight small levels, each a flat
/// layer-8 floor (top at y = 0) with the real hero, HUD, defeat and pause screens and whatever
/// the <see cref="FlowLevelPlan"/> places. Frames are one physics step (0.02 s) long.
/// </summary>
internal sealed class FlowStage : IDisposable
{
    public const float FrameTime = 0.02f;
    /// <summary>
    /// Doubles as the build index of the last level, because the menu takes index 0.
    /// </summary>
    public const int LastLevel = 8;
    private const float FloorHalfWidth = 60f;
    /// <summary>
    /// Side of the square deadly area, so it reaches 2 units each way from its centre.
    /// </summary>
    private const float PitSize = 4f;
    /// <summary>
    /// The press and the lift must carry the same id to count as one finger.
    /// </summary>
    private const int TouchId = 1;

    private readonly GameAssets assets;
    private readonly List<GameAction> pressNextFrame = new();
    /// <summary>
    /// Filled by Step with the actions it has just pressed, so that its next frame lets them go.
    /// </summary>
    private readonly List<GameAction> releaseNextFrame = new();
    /// <summary>
    /// Holds one touch only: a second TapScreen before the next frame replaces the first, while
    /// taps of actions pile up in their list.
    /// </summary>
    private Vector2? touchNextFrame;
    private Vector2? liftNextFrame;

    public FlowStage(FlowLevelPlan? plan = null, IKeyValueStore? store = null)
    {
        Plan = plan ?? new FlowLevelPlan();
        assets = new GameAssets(GameFixture.Sounds, GameAssets.ShippedContentRoot);
        // The order of the names sets the build indices: the menu is 0 and Level1 to Level8 are 1
        // to 8, which is why Open can take a level number.
        var names = new[] { SceneNames.Menu }.Concat(Enumerable.Range(1, LastLevel).Select(LevelName));
        var catalog = new SceneCatalog(new BuildList(names));
        catalog.Register(SceneNames.Menu, new MenuSceneBuilder(assets).Build);
        for (var index = 1; index <= LastLevel; index++)
        {
            // The levels share one builder and differ only in scene name. It runs on each load, so
            // a change made to Plan takes effect the next time a level is built.
            catalog.Register(LevelName(index), BuildLevel);
        }
        Runtime = new GameRuntime(catalog);
        Store = store ?? new InMemoryKeyValueStore();
        // Store, input and focus are registered before the audio, rules and UI are set up on the
        // same runtime, so they are already in place at that point.
        Runtime.Services.Set(Store);
        Runtime.Services.Set(Input);
        Runtime.Services.Set(Focus);
        Audio = AudioSystem.Of(Runtime);
        GameRules.Apply(Runtime);
        Ui = new UiSystem(Runtime);
        Driver = new HeadlessDriver(Runtime);
    }

    public FlowLevelPlan Plan { get; }

    public GameRuntime Runtime { get; }

    public IKeyValueStore Store { get; }

    public InputState Input { get; } = new();

    public ApplicationFocus Focus { get; } = new();

    public AudioSystem Audio { get; }

    public AudioMixer Mixer => Audio.Mixer;

    public UiSystem Ui { get; }

    public HeadlessDriver Driver { get; }

    public Scene Scene => Runtime.ActiveScene;

    /// <summary>The level built last; a reload replaces it.</summary>
    public FlowLevel Level { get; private set; } = null!;

    /// <summary>How many times a level has been built.</summary>
    public int LevelBuilds { get; private set; }

    public static string LevelName(int buildIndex) => $"Level{buildIndex}";

    /// <summary>Loads the level with <paramref name="buildIndex"/> and runs its first frame.</summary>
    public FlowLevel Open(int buildIndex = 1)
    {
        // The level is read after the first frame. Index 0 loads the menu, which builds no level,
        // so Open(0) returns the level built before it, or null if there was none.
        Runtime.LoadScene(buildIndex);
        Step();
        return Level;
    }

    public void Step(int frames = 1) => Driver.Step(frames, FrameTime, _ =>
    {
        Input.BeginFrame();
        // Releases come before presses, so an action tapped again straight after a tap is let go
        // and pressed within one frame and ends up held. With one Tap and Step(3), frame 1
        // presses, frame 2 releases and frame 3 changes nothing.
        foreach (var action in releaseNextFrame)
        {
            Input.SetAction(action, false);
        }
        // Has to be emptied before the loop below refills it; clearing it later would lose the
        // releases of this frame's presses.
        releaseNextFrame.Clear();
        foreach (var action in pressNextFrame)
        {
            Input.SetAction(action, true);
            releaseNextFrame.Add(action);
        }
        pressNextFrame.Clear();
        // The lift is handled before the touch, because the touch sets liftNextFrame; in the other
        // order the finger would come up in the frame it went down.
        if (liftNextFrame is { } lift)
        {
            Input.PointerUp(TouchId, lift);
            liftNextFrame = null;
        }
        if (touchNextFrame is { } touch)
        {
            Input.PointerDown(TouchId, touch);
            liftNextFrame = touch;
            touchNextFrame = null;
        }
    });

    /// <summary>Runs frames for <paramref name="seconds"/> of real time (game time too, unless frozen).</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Presses an action during the next frame and releases it in the one after.</summary>
    public void Tap(GameAction action) => pressNextFrame.Add(action);

    /// <summary>A finger goes down on the virtual screen during the next frame and comes up in the one after, where the click lands.</summary>
    public void TapScreen(Vector2 point) => touchNextFrame = point;

    /// <summary>Moves the hero so its soles stand at (x, 0), and runs a frame so its triggers notice.</summary>
    public void PutHeroAt(float x)
    {
        // Positions are given for the soles, and SpawnOffset turns them into the transform's
        // position, as in BuildLevel.
        Level.Hero.Transform.Position = new Vector3(new Vector2(x, 0f) + HeroTemplate.SpawnOffset, 0f);
        Step();
    }

    /// <summary>Kills the hero through its shield and health, as enemy fire would.</summary>
    public void KillHero()
    {
        var hero = Level.Hero;
        hero.TakeDamage((int)hero.shield);
        // Health is read after the first hit, so whatever that hit already took is not counted
        // twice.
        hero.TakeDamage((int)hero.health);
        Assert.True(hero.IsDead, "the hero survived");
    }

    /// <summary>The button with <paramref name="label"/> anywhere under <paramref name="root"/>, switched on or not.</summary>
    public static Button ButtonUnder(GameObject root, string label) =>
        FindButton(root, label) ?? throw new InvalidOperationException($"no button '{label}' under '{root.Name}'");

    /// <summary>Voices of the named clip playing now.</summary>
    public int VoicesOf(string clipName) => Audio.Voices.Count(v => v.IsActive && v.Clip.Name == clipName);

    public float LevelOf(string parameter)
    {
        // Fails the test when the mixer does not know the parameter, instead of returning a
        // meaningless level.
        Assert.True(Mixer.GetFloat(parameter, out var decibels));
        return decibels;
    }

    public void Dispose() => Ui.Dispose();

    /// <summary>
    /// Searches depth first, the object itself before its children. An object with the right name
    /// but no Button does not end the search, and null means the whole branch had no match.
    /// </summary>
    private static Button? FindButton(GameObject go, string label)
    {
        if (go.Name == label && go.GetComponent<Button>() is { } button)
        {
            return button;
        }
        foreach (var child in go.Transform.Children)
        {
            if (FindButton(child.GameObject, label) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private void BuildLevel(Scene scene)
    {
        SharedSceneObjects.Add(scene, assets);
        var music = scene.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = assets.Sounds.Get(SoundNames.Location1Music);
        music.Loop = true;
        music.OutputGroup = MixerGroup.Music;
        music.PlayOnAwake = true;

        var cameraObject = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        // The camera starts centred on the hero's soles, and its depth goes into z.
        cameraObject.Transform.Position = new Vector3(Plan.HeroSoles, SharedSceneObjects.CameraDepth);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = SharedSceneObjects.CameraHalfHeight;
        scene.Add(cameraObject);

        var floor = new GameObject("Floor") { Layer = Layers.Ground };
        // A box 1 unit high centred at y = -0.5 puts the top at 0; with a half width of 60 it runs
        // from x = -60 to 60.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = floor.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f * FloorHalfWidth, 1f);
        box.Friction = 0f;
        scene.Add(floor);

        var checkpoints = new List<Checkpoint>();
        if (Plan.CheckpointsBeforeHero)
        {
            AddCheckpoints(scene, checkpoints);
        }
        var heroObject = HeroTemplate.Build(assets.Templates.Context);
        // Placed before it joins the scene, so it never exists there at the template's own
        // position.
        heroObject.Transform.Position = new Vector3(Plan.HeroSoles + HeroTemplate.SpawnOffset, 0f);
        var hero = scene.Add(heroObject).GetComponent<PlayerController>()!;
        if (!Plan.CheckpointsBeforeHero)
        {
            AddCheckpoints(scene, checkpoints);
        }

        // Both stay null when the plan has no finish, and FlowLevel passes that on to the tests.
        Finish? finish = null;
        GameObject? finishScreen = null;
        if (Plan.Finish is { } finishAt)
        {
            var finishObject = FinishTemplate.Build(assets.Templates.Context);
            finishObject.Transform.Position = new Vector3(finishAt, 0f);
            finish = finishObject.GetComponent<Finish>()!;
            // Set before the object joins the scene, so a finish planned as inactive is so from
            // the start.
            finish.active = Plan.FinishActive;
            // Relies on the finish template keeping its screen as the first child.
            finishScreen = finishObject.Transform.GetChild(0).GameObject;
            scene.Add(finishObject);
        }

        if (Plan.Pit is { } pitAt)
        {
            var pit = PrecipiceTemplate.Build();
            pit.Transform.Position = new Vector3(pitAt, 0f);
            var area = pit.GetComponent<BoxCollider2D>()!;
            // The template's area is overwritten so that the planned point is its exact centre: a
            // pit at (10, -3) covers x 8 to 12 and y -5 to -1.
            area.Size = new Vector2(PitSize, PitSize);
            area.Offset = Vector2.Zero;
            scene.Add(pit);
        }

        // The HUD and the defeat screen are tied to the hero, so this part must come after the
        // hero has been created.
        var pauseButton = HudBuilder.Build(scene, hero);
        var defeat = LevelScreens.Defeat(scene, assets.Sounds);
        hero.losing = defeat.GameObject;
        var pause = LevelScreens.PauseScreen(scene);
        // Connects the HUD's button to the pause screen, which is built after it; without this
        // line pressing the button would not open the screen.
        pauseButton.OnClick.AddListener(pause.Enable);

        // Assigned last, so Level never points to a half-built level. The counter lets a test tell
        // a reload from the level it already had.
        Level = new FlowLevel(scene, hero, camera, checkpoints, finish, finishScreen, defeat, pause, pauseButton);
        LevelBuilds++;
    }

    private void AddCheckpoints(Scene scene, List<Checkpoint> into)
    {
        // Adds in plan order, so index i means the same checkpoint in the plan, in the list and in
        // TuneCheckpoint.
        for (var i = 0; i < Plan.Checkpoints.Count; i++)
        {
            var go = CheckpointTemplate.Build(assets.Templates.Context);
            go.Transform.Position = new Vector3(Plan.Checkpoints[i], 0f);
            go.GetComponent<Animator>()!.Controller = CheckpointTriggerLog.Build();
            var checkpoint = go.GetComponent<Checkpoint>()!;
            if (Plan.CheckpointOffset is { } offset)
            {
                checkpoint.offset = offset;
            }
            // Runs after the offset is applied, so the callback can still override it, and before
            // the object joins the scene.
            Plan.TuneCheckpoint?.Invoke(i, go);
            scene.Add(go);
            into.Add(checkpoint);
        }
    }
}
