/*
 * Checks delayed calls and coroutines against the game clock. Components hand work to the
 * scheduler through Invoke and Run, the fixture steps frames of 0.02 s, and the tests read which
 * marks were left and in what order. Work belongs to the component that asked for it, so switching
 * off or removing its object affects what still runs.
 */
using System.Collections;
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;

namespace Arcline.Platform.Tests.Objects;

public class SchedulerTests
{
    /// <summary>
    /// "begun" is added as soon as the sequence is run, before any frame, so a lone "begun" means
    /// it started but never got past its wait.
    /// </summary>
    private static IEnumerator WaitThenMark(List<string> marks, float seconds)
    {
        marks.Add("begun");
        yield return new WaitForSeconds(seconds);
        marks.Add("waited");
    }

    [Fact]
    public void Time_scale_zero_freezes_delays_and_timed_sequences_while_real_time_runs_on()
    {
        var fixture = new RuntimeFixture();
        var c = fixture.Spawn<ActionComponent>();
        var marks = new List<string>();
        c.Invoke(() => marks.Add("delayed"), 0.1f);
        c.Run(WaitThenMark(marks, 0.1f));

        fixture.Runtime.Clock.TimeScale = 0f;
        var realBefore = fixture.Runtime.Clock.RealtimeSinceStartup;
        // Fifty frames of 0.02 s are one real second, which the assertion below checks to three
        // decimal places while game time stands still.
        fixture.StepFixedFrames(50);
        Assert.Equal(new[] { "begun" }, marks);
        Assert.Equal(0f, fixture.Runtime.Clock.DeltaTime);
        Assert.Equal(1.0, fixture.Runtime.Clock.RealtimeSinceStartup - realBefore, 3);

        fixture.Runtime.Clock.TimeScale = 1f;
        // Six frames give 0.12 s of game time, past the 0.1 s that both waits still have in full.
        fixture.StepFixedFrames(6);
        Assert.Equal(new[] { "begun", "delayed", "waited" }, marks);
    }

    [Fact]
    public void Switching_the_object_off_stops_its_sequences_but_delayed_calls_keep_their_schedule()
    {
        var fixture = new RuntimeFixture();
        var c = fixture.Spawn<ActionComponent>();
        var marks = new List<string>();
        c.Invoke(() => marks.Add("delayed"), 0.1f);
        c.Run(WaitThenMark(marks, 0.1f));

        c.GameObject.SetActive(false);
        fixture.StepFixedFrames(10);
        // Switching back on does not revive the sequence: "waited" never appears, though 0.2 s
        // pass both before and after.
        c.GameObject.SetActive(true);
        fixture.StepFixedFrames(10);

        Assert.Equal(new[] { "begun", "delayed" }, marks);
        Assert.Equal(0, fixture.Runtime.Scheduler.RunningCoroutineCount);
    }

    [Fact]
    public void Stopping_one_sequence_leaves_the_others_and_stop_all_ends_every_one_of_the_component()
    {
        var fixture = new RuntimeFixture();
        var c = fixture.Spawn<ActionComponent>();
        var first = new List<string>();
        var second = new List<string>();
        var third = new List<string>();
        var a = c.Run(WaitThenMark(first, 0.05f));
        c.Run(WaitThenMark(second, 0.05f));
        c.StopCoroutine(a);
        fixture.StepFixedFrames(5);
        Assert.Equal(new[] { "begun" }, first);
        Assert.Equal(new[] { "begun", "waited" }, second);
        // The handle reports the stop, so callers can tell from it that the sequence is over.
        Assert.False(a.IsRunning);

        c.Run(WaitThenMark(third, 0.05f));
        c.StopAllCoroutines();
        fixture.StepFixedFrames(5);
        // The sequence took its first step inside Run, before StopAllCoroutines, so "begun" is
        // there all the same.
        Assert.Equal(new[] { "begun" }, third);
    }

    [Fact]
    public void A_removed_component_never_gets_its_delayed_call()
    {
        var fixture = new RuntimeFixture();
        var c = fixture.Spawn<ActionComponent>();
        var called = false;
        c.Invoke(() => called = true, 0.05f);
        // The object goes at the end of the first frame, at 0.02 s, before the 0.05 s call is due.
        fixture.Scene.Destroy(c.GameObject);
        fixture.StepFixedFrames(10);
        Assert.False(called);
        // The call is dropped from the queue and not just skipped, so it does not keep the
        // component in memory.
        Assert.Equal(0, fixture.Runtime.Scheduler.PendingCallCount);
    }

    [Fact]
    public void A_one_frame_wait_resumes_in_the_next_frame()
    {
        var fixture = new RuntimeFixture();
        var c = fixture.Spawn<ActionComponent>();
        var frames = new List<long>();
        IEnumerator EveryFrame()
        {
            for (var i = 0; i < 3; i++)
            {
                frames.Add(fixture.Runtime.Clock.FrameCount);
                yield return null;
            }
        }
        // The first entry equals this frame because Run takes the first step at once. Each null
        // then waits exactly one frame, and the two spare frames show that nothing is added after
        // the loop ends.
        var startFrame = fixture.Runtime.Clock.FrameCount;
        c.Run(EveryFrame());
        fixture.StepFixedFrames(5);
        Assert.Equal(new[] { startFrame, startFrame + 1, startFrame + 2 }, frames);
    }
}
