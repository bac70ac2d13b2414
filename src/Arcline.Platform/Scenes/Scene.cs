using System.Runtime.InteropServices;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Scenes;

/// <summary>
/// One loaded scene: its live objects and the operations components use to create, find and
/// remove objects. Objects added while the scene is being built wake together once it is built.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new();
    private readonly List<GameObject> deferredRoots = new();
    private readonly List<PendingRemoval> removals = new();
    private readonly List<Transform> subtree = new();
    private readonly ListPool<Transform> removalTrees = new();
    private readonly List<GameObject> removedObjects = new();
    private readonly List<int> removedIndices = new();
    private long nextSceneOrder;

    internal Scene(GameRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameRuntime Runtime { get; }

    public string Name { get; }

    /// <summary>Position in the build list; -1 for a scene that is not in it.</summary>
    public int BuildIndex { get; }

    public Scheduler Scheduler => Runtime.Scheduler;

    /// <summary>Every live object, parents before their children.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    internal bool IsBuilding { get; set; }

    /// <summary>While another scene replaces this one: removals now are the unload, not the game's doing.</summary>
    public bool IsUnloading { get; private set; }

    private Camera? mainCamera;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCamera is { IsActiveAndEnabled: true } && mainCamera.Tag == Camera.MainCameraTag)
            {
                return mainCamera;
            }
            Camera? first = null;
            foreach (var go in objects)
            {
                if (!go.ActiveInHierarchy)
                {
                    continue;
                }
                var camera = go.GetComponent<Camera>();
                if (camera is not { Enabled: true })
                {
                    continue;
                }
                if (go.Tag == Camera.MainCameraTag)
                {
                    return mainCamera = camera;
                }
                first ??= camera;
            }
            return mainCamera = first;
        }
    }

    /// <summary>Puts a built object tree into the scene.</summary>
    public GameObject Add(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Scene is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' is already in scene '{root.Scene.Name}'");
        }
        if (root.Transform.Parent is { } parent && parent.GameObject.Scene != this)
        {
            throw new InvalidOperationException($"'{root.Name}' has a parent outside scene '{Name}'");
        }
        subtree.Clear();
        root.Transform.CollectSubtree(subtree);
        foreach (var t in subtree)
        {
            t.GameObject.Scene = this;
            t.GameObject.SceneOrder = nextSceneOrder++;
            objects.Add(t.GameObject);
        }
        if (IsBuilding)
        {
            deferredRoots.Add(root);
        }
        else if (root.ActiveInHierarchy)
        {
            Runtime.Registry.Activate(root);
        }
        return root;
    }

    /// <summary>Makes an empty object at the origin in this scene.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, keepWorldPlacement: false);
        }
        return Add(go);
    }

    /// <summary>Copies a template (or a live object) with its whole tree into the scene at a world placement.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = TemplateCopier.Copy(template);
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, keepWorldPlacement: false);
        }
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return Add(copy);
    }

    public GameObject Instantiate(GameObject template) =>
        Instantiate(template, template.Transform.LocalPosition, template.Transform.LocalRotation);

    /// <summary>Removes the object and its children at the end of this frame, or after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(GameObject go, float delaySeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (go.IsDestroyed)
        {
            return;
        }
        removals.Add(new PendingRemoval(go, null, Runtime.Clock.Time + Math.Max(0f, delaySeconds)));
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        removals.Add(new PendingRemoval(null, component, Runtime.Clock.Time));
    }

    /// <summary>Keeps the object (a root) alive when another scene loads.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Asked of the scene the object is in, like every other scene operation")]
    public void KeepAcrossLoads(GameObject go)
    {
        if (go.Transform.Parent is not null)
        {
            go.Transform.DetachFromParent();
        }
        go.SurvivesSceneLoads = true;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
        {
            if (go.Tag == tag && go.ActiveInHierarchy && !go.IsDestroyed)
            {
                return go;
            }
        }
        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        foreach (var go in objects)
        {
            if (go.Tag == tag && go.ActiveInHierarchy && !go.IsDestroyed)
            {
                into.Add(go);
            }
        }
    }

    /// <summary>The first active object with the name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var go in objects)
        {
            if (go.Name == name && go.ActiveInHierarchy && !go.IsDestroyed)
            {
                return go;
            }
        }
        return null;
    }

    /// <summary>The first live component of a type on an active object, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var go in objects)
        {
            if (go.ActiveInHierarchy && !go.IsDestroyed && go.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    internal void FinishBuilding()
    {
        IsBuilding = false;
        foreach (var root in deferredRoots)
        {
            if (root.ActiveInHierarchy && !root.IsDestroyed)
            {
                Runtime.Registry.Activate(root);
            }
        }
        deferredRoots.Clear();
    }

    internal void OnActiveInHierarchyChanged(GameObject go, bool wasActive)
    {
        if (IsBuilding || go.IsDestroyed)
        {
            return;
        }
        var isActive = go.ActiveInHierarchy;
        if (isActive == wasActive)
        {
            return;
        }
        if (isActive)
        {
            Runtime.Registry.Activate(go);
        }
        else
        {
            Runtime.Registry.Deactivate(go);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (!IsBuilding)
        {
            Runtime.Registry.OnComponentAdded(component);
        }
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        if (!IsBuilding)
        {
            Runtime.Registry.OnEnabledChanged(component);
        }
    }

    /// <summary>
    /// Carries out the removals that are due, in the order they were asked for; removals asked
    /// for by the hooks that run here are carried out in the same pass when due.
    /// </summary>
    internal void ProcessRemovals()
    {
        if (removals.Count == 0)
        {
            return;
        }
        var now = Runtime.Clock.Time;
        var registry = Runtime.Registry;
        try
        {
            // Entries not yet due slide down over the carried-out ones in one pass; hooks only
            // ever append behind the read position.
            var kept = 0;
            for (var i = 0; i < removals.Count; i++)
            {
                var removal = removals[i];
                if (removal.DueAt > now)
                {
                    removals[kept++] = removal;
                    continue;
                }
                if (removal.Object is not null)
                {
                    RemoveNow(removal.Object);
                }
                else if (removal.Component is { IsDestroyed: false } component)
                {
                    registry.Destroy(component);
                    component.GameObject.RemoveComponentEntry(component);
                }
            }
            removals.RemoveRange(kept, removals.Count - kept);
        }
        finally
        {
            DropRemovedObjects();
        }
    }

    /// <summary>OnDisable and OnDestroy for the whole tree, children first for OnDestroy; the object list is tidied once per batch.</summary>
    internal void RemoveNow(GameObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }
        var tree = removalTrees.Rent();
        root.Transform.CollectSubtree(tree);
        Runtime.Registry.Deactivate(root);
        for (var i = tree.Count - 1; i >= 0; i--)
        {
            var go = tree[i].GameObject;
            var components = go.Components;
            for (var c = 0; c < components.Count; c++)
            {
                Runtime.Registry.Destroy(components[c]);
            }
            if (!go.IsDestroyed && go.Scene == this)
            {
                removedObjects.Add(go);
            }
            go.IsDestroyed = true;
        }
        if (root.Transform.Parent is not null)
        {
            root.Transform.SetParent(null, keepWorldPlacement: false);
        }
        removalTrees.Return(tree);
    }

    /// <summary>
    /// Takes the removed objects out of the list, keeping the order of the others. The list is in
    /// <see cref="GameObject.SceneOrder"/> order, so each removed object is found by a binary
    /// search and the survivors between them slide down as blocks of references: the objects
    /// that stay are never read, which matters when thousands live and a few go each frame.
    /// </summary>
    private void DropRemovedObjects()
    {
        if (removedObjects.Count == 0)
        {
            return;
        }
        foreach (var go in removedObjects)
        {
            if (IndexOf(go) is var index and >= 0)
            {
                removedIndices.Add(index);
            }
        }
        removedObjects.Clear();
        if (removedIndices.Count == 0)
        {
            return;
        }
        removedIndices.Sort();
        var items = CollectionsMarshal.AsSpan(objects);
        var write = removedIndices[0];
        for (var r = 0; r < removedIndices.Count; r++)
        {
            var blockStart = removedIndices[r] + 1;
            var blockEnd = r + 1 < removedIndices.Count ? removedIndices[r + 1] : items.Length;
            if (blockEnd <= blockStart)
            {
                continue;
            }
            items[blockStart..blockEnd].CopyTo(items[write..]);
            write += blockEnd - blockStart;
        }
        objects.RemoveRange(write, objects.Count - write);
        removedIndices.Clear();
    }

    /// <summary>Where the object sits in the list, or -1.</summary>
    private int IndexOf(GameObject go)
    {
        var order = go.SceneOrder;
        int low = 0, high = objects.Count - 1;
        while (low <= high)
        {
            var middle = low + ((high - low) >> 1);
            var found = objects[middle].SceneOrder;
            if (found == order)
            {
                return objects[middle] == go ? middle : -1;
            }
            if (found < order)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return -1;
    }

    /// <summary>Removes everything but the survivors, which are handed over to <paramref name="next"/>.</summary>
    internal void UnloadInto(Scene next)
    {
        IsUnloading = true;
        removals.Clear();
        var roots = new List<GameObject>();
        foreach (var go in objects)
        {
            if (go.Transform.Parent is null)
            {
                roots.Add(go);
            }
        }
        foreach (var root in roots)
        {
            if (root.SurvivesSceneLoads && !root.IsDestroyed)
            {
                var tree = new List<Transform>();
                root.Transform.CollectSubtree(tree);
                foreach (var t in tree)
                {
                    objects.Remove(t.GameObject);
                    t.GameObject.Scene = next;
                    t.GameObject.SceneOrder = next.nextSceneOrder++;
                    next.objects.Add(t.GameObject);
                }
            }
            else
            {
                RemoveNow(root);
            }
        }
        DropRemovedObjects();
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";

    private readonly record struct PendingRemoval(GameObject? Object, Component? Component, double DueAt);
}
