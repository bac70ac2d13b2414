/*
 * Reports a level that can't be loaded both as one readable sentence and as separate parts, so a
 * catcher can show the message or pick out the file, object or property.
 */
namespace Arcline.Game.Levels;

/// <summary>A level file that cannot be played, with the file, object and property it is about.</summary>
public sealed class LevelLoadException : Exception
{
    public LevelLoadException(string file, string problem, string? objectName = null, string? property = null, Exception? inner = null)
        : base(Describe(file, problem, objectName, property), inner)
    {
        File = file;
        Problem = problem;
        ObjectName = objectName;
        Property = property;
    }

    public string File { get; }

    public string Problem { get; }

    public string? ObjectName { get; }

    public string? Property { get; }

    /// <summary>
    /// Callers word the problem to read on after the colon: "a.tmx, object 'Door', property
    /// 'speed': value 'x' is not a valid float".
    /// </summary>
    private static string Describe(string file, string problem, string? objectName, string? property)
    {
        var where = objectName is null ? file : $"{file}, object '{objectName}'";
        if (property is not null)
        {
            where += $", property '{property}'";
        }
        return $"{where}: {problem}";
    }
}
