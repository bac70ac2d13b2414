using System.Globalization;
using System.Reflection;
using Arcline.Art;
using Arcline.Art.Catalog;

namespace Arcline.Tools.Art;

/// <summary>
/// Prints a catalog entry for every drawn sprite the catalog does not size yet, as the drawing
/// code measured it, so a new picture's metrics are pasted rather than worked out by hand.
/// </summary>
internal static class MissingMetrics
{
    public static void Print(ArtAtlas atlas)
    {
        var constants = typeof(SpriteMetrics).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .GroupBy(f => (string)f.GetRawConstantValue()!)
            .ToDictionary(g => g.Key, g => ConstantName(g.First()));
        foreach (var (name, region) in atlas.Regions.OrderBy(r => r.Key, StringComparer.Ordinal))
        {
            if (SpriteMetrics.Contains(name))
            {
                continue;
            }
            var key = constants.TryGetValue(name, out var constant) ? constant : $"\"{name}\"";
            Console.WriteLine($"        [{key}] = new({F(region.WorldWidth)}, {F(region.WorldHeight)}, {F(region.PivotX)}, {F(1f - region.PivotY)}),");
        }
    }

    private static string ConstantName(FieldInfo field)
    {
        var type = field.DeclaringType!;
        var owner = type.DeclaringType is { } outer ? $"{outer.Name}.{type.Name}" : type.Name;
        return $"{owner}.{field.Name}";
    }

    private static string F(float value) => value.ToString("0.######", CultureInfo.InvariantCulture) + "f";
}
