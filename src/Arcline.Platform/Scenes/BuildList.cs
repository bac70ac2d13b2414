namespace Arcline.Platform.Scenes;

/// <summary>The ordered list of scenes the game ships; a scene's build index is its position here.</summary>
public sealed class BuildList
{
    private readonly List<string> names;

    public BuildList(IEnumerable<string> sceneNames)
    {
        names = sceneNames.ToList();
        var duplicate = names.GroupBy(n => n, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new ArgumentException($"scene '{duplicate.Key}' is listed twice in the build list");
        }
        if (names.Any(string.IsNullOrWhiteSpace))
        {
            throw new ArgumentException("the build list holds an empty scene name");
        }
    }

    /// <summary>Reads a list with one scene name per line; blank lines and lines starting with '#' are ignored.</summary>
    public static BuildList Parse(string text, string sourceName)
    {
        var lines = text.Split('\n')
            .Select(l => l.Trim())
            .Where(l => l.Length > 0 && !l.StartsWith('#'));
        try
        {
            return new BuildList(lines);
        }
        catch (ArgumentException e)
        {
            throw new FormatException($"{sourceName}: {e.Message}", e);
        }
    }

    public int Count => names.Count;

    public IReadOnlyList<string> Names => names;

    public string NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < names.Count
            ? names[buildIndex]
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"no scene has build index {buildIndex} (the build list has {names.Count})");

    public int IndexOf(string name) => names.IndexOf(name);

    public bool Contains(int buildIndex) => buildIndex >= 0 && buildIndex < names.Count;
}
