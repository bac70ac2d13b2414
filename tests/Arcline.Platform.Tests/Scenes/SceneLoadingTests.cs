/*
 * Tests scene loading, the order in which objects wake, lookups of objects and components, and the
 * parsing of the build list. RuntimeFixture builds up to two scenes from callbacks and runs frames
 * on demand, so a test can look at the state between a LoadScene call and the frame that carries
 * it out. LoggingComponent writes entries such as "goes.OnDestroy" to a shared EventLog, which
 * shows which objects were destroyed or updated.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Tests.Support;

namespace Arcline.Platform.Tests.Scenes;

public class SceneLoadingTests
{
    [Fact]
    public void A_load_takes_effect_at_the_start_of_the_next_frame_and_removes_everything_but_the_survivors()
    {
        var log = new EventLog();
        var fixture = new RuntimeFixture(
            buildFirst: scene =>
            {
                foreach (var label in new[] { "stays", "goes" })
                {
                    var go = new GameObject(label);
                    var c = go.AddComponent<LoggingComponent>();
                    c.Log = log;
                    c.Label = label;
                    scene.Add(go);
                }
            },
            buildSecond: scene => scene.CreateObject("Fresh"));
        var survivor = fixture.Scene.Find("stays")!;
        fixture.Scene.KeepAcrossLoads(survivor);
        // Runs one frame so that the start-up entries of both objects are in the log before it is
        // cleared; what follows then comes from the load alone.
        fixture.StepFixedFrames(1);
        log.Clear();

        fixture.Runtime.LoadScene(1);
        // The request alone changes nothing: the first scene stays current until the next frame.
        Assert.Equal(RuntimeFixture.FirstScene, fixture.Scene.Name);
        fixture.StepFixedFrames(1);

        Assert.Equal((RuntimeFixture.SecondScene, 1), (fixture.Scene.Name, fixture.Scene.BuildIndex));
        Assert.Contains("goes.OnDestroy", log.Entries);
        Assert.DoesNotContain("stays.OnDestroy", log.Entries);
        // The survivor is not just kept but also updated in the very frame that performs the load.
        Assert.Contains("stays.Update", log.Entries);
        Assert.Same(survivor, fixture.Scene.Find("stays"));
        // The survivor has to point to the scene that is current now, not to the one it was built
        // in.
        Assert.Same(fixture.Scene, survivor.Scene);
        Assert.NotNull(fixture.Scene.Find("Fresh"));
        Assert.Null(fixture.Scene.Find("goes"));
    }

    [Fact]
    public void Objects_built_together_wake_after_the_whole_scene_is_built()
    {
        var order = new List<string>();
        GameObject? late = null;
        // No frame is stepped here, so building the fixture must be enough to wake the objects.
        _ = new RuntimeFixture(buildFirst: scene =>
        {
            var early = new GameObject("Early");
            early.AddComponent<ActionComponent>();
            var probe = early.AddComponent<AwakeProbe>();
            // Reads the captured variable when Awake runs, not when the callback is set. Waking
            // inside scene.Add would record "late missing", because late is assigned only
            // afterwards.
            probe.onAwake = () => order.Add(late is null ? "late missing" : "late present");
            scene.Add(early);
            late = scene.CreateObject("Late");
        });
        Assert.Equal(new[] { "late present" }, order);
    }

    /// <summary>
    /// Hands the moment of waking to a callback. The callback is set after AddComponent returns, so
    /// an Awake during AddComponent would find it null and record nothing, which also fails the
    /// test.
    /// </summary>
    private sealed class AwakeProbe : Component
    {
        public Action? onAwake;

        protected internal override void Awake() => onAwake?.Invoke();
    }

    /// <summary>
    /// The name is expected in quotes, so even an empty one leaves a visible '' in the message.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void Loading_an_unknown_scene_name_fails_at_once_with_its_name(string name)
    {
        var fixture = new RuntimeFixture();
        var error = Assert.ThrowsAny<Exception>(() => fixture.Runtime.LoadScene(name));
        Assert.Contains($"'{name}'", error.Message);
    }

    [Fact]
    public void Loading_a_build_index_outside_the_list_fails_with_the_index()
    {
        var fixture = new RuntimeFixture();
        // The exception has to come from the call itself; no frame is run to carry out the load.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Runtime.LoadScene(7));
        Assert.Contains("build index 7", error.Message);
    }

    [Fact]
    public void Finding_by_tag_or_name_sees_active_objects_only()
    {
        var fixture = new RuntimeFixture();
        var hidden = new GameObject("Hero") { Tag = "Player" };
        // Switched off before it is added, so the scene never sees the object active until the
        // second half of the test.
        hidden.SetActive(false);
        fixture.Scene.Add(hidden);
        Assert.Null(fixture.Scene.FindWithTag("Player"));
        Assert.Null(fixture.Scene.Find("Hero"));

        hidden.SetActive(true);
        Assert.Same(hidden, fixture.Scene.FindWithTag("Player"));
        Assert.Same(hidden, fixture.Scene.Find("Hero"));
    }

    [Fact]
    public void Components_are_found_on_the_object_its_parents_and_its_children()
    {
        var root = new GameObject("Root");
        var middle = new GameObject("Middle");
        var leaf = new GameObject("Leaf");
        middle.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(middle.Transform);
        var onRoot = root.AddComponent<ActionComponent>();
        var onLeaf = leaf.AddComponent<LoggingComponent>();

        // The search climbs past the middle object, which has no such component.
        Assert.Same(onRoot, leaf.GetComponentInParent<ActionComponent>());
        Assert.Same(onLeaf, root.GetComponentInChildren<LoggingComponent>());
        // A plain GetComponent looks at its own object only, although the parent has a match.
        Assert.Null(middle.GetComponent<ActionComponent>());
        leaf.SetActive(false);
        // With the leaf off, the search from the root skips it unless inactive objects are asked
        // for.
        Assert.Null(root.GetComponentInChildren<LoggingComponent>());
        Assert.Same(onLeaf, root.GetComponentInChildren<LoggingComponent>(includeInactive: true));
    }

    /// <summary>
    /// A null error marks text that must parse; a file holding only a comment is valid and gives an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData("Menu\nLevel1\nLevel1\n", "listed twice")]
    [InlineData("# comment only\n", null)]
    public void A_build_list_file_is_checked(string text, string? error)
    {
        if (error is null)
        {
            Assert.Equal(0, BuildList.Parse(text, "build.txt").Count);
        }
        else
        {
            var e = Assert.Throws<FormatException>(() => BuildList.Parse(text, "build.txt"));
            // The second argument of Parse serves to name the file in the error.
            Assert.Contains("build.txt", e.Message);
            Assert.Contains(error, e.Message);
        }
    }
}
