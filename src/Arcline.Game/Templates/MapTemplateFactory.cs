/*
 * Finds the static methods marked with MapTemplateAttribute by reflection and turns each into a
 * record that can build its object. FindIn scans the types, BuilderOf checks each method's shape
 * and wraps it in one common delegate type, and NameOf names the culprits in errors. InGame runs
 * the scan once, during static initialisation, so a bad factory there surfaces wrapped in a
 * TypeInitializationException.
 */
using System.Reflection;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Templates;

/// <summary>One <see cref="MapTemplateAttribute"/> factory found in code: the class it answers to, where it spawns, how to build it.</summary>
public sealed record MapTemplateFactory(string ClassName, Vector2 SpawnOffset, Func<TemplateContext, GameObject> Build)
{
    /// <summary>Every factory the game declares, found once.</summary>
    public static IReadOnlyList<MapTemplateFactory> InGame { get; } = FindIn(typeof(MapTemplateFactory).Assembly.GetTypes());

    /// <exception cref="InvalidOperationException">A marked method has the wrong shape, or two claim the same class.</exception>
    public static IReadOnlyList<MapTemplateFactory> FindIn(IEnumerable<Type> types)
    {
        // Keeps the method beside its factory only so that a clash can name both claimants. Class
        // names are case-sensitive: "Crate" and "crate" are two classes.
        var found = new Dictionary<string, (MapTemplateFactory Factory, MethodInfo Method)>(StringComparer.Ordinal);
        // Private factories count too. DeclaredOnly leaves inherited methods to the type that
        // declares them.
        const BindingFlags statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var method in types.SelectMany(type => type.GetMethods(statics)))
        {
            if (method.GetCustomAttribute<MapTemplateAttribute>() is not { } mark)
            {
                continue;
            }
            var factory = new MapTemplateFactory(mark.ClassName, new Vector2(mark.SpawnOffsetX, mark.SpawnOffsetY), BuilderOf(method));
            if (found.TryGetValue(mark.ClassName, out var other))
            {
                throw new InvalidOperationException(
                    $"Both {NameOf(other.Method)} and {NameOf(method)} build the map class \"{mark.ClassName}\".");
            }
            found.Add(mark.ClassName, (factory, method));
        }
        // Sorted by class name, so the result does not depend on the order reflection returns
        // types and methods.
        return found.Values.Select(entry => entry.Factory).OrderBy(factory => factory.ClassName, StringComparer.Ordinal).ToArray();
    }

    private static Func<TemplateContext, GameObject> BuilderOf(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (method.ReturnType == typeof(GameObject))
        {
            if (parameters.Length == 0)
            {
                // Binding a delegate once here avoids a reflective Invoke on every build; the
                // wrapper drops the context the factory does not take.
                var build = method.CreateDelegate<Func<GameObject>>();
                return _ => build();
            }
            if (parameters.Length == 1 && parameters[0].ParameterType == typeof(TemplateContext))
            {
                return method.CreateDelegate<Func<TemplateContext, GameObject>>();
            }
        }
        throw new InvalidOperationException(
            $"{NameOf(method)} is marked as a map template but is not a static GameObject factory taking nothing or a {nameof(TemplateContext)}.");
    }

    private static string NameOf(MethodInfo method) => $"{method.DeclaringType?.FullName}.{method.Name}";
}
