using Arcline.Desktop.Caching;

namespace Arcline.Desktop.Tests.Caching;

public sealed class GeneratorCacheTests : IDisposable
{
    private const string FileName = "words.bin";
    private const string Key = "words v1";

    private readonly string folder = Directory.CreateTempSubdirectory("arcline-cache-test-").FullName;
    private readonly List<string> logged = [];
    private int builds;

    private string CachedPath => Path.Combine(folder, FileName);

    /// <summary>Ways a cache file goes bad: each must be noticed, made again and replaced.</summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "truncated", path => Truncate(path, new FileInfo(path).Length - 3) },
        { "cut inside the header", path => Truncate(path, 20) },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "a payload byte flipped", path => FlipByte(path, new FileInfo(path).Length - 2) },
        { "a checksum byte flipped", path => FlipByte(path, 8 + 32 + 8 + 5) },
        { "grown by a byte", path => File.AppendAllText(path, "x") },
        { "not a cache file", path => File.WriteAllText(path, new string('z', 200)) },
    };

    [Fact]
    public void The_second_read_comes_from_the_file_without_building()
    {
        var first = ReadOrBuild(Key, "alpha beta");
        var second = ReadOrBuild(Key, "never built");

        Assert.Equal("alpha beta", first);
        Assert.Equal("alpha beta", second);
        Assert.Equal(1, builds);
        Assert.Empty(logged);
    }

    [Fact]
    public void A_different_key_builds_again_and_replaces_the_file()
    {
        ReadOrBuild(Key, "old code");
        var changed = ReadOrBuild("words v2", "new code");
        var again = ReadOrBuild("words v2", "never built");

        Assert.Equal(("new code", "new code", 2), (changed, again, builds));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_never_trusted_and_is_made_again(string damage, Action<string> spoil)
    {
        ReadOrBuild(Key, "good words");
        spoil(CachedPath);

        var rebuilt = ReadOrBuild(Key, "built again");
        var afterRepair = ReadOrBuild(Key, "never built");

        Assert.True(rebuilt == "built again", $"{damage}: read '{rebuilt}'");
        Assert.Equal("built again", afterRepair);
        Assert.Equal(2, builds);
    }

    [Fact]
    public void A_reader_that_stops_short_of_the_end_counts_as_damage()
    {
        ReadOrBuild(Key, "two words");
        var cache = new GeneratorCache(folder, logged.Add);

        var read = cache.ReadOrBuild(FileName, Key, () => "built", (_, _) => { }, reader => reader.ReadChar().ToString());

        Assert.Equal("built", read);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_log_line_and_still_gives_the_value()
    {
        var blocked = Path.Combine(folder, "a file, not a folder");
        File.WriteAllText(blocked, "");
        var cache = new GeneratorCache(blocked, logged.Add);

        var value = cache.ReadOrBuild(FileName, Key, () => "made anyway", Write, Read);

        Assert.Equal("made anyway", value);
        var line = Assert.Single(logged);
        Assert.Contains(FileName, line);
        Assert.Single(Directory.GetFiles(folder));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string ReadOrBuild(string key, string value) =>
        new GeneratorCache(folder, logged.Add).ReadOrBuild(FileName, key, () =>
        {
            builds++;
            return value;
        }, Write, Read);

    private static void Write(string value, BinaryWriter writer) => writer.Write(value);

    private static string Read(BinaryReader reader) => reader.ReadString();

    private static void Truncate(string path, long length)
    {
        using var file = File.OpenWrite(path);
        file.SetLength(length);
    }

    private static void FlipByte(string path, long offset)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[offset] ^= 0x5a;
        File.WriteAllBytes(path, bytes);
    }
}
