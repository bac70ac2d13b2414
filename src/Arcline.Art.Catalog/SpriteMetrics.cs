using System.Reflection;

namespace Arcline.Art.Catalog;

/// <summary>
/// Size and pivot of every sprite, so game logic sizes pictures and hit boxes the way the atlas
/// draws them without carrying the drawing code. The art checks its drawings against this table,
/// which gathers every <see cref="SpriteTableAttribute"/> table of the catalog.
/// </summary>
public static class SpriteMetrics
{
    private static readonly Dictionary<string, SpriteMetric> All = FindIn(typeof(SpriteMetrics).Assembly.GetTypes());

    public static IReadOnlyCollection<string> Names => All.Keys;

    public static SpriteMetric Of(string name) =>
        All.TryGetValue(name, out var metric) ? metric : throw new KeyNotFoundException($"no sprite is named '{name}'");

    public static bool Contains(string name) => All.ContainsKey(name);

    /// <exception cref="InvalidOperationException">A marked property is not a table of metrics, or two tables size the same sprite.</exception>
    internal static Dictionary<string, SpriteMetric> FindIn(IEnumerable<Type> types)
    {
        var found = new Dictionary<string, (SpriteMetric Metric, PropertyInfo Table)>(StringComparer.Ordinal);
        const BindingFlags statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var property in types.SelectMany(type => type.GetProperties(statics)))
        {
            if (property.GetCustomAttribute<SpriteTableAttribute>() is null)
            {
                continue;
            }
            if (property.GetValue(null) is not IReadOnlyDictionary<string, SpriteMetric> table)
            {
                throw new InvalidOperationException($"{NameOf(property)} is marked as a sprite table but holds no IReadOnlyDictionary<string, SpriteMetric>.");
            }
            foreach (var (name, metric) in table)
            {
                if (found.TryGetValue(name, out var other))
                {
                    throw new InvalidOperationException($"Both {NameOf(other.Table)} and {NameOf(property)} size the sprite '{name}'.");
                }
                found.Add(name, (metric, property));
            }
        }
        return found.ToDictionary(entry => entry.Key, entry => entry.Value.Metric, StringComparer.Ordinal);
    }

    private static string NameOf(PropertyInfo property) => $"{property.DeclaringType?.FullName}.{property.Name}";
}
