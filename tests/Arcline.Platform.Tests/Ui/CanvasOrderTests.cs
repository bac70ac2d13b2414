/*
 * Checks which canvases the interface system collects and in what order. The tests build canvases
 * on a stage or in a bare runtime, then compare the collected names with a full expected list.
 * They cover sorting, switching off and on, destruction, a system created after its canvases, and
 * a change of scene.
 */
using Arcline.Platform.Drawing;
using Arcline.Platform.Hosting;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;

namespace Arcline.Platform.Tests.Ui;

public class CanvasOrderTests
{
    /// <summary>
    /// Returns object names in collection order, so a failed assertion shows readable lists.
    /// </summary>
    private static List<string> Collected(UiSystem ui)
    {
        var canvases = new List<Canvas>();
        ui.CollectCanvases(canvases);
        return canvases.Select(c => c.GameObject.Name).ToList();
    }

    [Fact]
    public void Camera_canvases_come_before_overlays_then_sorting_order_then_the_order_objects_joined()
    {
        var stage = new UiStage();
        var camera = stage.Scene.CreateObject("Camera").AddComponent<Camera>();
        stage.AddCanvas(sortingOrder: 5, name: "overlay 5");
        stage.AddCanvas(sortingOrder: 0, name: "overlay 0 first");
        stage.AddCanvas(sortingOrder: 0, name: "overlay 0 second").WorldCamera = null;
        // Has the highest sorting order but must come first, because the camera group is placed
        // ahead of overlays before sorting orders are compared.
        stage.AddCanvas(sortingOrder: 9, name: "world 9").WorldCamera = camera;
        stage.AddCanvas(sortingOrder: -1, name: "overlay -1");

        Assert.Equal(["world 9", "overlay -1", "overlay 0 first", "overlay 0 second", "overlay 5"], Collected(stage.Ui));
    }

    [Fact]
    public void Switched_off_and_removed_canvases_are_left_out_and_a_canvas_switched_on_again_keeps_its_place()
    {
        var stage = new UiStage();
        var a = stage.AddCanvas(name: "a");
        var b = stage.AddCanvas(name: "b");
        var c = stage.AddCanvas(name: "c");

        // Two ways of switching off are covered: b through its object, c through the component
        // alone.
        b.GameObject.SetActive(false);
        c.Enabled = false;
        Assert.Equal(["a"], Collected(stage.Ui));

        // Switched on in reverse, c before b, to show that the place comes from joining the scene
        // and not from the latest activation.
        c.Enabled = true;
        b.GameObject.SetActive(true);
        Assert.Equal(["a", "b", "c"], Collected(stage.Ui));

        stage.Scene.Destroy(a.GameObject);
        // The destroyed canvas is checked after a frame, which gives the removal time to take
        // effect.
        stage.Frame();
        Assert.Equal(["b", "c"], Collected(stage.Ui));
    }

    [Fact]
    public void Canvases_that_existed_before_the_interface_system_and_those_of_an_unloaded_scene_are_handled()
    {
        const string first = "First";
        const string second = "Second";
        var catalog = new SceneCatalog(new BuildList([first, second]));
        catalog.Register(first, scene => scene.CreateObject("early").AddComponent<Canvas>());
        catalog.Register(second, scene => scene.CreateObject("later").AddComponent<Canvas>());
        var runtime = new GameRuntime(catalog);
        var driver = new HeadlessDriver(runtime);
        runtime.LoadScene(first);
        driver.Step(1);

        // Created after the first scene is running, so it has to find a canvas whose arrival it
        // did not see.
        using var ui = new UiSystem(runtime);
        Assert.Equal(["early"], Collected(ui));

        runtime.LoadScene(second);
        driver.Step(1);
        // The same system must drop the unloaded scene's canvas and pick up the new one.
        Assert.Equal(["later"], Collected(ui));
    }
}
