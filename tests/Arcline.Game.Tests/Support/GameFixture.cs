using Arcline.Game.Hero;
using Arcline.Game.Sounds;
using Arcline.Game.Store;
using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Hosting;
using Arcline.Platform.Input;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Game.Tests.Support;

/// <summary>The real game headless: shipped content, an in-memory store, input fed by the test.</summary>
public sealed class GameFixture : IDisposable
{
    private static readonly Lazy<SoundLibrary> SharedSounds = new(SoundLibrary.Build);

    public GameFixture(IKeyValueStore? store = null, int seed = 1, string? contentRoot = null)
    {
        Store = store ?? new InMemoryKeyValueStore();
        Assets = new GameAssets(SharedSounds.Value, contentRoot ?? GameAssets.ShippedContentRoot);
        Log = new List<string>();
        Runtime = new GameRuntime(GameScenes.Create(Assets, Log.Add), seed);
        Input = new InputState();
        Runtime.Services.Set(Store);
        Runtime.Services.Set(Input);
        AudioSystem.Of(Runtime);
        Ui = new UiSystem(Runtime);
        Driver = new HeadlessDriver(Runtime);
    }

    public static SoundLibrary Sounds => SharedSounds.Value;

    public GameRuntime Runtime { get; }

    public GameAssets Assets { get; }

    public IKeyValueStore Store { get; }

    public InputState Input { get; }

    public UiSystem Ui { get; }

    public HeadlessDriver Driver { get; }

    public List<string> Log { get; }

    public PlayerController? Hero => Runtime.ActiveScene.FindComponent<PlayerController>();

    public void Load(string scene)
    {
        Runtime.LoadScene(scene);
        Frames(1);
    }

    /// <summary>Loads the menu of a player who has chosen a language already, so the first-start panel does not cover it.</summary>
    public void LoadMenuPastFirstStart()
    {
        if (!Store.HasKey(StoreKeys.Language))
        {
            Store.SetInt(StoreKeys.Language, StoreKeys.LanguageAbsent);
        }
        Load(SceneNames.Menu);
    }

    /// <summary>Runs frames of 1/60 s, each starting a fresh input frame as the host does.</summary>
    public void Frames(int count, Action<long>? feed = null) =>
        Driver.Step(count, HeadlessDriver.DefaultFrameTime, frame =>
        {
            Input.BeginFrame();
            foreach (var (action, held) in pendingActions)
            {
                Input.SetAction(action, held);
            }
            pendingActions.Clear();
            feed?.Invoke(frame);
            Recorder?.Capture(frame, Input);
        });

    /// <summary>When set, every frame's input is recorded as a replay.</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>Plays a recorded replay frame by frame until it ends and <paramref name="extraFrames"/> more have run, or until <paramref name="stop"/> holds.</summary>
    public void Play(InputRecording recording, int extraFrames, Func<bool>? stop = null)
    {
        var player = new InputPlayer(recording, Input);
        var end = recording.LastFrame + extraFrames;
        while (Runtime.Clock.FrameCount < end && !(stop?.Invoke() ?? false))
        {
            Driver.Step(1, player.FrameTime(Runtime.Clock.FrameCount + 1), frame =>
            {
                Input.BeginFrame();
                player.ApplyFrame(frame);
            });
        }
    }

    /// <summary>Presses or releases an action at the start of the next frame, as a device would.</summary>
    public void Hold(GameAction action, bool held) => pendingActions.Add((action, held));

    private readonly List<(GameAction, bool)> pendingActions = new();

    public void Dispose() => Ui.Dispose();
}
