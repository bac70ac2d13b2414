using Arcline.Platform.Objects;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Arcline.Platform.Physics;

/// <summary>
/// Turns Aether's contact callbacks into one enter and one leave per collider pair. Aether calls
/// back inside <c>World.Step</c>, where the world is locked, and per fixture child pair, so the
/// callbacks only count; the pairs whose count changed are compared with what the components
/// were told and the differences are delivered after the step. A pair that stops and starts
/// touching within one step (a fixture rebuilt, a body retyped) therefore says nothing.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactPair> pairs = new();
    private readonly Stack<ContactPair> spare = new();
    private readonly List<ContactPair> dirty = new();
    private readonly List<ContactPair> manual = new();
    private Component[] receivers = new Component[16];
    private bool dispatching;

    public ContactTracker(World world)
    {
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
    }

    /// <summary>Pairs known now, touching or waiting to report a leave.</summary>
    public int PairCount => pairs.Count;

    /// <summary>Called by the runtime's sensor pass for each overlap it finds; <paramref name="stamp"/> names the pass.</summary>
    public void MarkManualTouch(FixtureSet a, FixtureSet b, int stamp)
    {
        var pair = Acquire(a, b);
        pair.ManualStamp = stamp;
        if (!pair.ManualTouching)
        {
            pair.ManualTouching = true;
            pair.ManualIndex = manual.Count;
            manual.Add(pair);
            MarkDirty(pair);
        }
    }

    /// <summary>Ends the manual overlaps that the pass with <paramref name="stamp"/> did not see again.</summary>
    public void EndManualPass(int stamp)
    {
        for (var i = manual.Count - 1; i >= 0; i--)
        {
            var pair = manual[i];
            if (pair.ManualStamp != stamp)
            {
                pair.ManualTouching = false;
                RemoveManualAt(i);
                MarkDirty(pair);
            }
        }
    }

    /// <summary>A collider left the world: whatever it touched stops touching it.</summary>
    public void Forget(FixtureSet collider)
    {
        // Pairs leave the list only when resolved, so walking it here is safe.
        foreach (var pair in collider.Pairs)
        {
            pair.NativeTouches = 0;
            if (pair.ManualTouching)
            {
                pair.ManualTouching = false;
                RemoveManualAt(pair.ManualIndex);
            }
            MarkDirty(pair);
        }
    }

    /// <summary>Delivers the enters and leaves due; what a handler changes is delivered in the same pass.</summary>
    public void Dispatch()
    {
        if (dispatching)
        {
            return;
        }
        dispatching = true;
        var done = 0;
        try
        {
            while (done < dirty.Count)
            {
                var pair = dirty[done++];
                pair.IsDirty = false;
                Resolve(pair);
            }
        }
        finally
        {
            dirty.RemoveRange(0, done);
            dispatching = false;
        }
    }

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is FixtureSet a && contact.FixtureB.Tag is FixtureSet b)
        {
            var pair = Acquire(a, b);
            pair.NativeTouches++;
            if (!pair.Reported && !contact.FixtureA.IsSensor && !contact.FixtureB.IsSensor)
            {
                pair.CapturePoints(contact);
            }
            MarkDirty(pair);
        }
        // Never veto: a contact vetoed here stops touching and begins again every step.
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is FixtureSet a && contact.FixtureB.Tag is FixtureSet b
            && pairs.TryGetValue(ContactPair.KeyOf(a, b), out var pair) && pair.NativeTouches > 0)
        {
            pair.NativeTouches--;
            MarkDirty(pair);
        }
    }

    private ContactPair Acquire(FixtureSet a, FixtureSet b)
    {
        var key = ContactPair.KeyOf(a, b);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
            pair.Start(a, b);
            pairs.Add(key, pair);
        }
        return pair;
    }

    private void MarkDirty(ContactPair pair)
    {
        if (!pair.IsDirty)
        {
            pair.IsDirty = true;
            dirty.Add(pair);
        }
    }

    private void RemoveManualAt(int index)
    {
        var last = manual.Count - 1;
        var leaving = manual[index];
        if (index != last)
        {
            manual[index] = manual[last];
            manual[index].ManualIndex = index;
        }
        manual.RemoveAt(last);
        leaving.ManualIndex = -1;
    }

    private void Resolve(ContactPair pair)
    {
        var touching = pair.IsTouching;
        var trigger = pair.A.Collider.IsTrigger || pair.B.Collider.IsTrigger;
        if (pair.Reported && (!touching || pair.ReportedAsTrigger != trigger))
        {
            pair.Reported = false;
            pair.ForgetPoints();
            // Solid contacts have no leave notification.
            if (pair.ReportedAsTrigger)
            {
                DeliverTrigger(pair, enter: false);
            }
        }
        if (!pair.Reported && touching && pair.A.IsRegistered && pair.B.IsRegistered)
        {
            pair.Reported = true;
            pair.ReportedAsTrigger = trigger;
            pair.BodyObjectA = pair.A.Carrier?.Component.GameObjectOrNull;
            pair.BodyObjectB = pair.B.Carrier?.Component.GameObjectOrNull;
            if (trigger)
            {
                DeliverTrigger(pair, enter: true);
            }
            else
            {
                DeliverCollision(pair);
            }
        }
        if (pair.IsIdle)
        {
            pairs.Remove(pair.Key);
            pair.Unlink();
            pair.Clear();
            spare.Push(pair);
        }
    }

    private void DeliverTrigger(ContactPair pair, bool enter)
    {
        // Handlers may change the pair; both sides hear about the same two colliders.
        var (a, b, bodyObjectA, bodyObjectB) = (pair.A, pair.B, pair.BodyObjectA, pair.BodyObjectB);
        DeliverTrigger(a.Collider.GameObjectOrNull, bodyObjectA, b.Collider, enter);
        DeliverTrigger(b.Collider.GameObjectOrNull, bodyObjectB, a.Collider, enter);
    }

    private void DeliverCollision(ContactPair pair)
    {
        var (a, b, bodyObjectA, bodyObjectB) = (pair.A, pair.B, pair.BodyObjectA, pair.BodyObjectB);
        var forA = new Collision2D(a.Collider, b.Collider, pair.PointsFor(a));
        var forB = new Collision2D(b.Collider, a.Collider, pair.PointsFor(b));
        DeliverCollision(a.Collider.GameObjectOrNull, bodyObjectA, forA);
        DeliverCollision(b.Collider.GameObjectOrNull, bodyObjectB, forB);
    }

    /// <summary>To the collider's own object, then to its rigid body's object when that is another one.</summary>
    private void DeliverTrigger(GameObject? colliderObject, GameObject? bodyObject, Collider2D other, bool enter)
    {
        DeliverTrigger(colliderObject, other, enter);
        if (bodyObject != colliderObject)
        {
            DeliverTrigger(bodyObject, other, enter);
        }
    }

    private void DeliverCollision(GameObject? colliderObject, GameObject? bodyObject, Collision2D collision)
    {
        DeliverCollision(colliderObject, collision);
        if (bodyObject != colliderObject)
        {
            DeliverCollision(bodyObject, collision);
        }
    }

    private void DeliverTrigger(GameObject? target, Collider2D other, bool enter)
    {
        var count = Snapshot(target);
        for (var i = 0; i < count; i++)
        {
            var c = receivers[i];
            receivers[i] = null!;
            if (c.IsDestroyed)
            {
                continue;
            }
            if (enter) c.OnTriggerEnter2D(other);
            else c.OnTriggerExit2D(other);
        }
    }

    private void DeliverCollision(GameObject? target, Collision2D collision)
    {
        var count = Snapshot(target);
        for (var i = 0; i < count; i++)
        {
            var c = receivers[i];
            receivers[i] = null!;
            if (!c.IsDestroyed)
            {
                c.OnCollisionEnter2D(collision);
            }
        }
    }

    /// <summary>Copies a live object's components, so a handler may add or remove components freely.</summary>
    private int Snapshot(GameObject? target)
    {
        if (target is not { IsDestroyed: false })
        {
            return 0;
        }
        var components = target.Components;
        if (receivers.Length < components.Count)
        {
            receivers = new Component[Math.Max(components.Count, receivers.Length * 2)];
        }
        for (var i = 0; i < components.Count; i++)
        {
            receivers[i] = components[i];
        }
        return components.Count;
    }
}
