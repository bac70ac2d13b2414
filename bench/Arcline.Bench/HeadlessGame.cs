using Arcline.Game;
using Arcline.Game.Sounds;
using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Hosting;
using Arcline.Platform.Input;
using Arcline.Platform.Scenes;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Bench;

/// <summary>
/// The game without a window, set up the way the replay tests set it up: the shipped scenes
/// (or a given catalogue), an in-memory store, input fed frame by frame, audio modelled but silent.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    private static readonly Lazy<SoundLibrary> SharedSounds = new(SoundLibrary.Build);

    public HeadlessGame(int seed, SceneCatalog? scenes = null)
    {
        Runtime = new GameRuntime(scenes ?? GameScenes.Create(Assets, Console.Error.WriteLine), seed);
        Input = new InputState();
        Runtime.Services.Set<IKeyValueStore>(new InMemoryKeyValueStore());
        Runtime.Services.Set(Input);
        AudioSystem.Of(Runtime);
        Ui = new UiSystem(Runtime);
        Driver = new HeadlessDriver(Runtime);
    }

    public static SoundLibrary Sounds => SharedSounds.Value;

    public static GameAssets Assets => new(Sounds, GameAssets.ShippedContentRoot);

    public GameRuntime Runtime { get; }

    public InputState Input { get; }

    public UiSystem Ui { get; }

    public HeadlessDriver Driver { get; }

    public void Dispose() => Ui.Dispose();
}
