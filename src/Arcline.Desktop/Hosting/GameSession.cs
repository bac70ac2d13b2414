using Arcline.Game.Sounds;
using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Input;
using Arcline.Platform.Scenes;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// One run of the game: the runtime with its scenes and the services the host plugs into it
/// (saved-progress store, input state, interface dispatch, audio model and sounds).
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly KeyValueStoreOpening store;

    private GameSession(GameRuntime runtime, KeyValueStoreOpening store, InputState input, UiSystem ui)
    {
        Runtime = runtime;
        this.store = store;
        Input = input;
        Ui = ui;
    }

    public GameRuntime Runtime { get; }

    public InputState Input { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio => AudioSystem.Of(Runtime);

    public IKeyValueStore Store => store.Store;

    /// <param name="dataDir">The --data-dir option, or null for ARCLINE_DATA_DIR or the XDG default.</param>
    public static GameSession Create(SceneCatalog scenes, int randomSeed, string? dataDir, SoundLibrary sounds, Action<string> log)
    {
        var runtime = new GameRuntime(scenes, randomSeed);
        var store = KeyValueStoreOpener.Open(StoreLocation.ResolveDatabasePath(dataDir), log);
        var input = new InputState();
        runtime.Services.Set(store.Store);
        runtime.Services.Set(store.Health);
        runtime.Services.Set(input);
        runtime.Services.Set(sounds);
        AudioSystem.Of(runtime);
        var ui = new UiSystem(runtime);
        return new GameSession(runtime, store, input, ui);
    }

    public void Dispose()
    {
        Ui.Dispose();
        store.Dispose();
    }
}
