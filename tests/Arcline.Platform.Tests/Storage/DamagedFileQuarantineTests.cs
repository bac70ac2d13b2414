/*
 * Checks that moving a damaged database aside takes its -wal log along, leaves no -wal or -shm
 * file behind and keeps files moved earlier. It works on real files in a temporary folder.
 */
using Arcline.Platform.Storage;

namespace Arcline.Platform.Tests.Storage;

public sealed class DamagedFileQuarantineTests : IDisposable
{
    /// <summary>
    /// Both moves get the same time, so their names would clash. The first gets the plain time
    /// stamp as its suffix, and the second must find another name.
    /// </summary>
    private static readonly DateTime SameSecond = new(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void MoveAside_TakesTheLogAlong_AndNeverOverwritesAnEarlierFile()
    {
        var path = folder.DatabasePath;
        File.WriteAllText(path, "first");
        File.WriteAllText(path + "-wal", "first log");
        File.WriteAllText(path + "-shm", "index");
        var first = DamagedFileQuarantine.MoveAside(path, SameSecond);
        // Puts a new file at the old path, so the second move meets a name already taken.
        File.WriteAllText(path, "second");

        var second = DamagedFileQuarantine.MoveAside(path, SameSecond);

        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("first log", File.ReadAllText(first + "-wal"));
        Assert.Equal("second", File.ReadAllText(second));
        Assert.False(File.Exists(path));
        // A log left behind would be replayed into the next database of that name.
        Assert.False(File.Exists(path + "-wal"));
        Assert.False(File.Exists(path + "-shm"));
        Assert.Equal(path + ".corrupt-20300102T030405Z", first);
    }
}
