namespace Arcline.Platform.Objects;

/// <summary>
/// Copies a template's whole object tree with its components' field values. References to
/// objects, transforms and components inside the template are remapped to their copies, as are
/// handlers bound to components inside it; references outside the template are kept. Field
/// values go through a copy plan built once per component type, and the bookkeeping of a copy
/// is reused, so a copy allocates little beyond the new objects themselves.
/// </summary>
internal static class TemplateCopier
{
    // One spare set of bookkeeping per thread; a copy started while another is running on the
    // same thread (from a constructor, say) simply makes its own.
    [ThreadStatic] private static CopyScratch? spare;

    public static GameObject Copy(GameObject template)
    {
        var scratch = spare ?? new CopyScratch();
        spare = null;
        try
        {
            var copy = CopyTree(template, null, scratch);
            foreach (var pending in scratch.Pairs)
            {
                pending.Plan.CopyFields(pending.Source, pending.Copy, scratch.Map);
            }
            return copy;
        }
        finally
        {
            scratch.Clear();
            spare = scratch;
        }
    }

    private static GameObject CopyTree(GameObject source, GameObject? parent, CopyScratch scratch)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        scratch.Map[source] = copy;
        scratch.Map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (parent is not null)
        {
            copy.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        }
        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }
            var plan = ComponentCopyPlan.For(component.GetType());
            var clone = plan.Create();
            clone.Enabled = component.Enabled;
            copy.AddComponent(clone);
            scratch.Map[component] = clone;
            scratch.Pairs.Add(new PendingFields(component, clone, plan));
        }
        var transform = source.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CopyTree(transform.GetChild(i).GameObject, copy, scratch);
        }
        return copy;
    }

    private readonly record struct PendingFields(Component Source, Component Copy, ComponentCopyPlan Plan);

    private sealed class CopyScratch
    {
        public Dictionary<object, object> Map { get; } = new(ReferenceEqualityComparer.Instance);

        public List<PendingFields> Pairs { get; } = new();

        public void Clear()
        {
            Map.Clear();
            Pairs.Clear();
        }
    }
}
