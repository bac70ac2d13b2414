/*
 * Works out by reflection, once per component type, which per-frame and visibility methods the
 * type overrides, and caches the answer as flags that ComponentRegistry tests when it registers,
 * unregisters or notifies a component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Arcline.Platform.Objects;

/// <summary>Which per-frame hooks a component type overrides, so the runtime calls only those.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Visibility = 8,
}

internal static class ComponentHookTable
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static ComponentHooks Compute(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "Update")) hooks |= ComponentHooks.Update;
        if (Overrides(type, "FixedUpdate")) hooks |= ComponentHooks.FixedUpdate;
        if (Overrides(type, "LateUpdate")) hooks |= ComponentHooks.LateUpdate;
        // One flag covers both methods, so a type overriding just one also gets the other's empty
        // base call.
        if (Overrides(type, "OnBecameVisible") || Overrides(type, "OnBecameInvisible")) hooks |= ComponentHooks.Visibility;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override's base definition sits on Component, while a method hidden with "new" is its
        // own; the last test rejects an inherited no-op.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
