namespace Arcline.Platform.Storage;

/// <summary>
/// Where the saved progress lives: the --data-dir option, else $ARCLINE_DATA_DIR, else
/// $XDG_DATA_HOME/arcline, else ~/.local/share/arcline; the file in that folder is progress.db.
/// </summary>
public static class StoreLocation
{
    public const string FileName = "progress.db";

    /// <summary>Names the folder itself (progress.db goes straight into it); lets tests and tools keep off a player's save.</summary>
    public const string DataDirVariable = "ARCLINE_DATA_DIR";

    public const string XdgDataHomeVariable = "XDG_DATA_HOME";

    public const string HomeVariable = "HOME";

    public const string GameFolderName = "arcline";

    private const string HomePrefix = "~";

    /// <summary>The database path for this process's environment; <paramref name="dataDirOption"/> is the command line's folder, null when not given.</summary>
    public static string ResolveDatabasePath(string? dataDirOption) =>
        ResolveDatabasePath(dataDirOption, Environment.GetEnvironmentVariable);

    /// <summary>The database path, reading environment variables through <paramref name="environment"/>.</summary>
    public static string ResolveDatabasePath(string? dataDirOption, Func<string, string?> environment) =>
        Path.Combine(ResolveFolder(dataDirOption, environment), FileName);

    /// <summary>The folder of the database, as an absolute path.</summary>
    public static string ResolveFolder(string? dataDirOption, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(dataDirOption))
        {
            return Absolute(dataDirOption, environment);
        }
        var fromVariable = environment(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
        {
            return Absolute(fromVariable, environment);
        }
        // The XDG rules say a relative value is invalid and must be ignored.
        var dataHome = environment(XdgDataHomeVariable);
        if (!string.IsNullOrWhiteSpace(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, GameFolderName);
        }
        return Path.Combine(Home(environment), ".local", "share", GameFolderName);
    }

    /// <summary>Creates the folder of <paramref name="databasePath"/> when missing; throws on an I/O failure.</summary>
    internal static void CreateFolderFor(string databasePath)
    {
        var folder = Path.GetDirectoryName(databasePath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
    }

    private static string Absolute(string folder, Func<string, string?> environment)
    {
        // "--data-dir=~/saves" reaches us unexpanded: the shell only expands a leading tilde.
        if (folder == HomePrefix || folder.StartsWith(HomePrefix + "/", StringComparison.Ordinal))
        {
            folder = Home(environment) + folder[HomePrefix.Length..];
        }
        return Path.GetFullPath(folder);
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment(HomeVariable);
        return string.IsNullOrWhiteSpace(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
