/*
 * Gives the settings tests a small game to run without a window: a GameRuntime with two scenes, a
 * key-value store registered as a service, and a headless driver that steps frames of fixed
 * length. A test passes in the scene builders, fills Store, then calls Open; the builders run on
 * that load, so values stored before it are seen by the scene's components.
 */
using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Hosting;
using Arcline.Platform.Scenes;
using Arcline.Platform.Storage;

namespace Arcline.Game.Tests.Settings;

/// <summary>A runtime with a menu and a level scene, both filled by the test, and an in-memory store.</summary>
internal sealed class SettingsRuntime
{
    public const string Menu = "Menu";
    public const string Level = "Level";
    /// <summary>
    /// Seconds per frame; the sound tests count clip positions in these steps.
    /// </summary>
    public const float FrameTime = 0.1f;

    /// <summary>
    /// A scene without a builder stays empty, and without a store the runtime gets a fresh
    /// in-memory one.
    /// </summary>
    public SettingsRuntime(Action<Scene>? buildMenu = null, Action<Scene>? buildLevel = null, IKeyValueStore? store = null)
    {
        var catalog = new SceneCatalog(new BuildList(new[] { Menu, Level }));
        catalog.Register(Menu, buildMenu ?? (_ => { }));
        catalog.Register(Level, buildLevel ?? (_ => { }));
        Runtime = new GameRuntime(catalog);
        Store = store ?? new InMemoryKeyValueStore();
        Runtime.Services.Set(Store);
        Driver = new HeadlessDriver(Runtime);
    }

    public GameRuntime Runtime { get; }

    public IKeyValueStore Store { get; }

    public HeadlessDriver Driver { get; }

    public AudioSystem Audio => AudioSystem.Of(Runtime);

    public AudioMixer Mixer => Audio.Mixer;

    /// <summary>
    /// Read anew on each use, so it follows a later Open to the new scene.
    /// </summary>
    public Scene Scene => Runtime.ActiveScene;

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Open(string scene)
    {
        Runtime.LoadScene(scene);
        Step(1);
    }

    public void Step(int frames) => Driver.Step(frames, FrameTime);

    /// <summary>
    /// Fails the test if the mixer does not know the parameter, rather than returning a meaningless
    /// level.
    /// </summary>
    public float LevelOf(string parameter)
    {
        Assert.True(Mixer.GetFloat(parameter, out var decibels));
        return decibels;
    }
}
