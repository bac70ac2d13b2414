/*
 * Checks when components hear that their object's picture enters or leaves the main camera's view.
 * Stage builds a running scene with a camera, a small sprite at the origin and a log of the hooks
 * called. Each test then changes something, steps fixed frames so that the change is noticed, and
 * compares the whole log, so a missing, repeated or misordered call fails.
 */
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Objects;

public class VisibilityTests
{
    /// <summary>
    /// Sits on the same object as the renderer and keeps the calls in the order they arrive.
    /// </summary>
    private sealed class VisibilityLog : Component
    {
        public readonly List<string> events = new();

        protected internal override void OnBecameVisible() => events.Add("visible");

        protected internal override void OnBecameInvisible() => events.Add("invisible");
    }

    /// <summary>
    /// The unit sprite starts in view; the tests use 100 units along X as a place well out of it.
    /// </summary>
    private static (RuntimeFixture Fixture, GameObject Thing, VisibilityLog Log) Stage()
    {
        var fixture = new RuntimeFixture();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        fixture.Scene.Add(camera);
        var thing = new GameObject("Thing");
        thing.AddComponent<SpriteRenderer>().Sprite = new Sprite("thing", Vector2.One);
        var log = thing.AddComponent<VisibilityLog>();
        fixture.Scene.Add(thing);
        return (fixture, thing, log);
    }

    [Fact]
    public void A_picture_is_told_once_when_it_enters_and_once_when_it_leaves_the_main_camera()
    {
        var (fixture, thing, log) = Stage();
        fixture.StepFixedFrames(3);
        // Three frames but one entry: the hook answers a change of state, not each visible frame.
        Assert.Equal(new[] { "visible" }, log.events);

        thing.Transform.Position = new Vector3(100f, 0f, 0f);
        fixture.StepFixedFrames(3);
        thing.Transform.Position = Vector3.Zero;
        fixture.StepFixedFrames(1);
        Assert.Equal(new[] { "visible", "invisible", "visible" }, log.events);
    }

    [Fact]
    public void A_hidden_or_removed_picture_counts_as_off_screen()
    {
        var (fixture, thing, log) = Stage();
        fixture.StepFixedFrames(1);
        thing.GetComponent<SpriteRenderer>()!.Shown = false;
        fixture.StepFixedFrames(1);
        thing.GetComponent<SpriteRenderer>()!.Shown = true;
        fixture.StepFixedFrames(1);
        // Only the renderer is destroyed. The object and its log stay, so the final call still has
        // a listener.
        fixture.Scene.Destroy(thing.GetComponent<SpriteRenderer>()!);
        fixture.StepFixedFrames(1);

        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible" }, log.events);
    }

    [Fact]
    public void A_still_picture_is_seen_anew_when_a_parent_moves_it_a_new_parent_takes_it_or_its_sprite_grows()
    {
        var (fixture, thing, log) = Stage();
        var far = new GameObject("Far");
        far.Transform.Position = new Vector3(100f, 0f, 0f);
        fixture.Scene.Add(far);
        var near = new GameObject("Near");
        fixture.Scene.Add(near);
        fixture.StepFixedFrames(1);

        // Keeping the local placement makes the object jump to its parent at x = 100; keeping the
        // world placement would leave it in view.
        thing.Transform.SetParent(far.Transform, keepWorldPlacement: false);
        fixture.StepFixedFrames(1);
        // Only the parent is written here, so the child's visibility must follow a move it did not
        // make itself.
        far.Transform.Position = Vector3.Zero;
        fixture.StepFixedFrames(1);
        near.Transform.Position = new Vector3(-100f, 0f, 0f);
        thing.Transform.SetParent(near.Transform, keepWorldPlacement: false);
        fixture.StepFixedFrames(1);
        // The object stays at x = -100, but a width of 300 is enough to reach back into the
        // camera's view.
        thing.GetComponent<SpriteRenderer>()!.Sprite = new Sprite("wide", new Vector2(300f, 1f));
        fixture.StepFixedFrames(1);

        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible", "visible" }, log.events);
    }

    /// <summary>On leaving the screen, switches off the pictures of the objects it names.</summary>
    private sealed class SwitchOffOthersWhenHidden : Component
    {
        public readonly List<GameObject> others = new();

        protected internal override void OnBecameInvisible()
        {
            // Runs while the visibility pass is still calling hooks, so the set of enabled
            // renderers changes underneath it.
            foreach (var other in others)
            {
                other.GetComponent<SpriteRenderer>()!.Enabled = false;
            }
        }
    }

    [Fact]
    public void Pictures_switched_off_by_a_visibility_hook_do_not_make_the_pass_skip_the_next_one()
    {
        var (fixture, first, firstLog) = Stage();
        var switcher = first.AddComponent<SwitchOffOthersWhenHidden>();
        var logs = new List<VisibilityLog> { firstLog };
        for (var i = 0; i < 3; i++)
        {
            var thing = new GameObject($"Thing {i}");
            thing.AddComponent<SpriteRenderer>().Sprite = new Sprite("thing", Vector2.One);
            logs.Add(thing.AddComponent<VisibilityLog>());
            fixture.Scene.Add(thing);
        }
        // Itself (the walk's current entry) and the one after it: the last must still be seen to.
        switcher.others.Add(first);
        // Index 0 is the first object's own log, so index 1 belongs to the object added right
        // after it.
        switcher.others.Add(logs[1].GameObject);
        // Brings all four into view first; otherwise there would be no leaving to report.
        fixture.StepFixedFrames(1);

        foreach (var log in logs)
        {
            log.Transform.Position = new Vector3(100f, 0f, 0f);
        }
        fixture.StepFixedFrames(1);

        // The two switched off midway must also get exactly one "invisible", neither losing the
        // call nor hearing it twice.
        Assert.All(logs, log => Assert.Equal(new[] { "visible", "invisible" }, log.events));
    }
}
