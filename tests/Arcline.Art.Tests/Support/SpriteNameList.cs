using Arcline.Art.Catalog;
namespace Arcline.Art.Tests.Support;

/// <summary>Every constant declared in <see cref="SpriteNames"/> and <see cref="EconomySpriteNames"/>, found by reflection so a new name is tested without being listed again.</summary>
internal static class SpriteNameList
{
    public static IReadOnlyList<string> All { get; } = Of([.. typeof(SpriteNames).GetNestedTypes(), typeof(EconomySpriteNames)]);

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
