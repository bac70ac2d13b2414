using System.Reflection;

namespace Arcline.Art.Atlas;

/// <summary>Every sprite definition of the game: the drawings of each <see cref="SpriteSetAttribute"/> method, wherever its theme lives.</summary>
internal static class SpriteCatalog
{
    /// <summary>Found once, in the order of their names, so the atlas packs the same way on every run.</summary>
    private static readonly IReadOnlyList<(string Source, Func<IEnumerable<SpriteDefinition>> Drawings)> Sets =
        SetsIn(typeof(SpriteCatalog).Assembly.GetTypes());

    /// <summary>Fresh definitions on each call, so two atlases built at once share no drawing state.</summary>
    /// <exception cref="InvalidOperationException">Two drawings share a name.</exception>
    public static IReadOnlyList<SpriteDefinition> All() => Gather(Sets);

    /// <exception cref="InvalidOperationException">A marked method has the wrong shape, or two drawings share a name.</exception>
    public static IReadOnlyList<SpriteDefinition> FindIn(IEnumerable<Type> types) => Gather(SetsIn(types));

    private static (string Source, Func<IEnumerable<SpriteDefinition>> Drawings)[] SetsIn(IEnumerable<Type> types)
    {
        const BindingFlags statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        return types.SelectMany(type => type.GetMethods(statics))
            .Where(method => method.GetCustomAttribute<SpriteSetAttribute>() is not null)
            .Select(method => (NameOf(method), DrawingsOf(method)))
            .OrderBy(set => set.Item1, StringComparer.Ordinal)
            .ToArray();
    }

    private static List<SpriteDefinition> Gather(IEnumerable<(string Source, Func<IEnumerable<SpriteDefinition>> Drawings)> sets)
    {
        var sources = new Dictionary<string, string>(StringComparer.Ordinal);
        var definitions = new List<SpriteDefinition>();
        foreach (var (source, drawings) in sets)
        {
            foreach (var definition in drawings())
            {
                if (sources.TryGetValue(definition.Name, out var other))
                {
                    throw new InvalidOperationException(other == source
                        ? $"{source} draws the sprite '{definition.Name}' twice."
                        : $"Both {other} and {source} draw the sprite '{definition.Name}'.");
                }
                sources.Add(definition.Name, source);
                definitions.Add(definition);
            }
        }
        return definitions;
    }

    private static Func<IEnumerable<SpriteDefinition>> DrawingsOf(MethodInfo method) =>
        method.ReturnType == typeof(IEnumerable<SpriteDefinition>) && method.GetParameters().Length == 0
            ? method.CreateDelegate<Func<IEnumerable<SpriteDefinition>>>()
            : throw new InvalidOperationException($"{NameOf(method)} is marked as a sprite set but does not return IEnumerable<SpriteDefinition> from no arguments.");

    private static string NameOf(MethodInfo method) => $"{method.DeclaringType?.FullName}.{method.Name}";
}
