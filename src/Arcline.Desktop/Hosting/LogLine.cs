namespace Arcline.Desktop.Hosting;

/// <summary>The program's log lines on stderr, each with the program's name in front once.</summary>
public static class LogLine
{
    private static readonly string Prefix = CommandLine.ProgramName + ": ";

    /// <summary>The line with the prefix; a line that already carries it (some layers add their own) keeps just the one.</summary>
    public static string Prefixed(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var text = line;
        while (text.StartsWith(Prefix, StringComparison.Ordinal))
        {
            text = text[Prefix.Length..];
        }
        return Prefix + text;
    }
}
