/*
 * Builds a game runtime for tests, with a headless driver to advance it and the first scene
 * already loaded. The constructor registers both scenes, creates the runtime and runs one frame.
 * Tests then add components with Spawn and move time on through Driver or StepFixedFrames.
 */
using Arcline.Platform.Hosting;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;

namespace Arcline.Platform.Tests.Support;

/// <summary>A runtime with a two-scene build list whose scenes are filled by the test.</summary>
public sealed class RuntimeFixture
{
    public const string FirstScene = "First";
    public const string SecondScene = "Second";
    public const float FixedStep = 0.02f;

    private readonly SceneCatalog catalog = new(new BuildList(new[] { FirstScene, SecondScene }));

    /// <summary>
    /// A scene without a builder gets an empty one, so both names in the build list are registered.
    /// </summary>
    public RuntimeFixture(Action<Scene>? buildFirst = null, Action<Scene>? buildSecond = null, int seed = 1)
    {
        catalog.Register(FirstScene, buildFirst ?? (_ => { }));
        catalog.Register(SecondScene, buildSecond ?? (_ => { }));
        Runtime = new GameRuntime(catalog, seed);
        Driver = new HeadlessDriver(Runtime);
        Runtime.LoadScene(FirstScene);
        // Runs a frame after the load request with zero elapsed time, so the setup adds no game
        // time.
        Runtime.Frame(0f);
    }

    public GameRuntime Runtime { get; }

    public HeadlessDriver Driver { get; }

    /// <summary>
    /// Looked up on each access, so it follows a change of scene.
    /// </summary>
    public Scene Scene => Runtime.ActiveScene;

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void StepFixedFrames(int frames) => Driver.Step(frames, FixedStep);

    public T Spawn<T>(string name = "Object") where T : Component, new()
    {
        var go = new GameObject(name);
        // The component is attached before the object joins the scene.
        var component = go.AddComponent<T>();
        Scene.Add(go);
        return component;
    }
}
