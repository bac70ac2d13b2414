namespace Arcline.Platform.Scenes;

/// <summary>How each scene is built, by name, together with the build list that numbers them.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);

    public SceneCatalog(BuildList buildList)
    {
        BuildList = buildList;
    }

    public BuildList BuildList { get; }

    /// <summary>Registers the code that fills a scene with its objects.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        builders[name] = build;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    internal Action<Scene> BuilderOf(string name) =>
        builders.TryGetValue(name, out var build) ? build : throw new KeyNotFoundException($"no scene named '{name}' is known");
}
