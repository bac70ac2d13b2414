using Arcline.Game.Tests.Support;
using Arcline.Platform.Objects;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Economy;

/// <summary>The real menu headless, with taps on its controls the way a finger gives them: down one frame, up the next.</summary>
internal sealed class MenuStage : IDisposable
{
    private const int FingerId = 1;

    public MenuStage(IKeyValueStore? store = null, Action<GameFixture>? plug = null)
    {
        Game = new GameFixture(store);
        plug?.Invoke(Game);
        Game.LoadMenuPastFirstStart();
    }

    public GameFixture Game { get; }

    public IKeyValueStore Store => Game.Store;

    /// <summary>The object of that name in the running scene, switched on or not.</summary>
    public GameObject Object(string name) =>
        Game.Runtime.ActiveScene.Objects.Single(go => go.Name == name && go.IsAlive);

    /// <summary>The descendant of that name under <paramref name="root"/>, for names used in more than one panel.</summary>
    public static GameObject Under(GameObject root, string name)
    {
        var all = new List<Transform>();
        root.Transform.CollectSubtree(all);
        return all.Select(t => t.GameObject).First(go => go.Name == name && go != root);
    }

    public T Component<T>(string name) where T : class => Object(name).GetComponent<T>()
        ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");

    public void Tap(string name) => Tap(Object(name));

    public void Tap(GameObject target)
    {
        var point = target.GetComponent<UiRect>()!.ScreenRect.Center;
        Game.Frames(1, _ => Game.Input.PointerDown(FingerId, point));
        Game.Frames(1, _ => Game.Input.PointerUp(FingerId, point));
    }

    public void Seconds(float seconds) => Game.Frames((int)MathF.Ceiling(seconds * 60f));

    public static Vector4 Rgba(Color color) => color.ToVector4();

    public void Dispose() => Game.Dispose();
}
