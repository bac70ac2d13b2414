namespace Arcline.Desktop.Caching;

/// <summary>
/// Where generated assets are kept between runs: $ARCLINE_CACHE_DIR, else $XDG_CACHE_HOME/arcline,
/// else ~/.cache/arcline. Everything there can be deleted at any time; it is made again.
/// </summary>
public static class CacheLocation
{
    /// <summary>Names the folder itself; lets tests and tools keep off a player's cache.</summary>
    public const string CacheDirVariable = "ARCLINE_CACHE_DIR";

    public const string XdgCacheHomeVariable = "XDG_CACHE_HOME";

    public const string HomeVariable = "HOME";

    public const string GameFolderName = "arcline";

    public static string ResolveFolder() => ResolveFolder(Environment.GetEnvironmentVariable);

    public static string ResolveFolder(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var fromVariable = environment(CacheDirVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
        {
            return Path.GetFullPath(fromVariable);
        }
        // The XDG rules say a relative value is invalid and must be ignored.
        var cacheHome = environment(XdgCacheHomeVariable);
        if (!string.IsNullOrWhiteSpace(cacheHome) && Path.IsPathRooted(cacheHome))
        {
            return Path.Combine(cacheHome, GameFolderName);
        }
        var home = environment(HomeVariable);
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return Path.Combine(home, ".cache", GameFolderName);
    }
}
