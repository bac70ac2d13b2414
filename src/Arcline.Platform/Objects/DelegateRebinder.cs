/*
 * Points copied handlers at the copies of their targets. Remap splits a handler with several
 * entries into single ones, RemapSingle looks up each target in the map of template to copy, and a
 * binder cached per delegate type and method creates the new delegate. A handler with no target in
 * the map comes back as the same instance.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Arcline.Platform.Objects;

/// <summary>
/// Rebinds handlers whose target is an object, transform or component inside a template to the
/// target's copy. Each handler method gets a generated constructor call (what <c>new
/// Action(copy.Method)</c> compiles to), made once and kept.
/// </summary>
internal static class DelegateRebinder
{
    private static readonly ConcurrentDictionary<(Type Delegate, MethodInfo Method), Func<object, Delegate>> Binders = new();

    public static Delegate? Remap(Delegate? handler, Dictionary<object, object> map)
    {
        if (handler is null)
        {
            return null;
        }
        if (handler.HasSingleTarget)
        {
            return RemapSingle(handler, map);
        }
        Delegate? result = null;
        var changed = false;
        foreach (var single in handler.GetInvocationList())
        {
            var rebound = RemapSingle(single, map);
            changed |= !ReferenceEquals(rebound, single);
            // Entries that were not rebound are combined too, so the call order stays: A, B, C
            // with only B in the map gives A, B's copy, C.
            result = Delegate.Combine(result, rebound);
        }
        return changed ? result : handler;
    }

    private static Delegate RemapSingle(Delegate handler, Dictionary<object, object> map)
    {
        // A static method's handler usually has a null target and is kept.
        if (handler.Target is not { } target || !map.TryGetValue(target, out var copy))
        {
            return handler;
        }
        var binder = Binders.GetOrAdd((handler.GetType(), handler.Method), static key => BuildBinder(key.Delegate, key.Method));
        return binder(copy);
    }

    private static Func<object, Delegate> BuildBinder(Type delegateType, MethodInfo method)
    {
        var constructor = delegateType.GetConstructor([typeof(object), typeof(IntPtr)]);
        if (constructor is null || method.IsGenericMethodDefinition)
        {
            return copy => Delegate.CreateDelegate(delegateType, copy, method);
        }
        // Skipping visibility checks lets the generated code bind private methods and lambdas.
        var binder = new DynamicMethod("Bind" + method.Name, typeof(Delegate), [typeof(object)], typeof(DelegateRebinder).Module, skipVisibility: true);
        var il = binder.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        // Ldftn takes this exact method, with no virtual lookup on the copy.
        il.Emit(OpCodes.Ldftn, method);
        il.Emit(OpCodes.Newobj, constructor);
        il.Emit(OpCodes.Ret);
        return binder.CreateDelegate<Func<object, Delegate>>();
    }
}
