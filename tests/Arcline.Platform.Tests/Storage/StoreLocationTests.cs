/*
 * Checks which folder the database path is built from when an option, environment variables and
 * the home folder compete. The environment is passed in as a lookup function, so the tests neither
 * read nor change real variables. Expected paths use forward slashes and a Unix home folder.
 */
using Arcline.Platform.Storage;

namespace Arcline.Platform.Tests.Storage;

public sealed class StoreLocationTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// Null, empty or blank sources fall through to the next one, and a relative XDG path is
    /// skipped. The arcline subfolder is added below the XDG and home locations, but not below an
    /// option or variable.
    /// </summary>
    [Theory]
    [InlineData("/saves/option", "/saves/variable", "/xdg", "/saves/option")]
    [InlineData(null, "/saves/variable", "/xdg", "/saves/variable")]
    [InlineData("", "/saves/variable", "/xdg", "/saves/variable")]
    [InlineData(null, null, "/xdg", "/xdg/arcline")]
    [InlineData(null, " ", "/xdg", "/xdg/arcline")]
    [InlineData(null, null, null, "/home/player/.local/share/arcline")]
    [InlineData(null, null, "", "/home/player/.local/share/arcline")]
    [InlineData(null, null, "relative/xdg", "/home/player/.local/share/arcline")]
    [InlineData("~/saves", null, null, "/home/player/saves")]
    [InlineData(null, "~", null, "/home/player")]
    [InlineData("/saves/../other/./dir", null, null, "/other/dir")]
    public void Folder_FollowsOptionThenVariableThenXdgThenHome(string? option, string? variable, string? xdgDataHome, string expectedFolder)
    {
        var environment = new Dictionary<string, string?>
        {
            [StoreLocation.DataDirVariable] = variable,
            [StoreLocation.XdgDataHomeVariable] = xdgDataHome,
            [StoreLocation.HomeVariable] = Home,
        };

        var path = StoreLocation.ResolveDatabasePath(option, name => environment.GetValueOrDefault(name));

        Assert.Equal(Path.Combine(expectedFolder, "progress.db"), path);
    }

    [Fact]
    public void RelativeOption_IsTakenFromTheWorkingFolder()
    {
        // The lookup answers null for any name, which leaves the option as the sole source.
        var path = StoreLocation.ResolveDatabasePath("saves", _ => null);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves", "progress.db"), path);
    }
}
