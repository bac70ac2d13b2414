using Arcline.Desktop.Caching;

namespace Arcline.Desktop.Tests.Caching;

public sealed class CacheLocationTests
{
    public static TheoryData<string?, string?, string> Cases => new()
    {
        { null, null, "/home/player/.cache/arcline" },
        { null, "/var/cache/someone", "/var/cache/someone/arcline" },
        // A relative XDG value is invalid by the XDG rules and is ignored.
        { null, "relative/cache", "/home/player/.cache/arcline" },
        { "/tmp/arcline-test-cache", "/var/cache/someone", "/tmp/arcline-test-cache" },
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

        Assert.Equal(expected, CacheLocation.ResolveFolder(name => environment.GetValueOrDefault(name)));
    }
}
