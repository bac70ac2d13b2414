using System.Reflection;
using Arcline.Art.Catalog;
namespace Arcline.Art.Tests.Support;

/// <summary>Every sprite name the catalog declares, found by reflection so a new name is tested without being listed again.</summary>
internal static class SpriteNameList
{
    /// <summary>The nested groups of <see cref="SpriteNames"/> and every feature's own <c>...Names</c> class in the catalog.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        .. Of(typeof(SpriteNames).GetNestedTypes()),
        .. typeof(SpriteNames).Assembly.GetTypes()
            .Where(t => t != typeof(SpriteNames) && t.Name.EndsWith("Names", StringComparison.Ordinal))
            .SelectMany(NamesOf),
    ];

    /// <summary>A feature's names: its own <c>All</c> list when it builds names (body parts), else its constants.</summary>
    private static IEnumerable<string> NamesOf(Type group) =>
        group.GetProperty("All", BindingFlags.Public | BindingFlags.Static) is { } all && all.GetValue(null) is IEnumerable<string> names
            ? names
            : Of(group);

    public static IReadOnlyList<string> Of(params Type[] groups) =>
        groups.SelectMany(g => g.GetFields())
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

    public static TheoryData<string> AsTheoryData(IEnumerable<string> names)
    {
        var data = new TheoryData<string>();
        foreach (var name in names)
        {
            data.Add(name);
        }

        return data;
    }
}
