using System.Collections;
using Arcline.Platform.Timing;

namespace Arcline.Platform.Objects;

/// <summary>
/// Delayed calls and timed sequences of one scene, both on game time. Sequences belong to their
/// component and stop when its object is switched off or removed; delayed calls keep their
/// schedule while the object is off and are dropped only when the component is removed.
/// </summary>
public sealed class Scheduler
{
    private readonly GameClock clock;
    private readonly List<DelayedCall> calls = new();
    private readonly List<Coroutine> coroutines = new();
    private readonly List<DelayedCall> dueCalls = new();
    private readonly List<Coroutine> dueCoroutines = new();

    internal Scheduler(GameClock clock)
    {
        this.clock = clock;
    }

    public int PendingCallCount => calls.Count;

    public int RunningCoroutineCount => coroutines.Count;

    internal void Schedule(Component owner, Action operation, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(operation);
        calls.Add(new DelayedCall(owner, operation, clock.Time + Math.Max(0f, delaySeconds), clock.FrameCount));
        owner.ScheduledCalls++;
    }

    internal void CancelCalls(Component owner)
    {
        // Most components removed never scheduled anything: no search for them.
        if (owner.ScheduledCalls == 0)
        {
            return;
        }
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            if (calls[i].Owner != owner)
            {
                calls[kept++] = calls[i];
            }
        }
        calls.RemoveRange(kept, calls.Count - kept);
        owner.ScheduledCalls = 0;
    }

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.IsActiveAndEnabled)
        {
            throw new InvalidOperationException($"a timed sequence cannot start on '{owner}': its object is switched off");
        }
        var coroutine = new Coroutine(owner, routine);
        if (Advance(coroutine))
        {
            coroutines.Add(coroutine);
            owner.RunningSequences++;
        }
        return coroutine;
    }

    internal void Stop(Coroutine? coroutine)
    {
        if (coroutine is null)
        {
            return;
        }
        coroutine.IsRunning = false;
        Drop(coroutine);
    }

    internal void StopAll(Component owner)
    {
        if (owner.RunningSequences == 0)
        {
            return;
        }
        for (var i = coroutines.Count - 1; i >= 0; i--)
        {
            if (coroutines[i].Owner == owner)
            {
                coroutines[i].IsRunning = false;
                coroutines.RemoveAt(i);
            }
        }
        owner.RunningSequences = 0;
    }

    internal void Forget(Component owner)
    {
        StopAll(owner);
        CancelCalls(owner);
    }

    /// <summary>Runs the calls and sequence steps that are due this frame, in the order they became due.</summary>
    internal void RunDue()
    {
        var now = clock.Time;
        var frame = clock.FrameCount;

        dueCalls.Clear();
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            // A call scheduled this frame with no delay waits for the next frame.
            if (call.DueAt <= now && call.ScheduledFrame < frame)
            {
                dueCalls.Add(call);
                calls.RemoveAt(i--);
                call.Owner.ScheduledCalls--;
            }
        }
        if (dueCalls.Count > 1)
        {
            dueCalls.Sort(DueOrder.Instance);
        }
        foreach (var call in dueCalls)
        {
            if (!call.Owner.IsDestroyed)
            {
                call.Operation();
            }
        }
        dueCalls.Clear();

        dueCoroutines.Clear();
        foreach (var c in coroutines)
        {
            if (c.ResumeFrame <= frame && c.ResumeAt <= now)
            {
                dueCoroutines.Add(c);
            }
        }
        foreach (var c in dueCoroutines)
        {
            if (c.IsRunning && !Advance(c))
            {
                Drop(c);
            }
        }
        dueCoroutines.Clear();
    }

    private void Drop(Coroutine coroutine)
    {
        if (coroutines.Remove(coroutine))
        {
            coroutine.Owner.RunningSequences--;
        }
    }

    /// <summary>Runs one step; false when the sequence has ended.</summary>
    private bool Advance(Coroutine coroutine)
    {
        if (!coroutine.IsRunning)
        {
            return false;
        }
        if (!coroutine.Routine.MoveNext())
        {
            coroutine.IsRunning = false;
            return false;
        }
        if (!coroutine.IsRunning)
        {
            return false;
        }
        coroutine.ResumeFrame = clock.FrameCount + 1;
        coroutine.ResumeAt = coroutine.Routine.Current is WaitForSeconds wait ? clock.Time + wait.Seconds : clock.Time;
        return true;
    }

    private readonly record struct DelayedCall(Component Owner, Action Operation, double DueAt, long ScheduledFrame);

    /// <summary>Earliest due first; one shared instance so sorting allocates nothing.</summary>
    private sealed class DueOrder : IComparer<DelayedCall>
    {
        public static readonly DueOrder Instance = new();

        public int Compare(DelayedCall a, DelayedCall b) => a.DueAt.CompareTo(b.DueAt);
    }
}
