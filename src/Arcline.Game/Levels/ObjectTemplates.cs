namespace Arcline.Game.Levels;

/// <summary>
/// The object templates (.tx) one map uses, each read once however many objects name it. A
/// template's own tileset is not read: the game places objects by class, not by tile.
/// </summary>
public sealed class ObjectTemplates
{
    private readonly Func<string, string> readFile;
    private readonly Dictionary<string, ObjectTemplate> loaded = new(StringComparer.Ordinal);

    /// <param name="readFile">Reads a file by its path; see <see cref="TmxReader.Parse"/>.</param>
    public ObjectTemplates(Func<string, string> readFile)
    {
        this.readFile = readFile;
    }

    /// <summary>The template <paramref name="reference"/> names, relative to <paramref name="referencingFile"/>.</summary>
    public ObjectTemplate Get(string reference, string referencingFile, string objectName)
    {
        var path = TmxReader.Beside(referencingFile, reference);
        if (loaded.TryGetValue(path, out var known))
        {
            return known;
        }
        if (loaded.Count == MapLimits.MaxTemplates)
        {
            throw new LevelLoadException(referencingFile, $"uses more than {MapLimits.MaxTemplates} templates", objectName);
        }
        var text = TmxReader.ReadReferenced(readFile, path, referencingFile, $"its template '{reference}'", objectName);
        var root = LevelXml.ParseRoot(text, path, "template", "template");
        var objects = root.Elements("object").ToList();
        if (objects.Count != 1)
        {
            throw new LevelLoadException(path, $"holds {objects.Count} <object> elements; a template holds exactly one");
        }
        var template = new ObjectTemplate(path, objects[0]);
        loaded[path] = template;
        return template;
    }
}
