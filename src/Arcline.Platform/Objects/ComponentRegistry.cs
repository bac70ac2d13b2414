using Arcline.Platform.Drawing;

namespace Arcline.Platform.Objects;

/// <summary>
/// Keeps every live component in the lists of the hooks it overrides and runs the lifecycle:
/// Awake and OnEnable when an object becomes active, Start before its first frame, OnDisable and
/// OnDestroy on the way out. Lists are walked over a snapshot so hooks may add and remove freely.
/// Leaving a list costs the same however many components live: the per-frame lists close their
/// holes when next walked; the renderer list, walked by index by visibility while its hooks may
/// switch renderers off, keeps its holes until they are a fair share of it.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly OrderedComponentList<Component> updaters = new(RegistrySlot.Update);
    private readonly OrderedComponentList<Component> fixedUpdaters = new(RegistrySlot.FixedUpdate);
    private readonly OrderedComponentList<Component> lateUpdaters = new(RegistrySlot.LateUpdate);
    private readonly OrderedComponentList<Renderer> renderers = new(RegistrySlot.Renderer);
    private readonly DrawOrder drawOrder = new();
    private readonly List<Component> startQueue = new();
    private readonly ListPool<Transform> transformLists = new();
    private readonly ListPool<Component> componentLists = new();
    private Component[] snapshot = new Component[64];
    private readonly Scheduler scheduler;

    public ComponentRegistry(Scheduler scheduler)
    {
        this.scheduler = scheduler;
    }

    /// <summary>The registered renderers in registration order, with nulls where some left: skip them.</summary>
    public IReadOnlyList<Renderer?> RenderersWithHoles => renderers.WithHoles();

    /// <summary>The enabled renderers in the order a host draws them.</summary>
    public IReadOnlyList<Renderer> RenderersInDrawOrder => drawOrder.Items;

    public int UpdaterCount => updaters.Count;

    public int LateUpdaterCount => lateUpdaters.Count;

    /// <summary>Brings an object that just became active in the hierarchy (and its active descendants) to life.</summary>
    public void Activate(GameObject root)
    {
        var objects = transformLists.Rent();
        CollectActive(root.Transform, objects);
        foreach (var t in objects)
        {
            var go = t.GameObject;
            if (!go.ActiveInHierarchy || go.IsDestroyed)
            {
                continue;
            }
            for (var i = 0; i < go.Components.Count; i++)
            {
                var c = go.Components[i];
                if (!c.Awoken && !c.IsDestroyed)
                {
                    c.Awoken = true;
                    c.Awake();
                }
            }
            for (var i = 0; i < go.Components.Count; i++)
            {
                EnableIfDue(go.Components[i]);
            }
        }
        transformLists.Return(objects);
    }

    public void Deactivate(GameObject root)
    {
        var objects = transformLists.Rent();
        root.Transform.CollectSubtree(objects);
        var components = componentLists.Rent();
        foreach (var t in objects)
        {
            components.AddRange(t.GameObject.Components);
            foreach (var c in components)
            {
                DisableIfNotified(c);
            }
            components.Clear();
        }
        componentLists.Return(components);
        transformLists.Return(objects);
    }

    public void OnComponentAdded(Component c)
    {
        if (!c.GameObject.ActiveInHierarchy)
        {
            return;
        }
        c.Awoken = true;
        c.Awake();
        EnableIfDue(c);
    }

    public void OnEnabledChanged(Component c)
    {
        if (c.Enabled)
        {
            if (c.Awoken)
            {
                EnableIfDue(c);
            }
        }
        else
        {
            DisableIfNotified(c);
        }
    }

    public void EnableIfDue(Component c)
    {
        if (c.EnabledNotified || c.IsDestroyed || !c.IsActiveAndEnabled)
        {
            return;
        }
        c.EnabledNotified = true;
        Register(c);
        c.OnEnable();
        if (!c.Started && !c.StartQueued && c.EnabledNotified)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
    }

    private void DisableIfNotified(Component c)
    {
        if (!c.EnabledNotified)
        {
            return;
        }
        c.EnabledNotified = false;
        Unregister(c);
        scheduler.StopAll(c);
        c.OnDisable();
    }

    /// <summary>Removes a component for good: OnDisable if it was enabled, OnDestroy if it had woken.</summary>
    public void Destroy(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        DisableIfNotified(c);
        c.IsDestroyed = true;
        if (c.Awoken)
        {
            c.OnDestroy();
        }
        scheduler.Forget(c);
    }

    public void RunPendingStarts()
    {
        if (startQueue.Count == 0)
        {
            return;
        }
        var count = TakeSnapshot(startQueue);
        startQueue.Clear();
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            snapshot[i] = null!;
            c.StartQueued = false;
            if (!c.Started && c.IsActiveAndEnabled)
            {
                c.Started = true;
                c.Start();
            }
        }
    }

    /// <summary>Takes an enabled component out of the LateUpdate walk while it has nothing to do; it stays enabled.</summary>
    public void LeaveLateUpdate(Component c) => lateUpdaters.Remove(c);

    /// <summary>Puts a component that left the LateUpdate walk back, at its end; nothing for one not enabled or already in it.</summary>
    public void RejoinLateUpdate(Component c)
    {
        if (c.EnabledNotified && c.Slots.Get(RegistrySlot.LateUpdate) < 0 && (ComponentHookTable.For(c.GetType()) & ComponentHooks.LateUpdate) != 0)
        {
            lateUpdaters.Add(c);
        }
    }

    public void RunUpdate() => Run(updaters, ComponentHooks.Update);

    public void RunFixedUpdate() => Run(fixedUpdaters, ComponentHooks.FixedUpdate);

    public void RunLateUpdate() => Run(lateUpdaters, ComponentHooks.LateUpdate);

    private void Run(OrderedComponentList<Component> list, ComponentHooks hook)
    {
        var count = TakeSnapshot(list.Compacted());
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            snapshot[i] = null!;
            if (!c.Started || !c.EnabledNotified)
            {
                continue;
            }
            switch (hook)
            {
                case ComponentHooks.Update: c.Update(); break;
                case ComponentHooks.FixedUpdate: c.FixedUpdate(); break;
                case ComponentHooks.LateUpdate: c.LateUpdate(); break;
            }
        }
    }

    private int TakeSnapshot(List<Component> list)
    {
        if (snapshot.Length < list.Count)
        {
            snapshot = new Component[Math.Max(list.Count, snapshot.Length * 2)];
        }
        list.CopyTo(snapshot);
        return list.Count;
    }

    private void Register(Component c)
    {
        var hooks = ComponentHookTable.For(c.GetType());
        if ((hooks & ComponentHooks.Update) != 0) updaters.Add(c);
        if ((hooks & ComponentHooks.FixedUpdate) != 0) fixedUpdaters.Add(c);
        if ((hooks & ComponentHooks.LateUpdate) != 0) lateUpdaters.Add(c);
        if (c is Renderer r)
        {
            renderers.Add(r);
            drawOrder.Add(r);
        }
    }

    private void Unregister(Component c)
    {
        var hooks = ComponentHookTable.For(c.GetType());
        if ((hooks & ComponentHooks.Update) != 0) updaters.Remove(c);
        if ((hooks & ComponentHooks.FixedUpdate) != 0) fixedUpdaters.Remove(c);
        if ((hooks & ComponentHooks.LateUpdate) != 0) lateUpdaters.Remove(c);
        if (c is Renderer r)
        {
            drawOrder.Remove(r);
            renderers.Remove(r);
            if (r.IsVisible)
            {
                // A renderer that goes away leaves the screen as far as its object can tell.
                r.IsVisible = false;
                NotifyVisibility(r.GameObject, visible: false);
            }
        }
    }

    public static void NotifyVisibility(GameObject go, bool visible)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((ComponentHookTable.For(c.GetType()) & ComponentHooks.Visibility) == 0 || c.IsDestroyed)
            {
                continue;
            }
            if (visible) c.OnBecameVisible();
            else c.OnBecameInvisible();
        }
    }

    private static void CollectActive(Transform t, List<Transform> into)
    {
        if (!t.GameObject.ActiveInHierarchy)
        {
            return;
        }
        into.Add(t);
        foreach (var child in t.Children)
        {
            CollectActive(child, into);
        }
    }
}
