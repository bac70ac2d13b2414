using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Hosting;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Scenes;
using Arcline.Platform.Storage;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero;

/// <summary>
/// A runtime with the game's rules and services and one empty scene that the test fills.
/// Frames are one physics step long unless a test asks otherwise, so "a frame" and "a step" agree.
/// </summary>
internal sealed class Stage
{
    public const float FrameTime = 0.02f;
    public const float CameraDepth = -10f;
    private const string SceneName = "Stage";

    public Stage(IKeyValueStore? store = null)
    {
        var catalog = new SceneCatalog(new BuildList(new[] { SceneName }));
        catalog.Register(SceneName, _ => { });
        Runtime = new GameRuntime(catalog);
        Store = store ?? new InMemoryKeyValueStore();
        Runtime.Services.Set(Store);
        Audio = AudioSystem.Of(Runtime);
        GameRules.Apply(Runtime);
        Driver = new HeadlessDriver(Runtime);
        Runtime.LoadScene(SceneName);
        Runtime.Frame(0f);
    }

    public GameRuntime Runtime { get; }

    public IKeyValueStore Store { get; }

    public AudioSystem Audio { get; }

    public HeadlessDriver Driver { get; }

    public Scene Scene => Runtime.ActiveScene;

    public double Time => Runtime.Clock.Time;

    public void Step(int frames = 1, float frameTime = FrameTime) => Driver.Step(frames, frameTime);

    /// <summary>Runs frames until <paramref name="seconds"/> more of game time have passed.</summary>
    public void StepSeconds(float seconds, float frameTime = FrameTime)
    {
        var until = Time + seconds - 1e-4;
        while (Time < until)
        {
            Runtime.Frame(frameTime);
        }
    }

    /// <summary>A static box; <paramref name="centre"/> is its middle.</summary>
    public GameObject AddBox(string name, Vector2 centre, Vector2 size, int layer, string tag = Tags.Untagged)
    {
        var go = new GameObject(name) { Layer = layer, Tag = tag };
        go.Transform.Position = new Vector3(centre, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Friction = 0f;
        return Scene.Add(go);
    }

    /// <summary>The main camera at (x, y) with the shake effect the follow camera drives.</summary>
    public GameObject AddCamera(Vector2 at, float halfHeight = 6.5f, Action<GameObject>? beforeAdd = null)
    {
        var go = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        go.Transform.Position = new Vector3(at, CameraDepth);
        go.AddComponent<Camera>().OrthographicSize = halfHeight;
        go.AddComponent<CameraShake>();
        beforeAdd?.Invoke(go);
        return Scene.Add(go);
    }

    public IEnumerable<GameObject> Named(string name) => Scene.Objects.Where(o => o.Name == name && !o.IsDestroyed);
}
