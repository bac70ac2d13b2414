using Arcline.Art.Atlas;

namespace Arcline.Art;

/// <summary>
/// Size and pivot of every sprite without drawing anything, so game logic can size pictures and
/// hit boxes the same way the atlas will. Pivot y is measured from the bottom (y up, as in the world).
/// </summary>
public static class SpriteMetrics
{
    private static readonly Lazy<IReadOnlyDictionary<string, SpriteMetric>> All = new(() =>
        SpriteCatalog.All().ToDictionary(
            d => d.Name,
            d => new SpriteMetric(d.WorldWidth, d.WorldHeight, d.PivotX, 1f - d.PivotY),
            StringComparer.Ordinal));

    public static IReadOnlyCollection<string> Names => (IReadOnlyCollection<string>)All.Value.Keys;

    public static SpriteMetric Of(string name) =>
        All.Value.TryGetValue(name, out var metric) ? metric : throw new KeyNotFoundException($"no sprite is named '{name}'");

    public static bool Contains(string name) => All.Value.ContainsKey(name);
}
