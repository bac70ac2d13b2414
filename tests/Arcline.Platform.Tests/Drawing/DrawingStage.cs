/*
 * Sets up a headless runtime for the drawing tests: the constructor registers a scene that builds
 * nothing, loads it and runs one frame of zero length, after which Spawn can add objects to
 * ActiveScene.
 */
using Arcline.Platform.Hosting;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;

namespace Arcline.Platform.Tests.Drawing;

/// <summary>A runtime with one loaded empty scene to put drawing components in.</summary>
internal sealed class DrawingStage
{
    public const string SceneName = "Test";

    public DrawingStage(int seed = 1)
    {
        var catalog = new SceneCatalog(new BuildList(new[] { SceneName }));
        catalog.Register(SceneName, _ => { });
        Runtime = new GameRuntime(catalog, seed);
        Driver = new HeadlessDriver(Runtime);
        Runtime.LoadScene(SceneName);
        Runtime.Frame(0f);
    }

    public GameRuntime Runtime { get; }

    public HeadlessDriver Driver { get; }

    public T Spawn<T>(Action<T>? configure = null, string name = "Object") where T : Component, new()
    {
        var go = new GameObject(name);
        var component = go.AddComponent<T>();
        // Runs before the object joins the scene, so settings that matter on joining, such as a
        // particle burst, are already in place.
        configure?.Invoke(component);
        Runtime.ActiveScene.Add(go);
        return component;
    }
}
