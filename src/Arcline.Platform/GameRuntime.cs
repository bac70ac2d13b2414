using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Randomness;
using Arcline.Platform.Scenes;
using Arcline.Platform.Timing;

namespace Arcline.Platform;

/// <summary>
/// Runs the game's frames: loads scenes, steps physics at a fixed rate and calls the components'
/// hooks in a fixed order. Nothing here draws, plays or reads devices; a host feeds it frame
/// times and input and presents what it finds in the scene.
/// </summary>
public sealed class GameRuntime
{
    private PendingLoad? pendingLoad;

    public GameRuntime(SceneCatalog scenes, int randomSeed = 0)
    {
        Scenes = scenes ?? throw new ArgumentNullException(nameof(scenes));
        Clock = new GameClock();
        Random = new SeededRandom(randomSeed);
        Scheduler = new Scheduler(Clock);
        Registry = new ComponentRegistry(Scheduler);
        Physics = new PhysicsWorld2D();
        ActiveScene = new Scene(this, "(none)", -1);
    }

    public SceneCatalog Scenes { get; }

    public GameClock Clock { get; }

    public IRandomSource Random { get; set; }

    public Scheduler Scheduler { get; }

    public PhysicsWorld2D Physics { get; }

    public ServiceRegistry Services { get; } = new();

    internal ComponentRegistry Registry { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>After a pending scene load and before the fixed steps: where a host feeds this frame's input.</summary>
    public event Action? FrameStarted;

    /// <summary>After removals, once the frame's game state is final: where a host syncs audio and drawing.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised right after a scene finished building and woke.</summary>
    public event Action<Scene>? SceneLoaded;

    public bool HasPendingLoad => pendingLoad is not null;

    /// <summary>Loads a scene by name at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        var index = Scenes.BuildList.IndexOf(name);
        if (index < 0 && !Scenes.Contains(name))
        {
            throw new KeyNotFoundException($"no scene named '{name}' is known");
        }
        pendingLoad = new PendingLoad(name, index);
    }

    /// <summary>Loads a scene by build index at the start of the next frame.</summary>
    public void LoadScene(int buildIndex) => pendingLoad = new PendingLoad(Scenes.BuildList.NameOf(buildIndex), buildIndex);

    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> real seconds.</summary>
    public void Frame(float realDeltaTime)
    {
        if (pendingLoad is { } load)
        {
            pendingLoad = null;
            LoadNow(load);
        }
        FrameStarted?.Invoke();

        var steps = Clock.BeginFrame(realDeltaTime);
        for (var i = 0; i < steps; i++)
        {
            Clock.InFixedStep = true;
            try
            {
                Registry.RunPendingStarts();
                Registry.RunFixedUpdate();
                Physics.Step(Clock.FixedDeltaTime);
            }
            finally
            {
                Clock.InFixedStep = false;
            }
            Clock.CompleteFixedStep();
        }

        Registry.RunPendingStarts();
        Registry.RunUpdate();
        Scheduler.RunDue();
        Registry.RunLateUpdate();
        UpdateVisibility();
        ActiveScene.ProcessRemovals();
        FrameEnded?.Invoke();
    }

    private void LoadNow(PendingLoad load)
    {
        var build = Scenes.BuilderOf(load.Name);
        var next = new Scene(this, load.Name, load.BuildIndex) { IsBuilding = true };
        ActiveScene.UnloadInto(next);
        ActiveScene = next;
        try
        {
            build(next);
        }
        finally
        {
            next.FinishBuilding();
        }
        SceneLoaded?.Invoke(next);
    }

    private void UpdateVisibility()
    {
        var camera = ActiveScene.MainCamera;
        var renderers = Registry.RenderersWithHoles;
        if (camera is null)
        {
            return;
        }
        var view = camera.ViewRect;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not { } r)
            {
                continue;
            }
            var visible = r.Shown && view.Intersects(r.CurrentBounds());
            if (visible != r.IsVisible)
            {
                r.IsVisible = visible;
                ComponentRegistry.NotifyVisibility(r.GameObject, visible);
            }
        }
    }

    private readonly record struct PendingLoad(string Name, int BuildIndex);
}
