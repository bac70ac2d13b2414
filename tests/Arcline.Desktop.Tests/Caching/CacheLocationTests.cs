/*
 * Tests how CacheLocation.ResolveFolder picks the cache folder. The variables come from a
 * dictionary passed in as a lookup function, so the machine's real environment has no influence.
 */
using Arcline.Desktop.Caching;

namespace Arcline.Desktop.Tests.Caching;

public sealed class CacheLocationTests
{
    /// <summary>An override folder of this run's own; only resolved, never written.</summary>
    private static readonly string OwnCache = Path.Combine(Path.GetTempPath(), $"arcline-cache-{Guid.NewGuid():N}");

    /// <summary>
    /// Columns are the override, the XDG folder and the expected result. The override is used as it
    /// stands, while "arcline" is appended to an XDG folder. A blank override counts as unset.
    /// </summary>
    public static TheoryData<string?, string?, string> Cases => new()
    {
        { null, null, "/home/player/.cache/arcline" },
        { null, "/var/cache/someone", "/var/cache/someone/arcline" },
        // A relative XDG value is invalid by the XDG rules and is ignored.
        { null, "relative/cache", "/home/player/.cache/arcline" },
        { OwnCache, "/var/cache/someone", OwnCache },
        { "  ", null, "/home/player/.cache/arcline" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_folder_follows_the_override_then_XDG_then_home(string? cacheDir, string? xdgCacheHome, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [CacheLocation.CacheDirVariable] = cacheDir,
            [CacheLocation.XdgCacheHomeVariable] = xdgCacheHome,
            [CacheLocation.HomeVariable] = "/home/player",
        };

        // A name missing from the dictionary gives null, just like a variable that is not set.
        Assert.Equal(expected, CacheLocation.ResolveFolder(name => environment.GetValueOrDefault(name)));
    }
}
