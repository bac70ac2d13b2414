/*
 * Sets up a small game of three scenes for the cutscene tests and drives it without a window. A
 * test first calls Add or AddObject, which only queue builders, then Open, which loads the level,
 * runs the builders and steps one frame. After that RunTo, Step and Tap move time and input on,
 * while Typed, HintShown, ShownPictures and Levels read what the cutscene has done. The readers
 * find objects by the names Add gives them, so the two must change together.
 */
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Store;
using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Hosting;
using Arcline.Platform.Input;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Game.Tests.Screens.Cutscenes;

/// <summary>
/// A level scene holding cutscenes put together by the test, stepped at 1/100 s so a letter's
/// delay lands between frames; a second scene to be led to.
/// </summary>
internal sealed class CutsceneStage
{
    public const string Level = "Level";
    public const string Next = "Next";
    /// <summary>
    /// The place of Next in the build list, counted from 0: Menu, Level, Next. Reordering the list
    /// means changing this.
    /// </summary>
    public const int NextIndex = 2;
    public const float FrameTime = 0.01f;

    private readonly List<Action<Scene>> fill = new();

    public CutsceneStage(IKeyValueStore? store = null)
    {
        var catalog = new SceneCatalog(new BuildList(["Menu", Level, Next]));
        catalog.Register("Menu", _ => { });
        // The queue is read when the level loads, not here, so builders added after the
        // constructor still run, in the order they were added.
        catalog.Register(Level, scene => fill.ForEach(f => f(scene)));
        catalog.Register(Next, _ => { });
        Runtime = new GameRuntime(catalog);
        // A test can pass its own store, for example one already holding values.
        Store = store ?? new InMemoryKeyValueStore();
        Runtime.Services.Set(Store);
        Runtime.Services.Set(Input);
        Driver = new HeadlessDriver(Runtime);
    }

    public GameRuntime Runtime { get; }

    public IKeyValueStore Store { get; }

    public InputState Input { get; } = new();

    public HeadlessDriver Driver { get; }

    public AudioMixer Mixer => AudioSystem.Of(Runtime).Mixer;

    public Scene Scene => Runtime.ActiveScene;

    /// <summary>Adds a cutscene object to the level when it loads; <paramref name="active"/> false leaves it waiting to be switched on.</summary>
    public void Add(string name, string[] pages, int pictures, bool active = true, float delay = 0.05f, int scene = 0, SkipSprite[]? timed = null, Action<GameObject>? extra = null) =>
        fill.Add(s =>
        {
            var root = new GameObject(name);
            // Set before the object joins the scene, so a waiting cutscene is never in it switched
            // on.
            root.SetActive(active);
            s.Add(root);
            var box = s.CreateObject("Text Box", root.Transform);
            var text = box.AddComponent<UiText>();
            var hint = s.CreateObject("Continue", box.Transform);
            hint.AddComponent<UiText>();
            var skip = s.CreateObject("Skip", root.Transform).AddComponent<UiText>();
            var sprites = s.CreateObject("Pictures", root.Transform);
            for (var i = 0; i < pictures; i++)
            {
                // Hidden at the start, so any picture ShownPictures reports was switched on later.
                s.CreateObject($"Picture {i}", sprites.Transform).SetActive(false);
            }
            // Runs before the Cutscene is added, so whatever it puts on the object is already
            // there.
            extra?.Invoke(root);
            var cutscene = root.AddComponent<Cutscene>();
            cutscene.delay = delay;
            cutscene.scene = scene;
            cutscene.text = text;
            cutscene.skipText = skip;
            cutscene.proceed = hint;
            cutscene.sprites = sprites;
            cutscene.audioMixer = AudioSystem.Of(s.Runtime).Mixer;
            cutscene.skipSprites = timed ?? [];
            // All languages get the same pages, so the typed text does not depend on which one is
            // chosen.
            for (var language = 0; language < cutscene.languages.Length; language++)
            {
                cutscene.languages[language].texts = pages;
            }
        });

    /// <summary>Anything else the level holds, built when it loads.</summary>
    public void AddObject(Action<Scene> build) => fill.Add(build);

    /// <summary>
    /// Anything the level should hold must be added before this call.
    /// </summary>
    public void Open()
    {
        Runtime.LoadScene(Level);
        Step(1);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since the scene loaded (to the nearest frame).</summary>
    public void RunTo(double seconds)
    {
        // Half a frame of slack absorbs rounding in the summed time: for 0.05 the loop stops once
        // 0.045 is reached, so a clock at 0.0499999 after five frames does not run a sixth. A time
        // already passed steps nothing.
        while (Runtime.Clock.Time < seconds - FrameTime / 2)
        {
            Step(1);
        }
    }

    /// <summary>
    /// A tap presses in the first frame and is then cleared, so the next frame finds the pointer
    /// held and releases it. Step(3, tap: true) presses in frame one and releases in frame two.
    /// </summary>
    public void Step(int frames, bool tap = false) =>
        Driver.Step(frames, FrameTime, _ =>
        {
            Input.BeginFrame();
            if (tap)
            {
                Input.PointerDown(InputState.MousePointerId, Microsoft.Xna.Framework.Vector2.Zero);
                tap = false;
            }
            else if (Input.TryGetPointer(InputState.MousePointerId, out var pointer) && pointer.IsHeld)
            {
                Input.PointerUp(InputState.MousePointerId, Microsoft.Xna.Framework.Vector2.Zero);
            }
        });

    /// <summary>
    /// One frame only, so the pointer stays down until the next step releases it.
    /// </summary>
    public void Tap() => Step(1, tap: true);

    /// <summary>
    /// Walks a path such as "Intro/Text Box/Continue": the first name must be a root object, each
    /// further one a direct child of the last. A missing name throws.
    /// </summary>
    public GameObject Object(string path)
    {
        var parts = path.Split('/');
        var current = Scene.Objects.First(o => o.Name == parts[0] && o.Transform.Parent is null);
        foreach (var part in parts.Skip(1))
        {
            current = Enumerable.Range(0, current.Transform.ChildCount).Select(i => current.Transform.GetChild(i).GameObject).First(o => o.Name == part);
        }
        return current;
    }

    /// <summary>
    /// Gives null instead of throwing when the object is gone or destroyed, so a test can ask
    /// whether a cutscene has ended.
    /// </summary>
    public Cutscene? CutsceneOf(string name) => Scene.Objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed)?.GetComponent<Cutscene>();

    public string Typed(string name) => Object($"{name}/Text Box").GetComponent<UiText>()!.Text;

    /// <summary>
    /// Looks at the hint's own switch; an inactive parent does not make this false.
    /// </summary>
    public bool HintShown(string name) => Object($"{name}/Text Box/Continue").ActiveSelf;

    /// <summary>
    /// The numbers are child positions in rising order, which match the names because Add creates
    /// Picture 0 first.
    /// </summary>
    public int[] ShownPictures(string name)
    {
        var sprites = Object($"{name}/Pictures");
        return Enumerable.Range(0, sprites.Transform.ChildCount).Where(i => sprites.Transform.GetChild(i).GameObject.ActiveSelf).ToArray();
    }

    public void StoreVolumes(float music, float sounds)
    {
        Store.SetFloat(StoreKeys.Music, music);
        Store.SetFloat(StoreKeys.Sounds, sounds);
    }

    /// <summary>
    /// Read from the mixer, not from the store that StoreVolumes writes, so a test can compare the
    /// two.
    /// </summary>
    public (float Music, float Sounds) Levels()
    {
        Mixer.GetFloat(AudioMixer.MusicParameter, out var music);
        Mixer.GetFloat(AudioMixer.SoundsParameter, out var sounds);
        return (music, sounds);
    }
}
