/*
 * Checks what happens when many objects leave a scene in the same frame. Requests gather while the
 * frame runs and are carried out at its end in the order they were made, and the objects that stay
 * must keep their order. The tests spawn components that share one EventLog, ask for removals,
 * step the scene and compare both the log and Scene.Objects. ReplacingComponent makes it harder by
 * adding and removing objects from inside its own OnDestroy.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;

namespace Arcline.Platform.Tests.Objects;

/// <summary>A burst of removals in one frame: the order of what is told and of what stays.</summary>
public class RemovalTests
{
    /// <summary>
    /// Thirty objects with every third removed makes ten removals, o0, o3 and so on to o27, spread
    /// over the list and including its first entry.
    /// </summary>
    private const int ObjectCount = 30;
    private const int RemoveEvery = 3;

    /// <summary>Spawns an object with <see cref="Replacement"/> in its OnDestroy and asks for <see cref="AlsoRemove"/> to go.</summary>
    private sealed class ReplacingComponent : LoggingComponent
    {
        public string? Replacement;
        public GameObject? AlsoRemove;

        /// <summary>
        /// Runs while the scene is working through its removals, so both calls below change the
        /// scene in the middle of that pass.
        /// </summary>
        protected internal override void OnDestroy()
        {
            base.OnDestroy();
            if (Replacement is not null)
            {
                var go = new GameObject(Replacement);
                var spawned = go.AddComponent<LoggingComponent>();
                // The log and label are set before Scene.Add, because adding wakes the component
                // and its Awake has to land in the shared log.
                spawned.Log = Log;
                spawned.Label = Replacement;
                Scene.Add(go);
            }
            if (AlsoRemove is not null)
            {
                Scene.Destroy(AlsoRemove);
            }
        }
    }

    private static List<ReplacingComponent> SpawnMany(RuntimeFixture fixture, EventLog log)
    {
        var spawned = new List<ReplacingComponent>();
        for (var i = 0; i < ObjectCount; i++)
        {
            var c = fixture.Spawn<ReplacingComponent>($"o{i}");
            // The shared log is put in after spawning, so the Awake and OnEnable entries stay in
            // each component's own first log.
            c.Log = log;
            c.Label = $"o{i}";
            spawned.Add(c);
        }
        return spawned;
    }

    [Fact]
    public void A_burst_of_removals_is_told_in_request_order_and_the_rest_keep_their_order()
    {
        var fixture = new RuntimeFixture();
        var log = new EventLog();
        var all = SpawnMany(fixture, log);
        // Lets the Start calls happen now, so that the frames checked later hold none.
        fixture.StepFixedFrames(1);
        var removed = all.Where((_, i) => i % RemoveEvery == 0).ToList();
        // Asked for from last to first: the removals follow the asking, not the list.
        for (var i = removed.Count - 1; i >= 0; i--)
        {
            fixture.Scene.Destroy(removed[i].GameObject);
        }
        log.Clear();

        // The first frame still runs all thirty objects and then removes ten. The second shows who
        // is left.
        fixture.StepFixedFrames(2);

        // The removed run to the end of the frame they were asked to go in, then go in the order asked.
        var everyone = all.Select(c => c.Label).ToList();
        var kept = all.Except(removed).Select(c => c.Label).ToList();
        var expected = new List<string>();
        // Each phase finishes for all objects before the next begins, so the expected list is
        // built phase by phase and not object by object.
        expected.AddRange(everyone.Select(l => $"{l}.FixedUpdate"));
        expected.AddRange(everyone.Select(l => $"{l}.Update"));
        expected.AddRange(everyone.Select(l => $"{l}.LateUpdate"));
        // Matches the asking order, so o27 goes first and o0 last, each one disabled and destroyed
        // before the next.
        foreach (var c in Enumerable.Reverse(removed))
        {
            expected.Add($"{c.Label}.OnDisable");
            expected.Add($"{c.Label}.OnDestroy");
        }
        expected.AddRange(kept.Select(l => $"{l}.FixedUpdate"));
        expected.AddRange(kept.Select(l => $"{l}.Update"));
        expected.AddRange(kept.Select(l => $"{l}.LateUpdate"));

        Assert.Equal(expected, log.Entries);
        Assert.Equal(kept, fixture.Scene.Objects.Select(go => go.Name));
    }

    [Fact]
    public void Removal_hooks_may_add_objects_and_ask_for_more_removals_while_removals_run()
    {
        var fixture = new RuntimeFixture();
        var log = new EventLog();
        var all = SpawnMany(fixture, log);
        all[0].Replacement = "spawned";
        // The last object has no request of its own. It goes only because o0's OnDestroy asks for
        // it.
        all[0].AlsoRemove = all[ObjectCount - 1].GameObject;
        fixture.StepFixedFrames(1);
        fixture.Scene.Destroy(all[0].GameObject);
        log.Clear();

        fixture.StepFixedFrames(1);

        var last = all[ObjectCount - 1].Label;
        // The request made during removal is served in the same frame, after the replacement has
        // woken. SkipWhile drops the ordinary frame calls that come before.
        Assert.Equal(
            new[] { "o0.OnDisable", "o0.OnDestroy", "spawned.Awake", "spawned.OnEnable", $"{last}.OnDisable", $"{last}.OnDestroy" },
            log.Entries.SkipWhile(e => e != "o0.OnDisable"));
        // Without the first and last object 28 remain in their old order, and the replacement
        // joins at the end.
        Assert.Equal(
            all.Skip(1).Take(ObjectCount - 2).Select(c => c.GameObject.Name).Append("spawned"),
            fixture.Scene.Objects.Select(go => go.Name));

        log.Clear();
        fixture.StepFixedFrames(1);

        // Shows that an object added during removals takes part in the next frame and is not
        // merely listed.
        Assert.Contains("spawned.Update", log.Entries);
    }

    [Fact]
    public void Removing_trees_children_and_the_ends_of_the_list_keeps_the_order_of_what_stays()
    {
        var fixture = new RuntimeFixture();
        // Builds a root with numbered children and adds the root alone; the children come along,
        // listed right after it, as in t1, t1.0, t1.1.
        GameObject Tree(string name, int children)
        {
            var root = new GameObject(name);
            for (var i = 0; i < children; i++)
            {
                new GameObject($"{name}.{i}").Transform.SetParent(root.Transform);
            }
            return fixture.Scene.Add(root);
        }
        var trees = Enumerable.Range(0, 6).Select(i => Tree($"t{i}", children: 2)).ToList();
        fixture.StepFixedFrames(1);

        // The first and last object, a whole tree in the middle, a child alone and then its
        // parent in the same frame, and an object added during the frame that goes at once.
        var late = fixture.Scene.CreateObject("late");
        fixture.Scene.Destroy(trees[0]);
        fixture.Scene.Destroy(trees[5].Transform.GetChild(1).GameObject);
        fixture.Scene.Destroy(trees[2]);
        fixture.Scene.Destroy(trees[3].Transform.GetChild(0).GameObject);
        // t4.1 is asked for by itself and again as part of t4, so the second request meets a child
        // that is already on its way out.
        fixture.Scene.Destroy(trees[4].Transform.GetChild(1).GameObject);
        fixture.Scene.Destroy(trees[4]);
        fixture.Scene.Destroy(late);
        fixture.StepFixedFrames(1);
        // Added after the gaps have closed, so it must end up last and survive another frame.
        var added = fixture.Scene.CreateObject("added");
        fixture.StepFixedFrames(1);

        Assert.Equal(
            new[] { "t1", "t1.0", "t1.1", "t3", "t3.1", "t5", "t5.0", "added" },
            fixture.Scene.Objects.Select(go => go.Name));
        Assert.True(added.IsAlive);
    }
}
