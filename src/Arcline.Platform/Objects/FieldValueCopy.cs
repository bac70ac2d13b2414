using System.Collections.Concurrent;
using System.Reflection;

namespace Arcline.Platform.Objects;

/// <summary>
/// How a value of a field's declared type is carried into a copy. Objects, transforms and
/// components are looked up in the map of template to copy (kept when outside it); handlers are
/// rebound when bound to something inside it; arrays and lists are copied with their elements
/// remapped the same way; other values are shared. A field declared as an interface or
/// <see cref="object"/> decides by what it holds.
/// </summary>
internal static class FieldValueCopy
{
    private static readonly ConcurrentDictionary<Type, Delegate?> Copiers = new();
    private static readonly ConcurrentDictionary<Type, Func<object, Dictionary<object, object>, object>?> ByRuntimeType = new();

    /// <summary>A <c>Func&lt;T, map, T&gt;</c> for the type, or null when its values are shared as they are.</summary>
    public static Delegate? For(Type type) => Copiers.GetOrAdd(type, Build);

    /// <summary>The copy of a value whose declared type says nothing of what it holds.</summary>
    public static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate handler:
                return DelegateRebinder.Remap(handler, map);
            default:
                var copier = ByRuntimeType.GetOrAdd(value.GetType(), BuildBoxed);
                return copier is null ? value : copier(value, map);
        }
    }

    private static Delegate? Build(Type type)
    {
        if (type.IsValueType || type == typeof(string))
        {
            return null;
        }
        if (typeof(GameObject).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
        {
            return Make(nameof(Mapped), type);
        }
        if (type == typeof(object) || type.IsInterface || type == typeof(Array) || type == typeof(Delegate) || type == typeof(MulticastDelegate))
        {
            return Make(nameof(ByContent), type);
        }
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            return Make(nameof(Rebound), type);
        }
        if (type.IsSZArray)
        {
            var element = type.GetElementType()!;
            return For(element) is null ? Make(nameof(ClonedArray), element) : Make(nameof(RemappedArray), element);
        }
        if (type.IsArray)
        {
            return Make(nameof(ClonedMultiArray), type);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            return For(element) is null ? Make(nameof(ClonedList), element) : Make(nameof(RemappedList), element);
        }
        return null;
    }

    private static Func<object, Dictionary<object, object>, object>? BuildBoxed(Type runtimeType)
    {
        if (For(runtimeType) is not { } typed)
        {
            return null;
        }
        var boxed = typeof(FieldValueCopy).GetMethod(nameof(Boxed), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(runtimeType);
        return (Func<object, Dictionary<object, object>, object>)boxed.Invoke(null, [typed])!;
    }

    private static Func<object, Dictionary<object, object>, object> Boxed<T>(Func<T, Dictionary<object, object>, T> typed) =>
        (value, map) => typed((T)value, map)!;

    private static Delegate Make(string name, Type type)
    {
        var method = typeof(FieldValueCopy).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type);
        return (Delegate)method.Invoke(null, null)!;
    }

    private static Func<T, Dictionary<object, object>, T> Mapped<T>() where T : class =>
        static (value, map) => value is not null && map.TryGetValue(value, out var mapped) ? (T)mapped : value!;

    private static Func<T, Dictionary<object, object>, T> ByContent<T>() where T : class =>
        static (value, map) => (T)Remap(value, map)!;

    private static Func<T, Dictionary<object, object>, T> Rebound<T>() where T : Delegate =>
        static (value, map) => (T)DelegateRebinder.Remap(value, map)!;

    private static Func<T[], Dictionary<object, object>, T[]> ClonedArray<T>() =>
        static (value, _) => value is null ? null! : (T[])value.Clone();

    private static Func<T, Dictionary<object, object>, T> ClonedMultiArray<T>() where T : class =>
        static (value, _) => value is null ? null! : (T)((Array)(object)value).Clone();

    private static Func<T[], Dictionary<object, object>, T[]> RemappedArray<T>()
    {
        var element = (Func<T, Dictionary<object, object>, T>)For(typeof(T))!;
        return (value, map) =>
        {
            if (value is null)
            {
                return null!;
            }
            var copy = new T[value.Length];
            for (var i = 0; i < value.Length; i++)
            {
                copy[i] = element(value[i], map);
            }
            return copy;
        };
    }

    // A list of a type derived from List<T> is shared, not turned into a plain list.
    private static Func<List<T>, Dictionary<object, object>, List<T>> ClonedList<T>() =>
        static (value, _) => value is null || value.GetType() != typeof(List<T>) ? value! : new List<T>(value);

    private static Func<List<T>, Dictionary<object, object>, List<T>> RemappedList<T>()
    {
        var element = (Func<T, Dictionary<object, object>, T>)For(typeof(T))!;
        return (value, map) =>
        {
            if (value is null || value.GetType() != typeof(List<T>))
            {
                return value!;
            }
            var copy = new List<T>(value.Count);
            for (var i = 0; i < value.Count; i++)
            {
                copy.Add(element(value[i], map));
            }
            return copy;
        };
    }
}
