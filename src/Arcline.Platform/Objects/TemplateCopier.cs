using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Arcline.Platform.Objects;

/// <summary>
/// Copies a template's whole object tree with its components' field values. References to
/// objects, transforms and components inside the template are remapped to their copies, as are
/// handlers bound to components inside it; references outside the template are kept.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Copy(GameObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var copy = CopyTree(template, null, map, pairs);
        foreach (var (source, target) in pairs)
        {
            foreach (var field in FieldsOf(source.GetType()))
            {
                field.SetValue(target, Remap(field.GetValue(source), map));
            }
        }
        return copy;
    }

    private static GameObject CopyTree(GameObject source, GameObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (parent is not null)
        {
            copy.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        }
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }
            var clone = (Component)(Activator.CreateInstance(component.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{component.GetType().Name} needs a parameterless constructor to be copied"));
            clone.Enabled = component.Enabled;
            copy.AddComponent(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }
        foreach (var child in source.Transform.Children)
        {
            CopyTree(child.GameObject, copy, map, pairs);
        }
        return copy;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate handler:
                return RemapDelegate(handler, map);
            case Array array when NeedsElementRemap(array.GetType().GetElementType()!):
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(Remap(array.GetValue(i), map), i);
                }
                return arrayCopy;
            case Array array:
                return array.Clone();
            case IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }
                return listCopy;
            default:
                return value;
        }
    }

    private static bool NeedsElementRemap(Type elementType) =>
        typeof(GameObject).IsAssignableFrom(elementType)
        || typeof(Transform).IsAssignableFrom(elementType)
        || typeof(Component).IsAssignableFrom(elementType)
        || typeof(Delegate).IsAssignableFrom(elementType)
        || elementType == typeof(object);

    private static Delegate? RemapDelegate(Delegate handler, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var single in handler.GetInvocationList())
        {
            var target = single.Target is not null && map.TryGetValue(single.Target, out var mapped) ? mapped : single.Target;
            var rebound = ReferenceEquals(target, single.Target) ? single : Delegate.CreateDelegate(single.GetType(), target, single.Method);
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NotCopiedAttribute), inherit: false) && !field.IsInitOnly)
                {
                    fields.Add(field);
                }
            }
        }
        return fields.ToArray();
    });
}
