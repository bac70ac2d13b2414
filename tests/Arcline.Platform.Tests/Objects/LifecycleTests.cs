/*
 * Checks the order in which a scene calls its components: waking, enabling, starting, the frame
 * calls, and removal at the frame's end. The components write each call to an EventLog, and the
 * tests compare the log with the full expected list, so an extra or misplaced call fails as well
 * as a missing one. RuntimeFixture supplies the scene and moves time on, either in whole 0.02 s
 * fixed frames or in steps the test chooses.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;

namespace Arcline.Platform.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// Adds a delayed call and a coroutine to the logged calls, to show where such work falls
    /// within a frame.
    /// </summary>
    private sealed class SequencingComponent : LoggingComponent
    {
        protected internal override void Start()
        {
            // The base call logs Start, and must come first for the log to show Start ahead of the
            // sequence it sets off.
            base.Start();
            Invoke(() => Log.Add($"{Label}.Delayed"), 0.01f);
            StartCoroutine(Steps());
        }

        private System.Collections.IEnumerator Steps()
        {
            Log.Add($"{Label}.Sequence0");
            yield return null;
            Log.Add($"{Label}.Sequence1");
        }
    }

    [Fact]
    public void A_frame_runs_fixed_steps_then_update_then_due_work_then_late_update_then_removals()
    {
        var fixture = new RuntimeFixture();
        var c = fixture.Spawn<SequencingComponent>();
        fixture.StepFixedFrames(1);
        // Asked for between frames, yet the object still runs all of frame 2 and is disabled and
        // destroyed only after LateUpdate.
        fixture.Scene.Destroy(c.GameObject);
        fixture.StepFixedFrames(1);

        Assert.Equal(new[]
        {
            "c.Awake", "c.OnEnable",
            // Frame 1: Start runs before the first fixed step; its sequence takes its first step at once.
            "c.Start", "c.Sequence0", "c.FixedUpdate", "c.Update", "c.LateUpdate",
            // Frame 2: the delay and the one-frame wait are due after Update and before LateUpdate.
            "c.FixedUpdate", "c.Update", "c.Delayed", "c.Sequence1", "c.LateUpdate", "c.OnDisable", "c.OnDestroy",
        }, c.Log.Entries);
    }

    [Fact]
    public void Objects_made_during_update_start_before_their_first_update_and_destroyed_ones_stay_until_the_frame_ends()
    {
        var fixture = new RuntimeFixture();
        var log = new EventLog();
        var spawner = fixture.Spawn<ActionComponent>();
        LoggingComponent? spawned = null;
        // Runs inside the spawner's own Update. The null check makes it act once, and the log is
        // swapped before Scene.Add because adding wakes the component.
        spawner.OnUpdate = () =>
        {
            if (spawned is null)
            {
                var go = new Arcline.Platform.Objects.GameObject("Spawned");
                spawned = go.AddComponent<LoggingComponent>();
                spawned.Log = log;
                fixture.Scene.Add(go);
                fixture.Scene.Destroy(spawner.GameObject);
                // Destroy only marks the spawner here, so it can still be found until the frame is
                // over.
                Assert.NotNull(fixture.Scene.Find(spawner.GameObject.Name));
            }
        };
        // Half a fixed step, so no FixedUpdate falls due in this frame.
        fixture.Driver.Step(1, 0.01f);
        // The new object is awake, but its Start and first Update wait for the next frame.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, log.Entries);
        Assert.False(spawner.IsAlive);

        fixture.Driver.Step(1, 0.01f);
        // Two 0.01 s frames make the first 0.02 s fixed step due in the second frame.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.FixedUpdate", "c.Update", "c.LateUpdate" }, log.Entries);
    }

    [Fact]
    public void Switching_an_object_off_and_on_notifies_the_whole_active_subtree_and_keeps_inactive_children_asleep()
    {
        var fixture = new RuntimeFixture();
        var log = new EventLog();
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        var sleeper = new GameObject("Sleeper");
        child.Transform.SetParent(root.Transform);
        sleeper.Transform.SetParent(root.Transform);
        // Switched off before it joins the scene, so it has not had its Awake yet. That is why the
        // last list shows sleeper.Awake but no Awake for the other two.
        sleeper.SetActive(false);
        foreach (var (go, label) in new[] { (root, "root"), (child, "child"), (sleeper, "sleeper") })
        {
            var c = go.AddComponent<LoggingComponent>();
            c.Log = log;
            c.Label = label;
        }
        fixture.Scene.Add(root);
        fixture.StepFixedFrames(1);
        log.Clear();

        root.SetActive(false);
        Assert.Equal(new[] { "root.OnDisable", "child.OnDisable" }, log.Entries);
        Assert.False(child.ActiveInHierarchy);
        // The child keeps its own switch on and is inactive only through its parent, which is how
        // it comes back when the root does.
        Assert.True(child.ActiveSelf);

        log.Clear();
        sleeper.SetActive(true);
        // Its parent is still off, so switching the sleeper on changes nothing yet and logs
        // nothing.
        Assert.Empty(log.Entries);
        root.SetActive(true);
        Assert.Equal(new[] { "root.OnEnable", "child.OnEnable", "sleeper.Awake", "sleeper.OnEnable" }, log.Entries);
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_calls_and_its_start_waits_for_enabling()
    {
        var fixture = new RuntimeFixture();
        var go = new GameObject("Object");
        var c = go.AddComponent<LoggingComponent>();
        c.Enabled = false;
        fixture.Scene.Add(go);
        fixture.StepFixedFrames(2);
        // Awake does not depend on Enabled. OnEnable, Start and the frame calls do.
        Assert.Equal(new[] { "c.Awake" }, c.Log.Entries);

        c.Enabled = true;
        fixture.StepFixedFrames(1);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.FixedUpdate", "c.Update", "c.LateUpdate" }, c.Log.Entries);
    }

    [Fact]
    public void A_component_added_to_a_live_object_wakes_at_once_and_a_removed_component_goes_at_the_frame_end()
    {
        var fixture = new RuntimeFixture();
        var host = fixture.Spawn<ActionComponent>();
        var added = host.GameObject.AddComponent<LoggingComponent>();
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, added.Log.Entries);

        fixture.Scene.Destroy(added);
        // Still attached until the frame ends, unlike adding, which takes effect at once.
        Assert.Same(added, host.GameObject.GetComponent<LoggingComponent>());
        fixture.StepFixedFrames(1);
        Assert.Null(host.GameObject.GetComponent<LoggingComponent>());
        Assert.Equal("c.OnDestroy", added.Log.Entries[^1]);
        Assert.True(host.GameObject.IsAlive);
    }

    [Fact]
    public void Delayed_removal_happens_once_the_game_time_has_passed()
    {
        var fixture = new RuntimeFixture();
        var c = fixture.Spawn<LoggingComponent>();
        fixture.Scene.Destroy(c.GameObject, 0.1f);
        // Four frames of 0.02 s make 0.08 s, short of the 0.1 s delay, and two more make 0.12 s.
        // Neither check sits on the limit itself, where float rounding could decide the result.
        fixture.StepFixedFrames(4);
        Assert.True(c.GameObject.IsAlive);
        fixture.StepFixedFrames(2);
        Assert.False(c.GameObject.IsAlive);
        Assert.Null(fixture.Scene.Find("Object"));
    }
}
