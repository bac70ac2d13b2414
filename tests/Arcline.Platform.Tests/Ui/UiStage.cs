using Arcline.Platform.Hosting;
using Arcline.Platform.Input;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Ui;

/// <summary>A loaded empty scene with input and the interface system, plus builders for canvases and controls at absolute screen rectangles.</summary>
internal sealed class UiStage
{
    public const string SceneName = "Test";

    public UiStage(int seed = 1)
    {
        var catalog = new SceneCatalog(new BuildList(new[] { SceneName }));
        catalog.Register(SceneName, _ => { });
        Runtime = new GameRuntime(catalog, seed);
        Input = new InputState();
        Runtime.Services.Set(Input);
        Ui = new UiSystem(Runtime);
        Driver = new HeadlessDriver(Runtime);
        Runtime.LoadScene(SceneName);
        Frame();
    }

    public GameRuntime Runtime { get; }

    public InputState Input { get; }

    public UiSystem Ui { get; }

    public HeadlessDriver Driver { get; }

    public Scene Scene => Runtime.ActiveScene;

    public Canvas AddCanvas(int sortingOrder = 0, string name = "Canvas")
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        Scene.Add(go);
        return canvas;
    }

    /// <summary>An object under <paramref name="parent"/> whose rectangle sits at <paramref name="at"/> when the parent fills the screen.</summary>
    public GameObject AddElement(Component parent, ScreenRect at, string name = "Element")
    {
        var go = Scene.CreateObject(name, parent.Transform);
        go.AddComponent<UiRect>().PlaceAt(Vector2.Zero, at.Position, at.Size);
        return go;
    }

    public UiImage AddImage(Component parent, ScreenRect at, bool raycastTarget = true)
    {
        var image = AddElement(parent, at, "Image").AddComponent<UiImage>();
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public Button AddButton(Component parent, ScreenRect at, string name = "Button")
    {
        var go = AddElement(parent, at, name);
        go.AddComponent<UiImage>();
        return go.AddComponent<Button>();
    }

    /// <summary>Runs one frame after feeding it with <paramref name="feed"/>.</summary>
    public void Frame(Action<InputState>? feed = null) =>
        Driver.Step(1, beforeFrame: _ =>
        {
            Input.BeginFrame();
            feed?.Invoke(Input);
        });

    public void Down(int pointer, Vector2 at) => Frame(i => i.PointerDown(pointer, at));

    public void Move(int pointer, Vector2 at) => Frame(i => i.PointerMove(pointer, at));

    public void Up(int pointer, Vector2 at) => Frame(i => i.PointerUp(pointer, at));

    public void Tap(Vector2 at, int pointer = InputState.MousePointerId) =>
        Frame(i =>
        {
            i.PointerDown(pointer, at);
            i.PointerUp(pointer, at);
        });

    public void Press(GameAction action) => Frame(i => i.SetAction(action, true));

    /// <summary>Presses and lets go over two frames, so the next press counts as going down again.</summary>
    public void PressAndRelease(GameAction action)
    {
        Press(action);
        Frame(i => i.SetAction(action, false));
    }
}
