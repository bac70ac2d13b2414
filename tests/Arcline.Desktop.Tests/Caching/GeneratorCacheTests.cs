/*
 * Tests a file cache that returns a stored value when its key matches and the file is intact, and
 * otherwise builds the value again. Reading and writing are separate steps:
 * GeneratorCache.ReadOrBuild only remembers what it built, and WritePending puts it on disk. The
 * private ReadOrBuild helper does both with a new cache, like one start of the program, while
 * tests that need to look between the steps use GeneratorCache directly. The folder, the build
 * count and the log are shared by all calls within a test.
 */
using Arcline.Desktop.Caching;

namespace Arcline.Desktop.Tests.Caching;

public sealed class GeneratorCacheTests : IDisposable
{
    private const string FileName = "words.bin";
    private const string Key = "words v1";

    private readonly string folder = Directory.CreateTempSubdirectory("arcline-cache-test-").FullName;
    private readonly List<string> logged = [];
    /// <summary>
    /// Counts builds made through the helper only; tests with their own cache pass their own build
    /// functions.
    /// </summary>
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
        // The value to build differs from the stored one, so the result shows whether it came from
        // the file.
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

        // Two builds, one for each key; the third call is served from the file.
        Assert.Equal(("new code", "new code", 2), (changed, again, builds));
        // The key is not part of the file name, so a new key replaces the old file instead of
        // adding one.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_never_trusted_and_is_made_again(string damage, Action<string> spoil)
    {
        ReadOrBuild(Key, "good words");
        // The file has to exist before it can be spoiled, which the helper ensures by writing at
        // once.
        spoil(CachedPath);

        var rebuilt = ReadOrBuild(Key, "built again");
        var afterRepair = ReadOrBuild(Key, "never built");

        Assert.True(rebuilt == "built again", $"{damage}: read '{rebuilt}'");
        Assert.Equal("built again", afterRepair);
        // The first build and the repair make two. A third would mean that the repaired file was
        // not accepted.
        Assert.Equal(2, builds);
    }

    [Fact]
    public void A_reader_that_stops_short_of_the_end_counts_as_damage()
    {
        ReadOrBuild(Key, "two words");
        var cache = new GeneratorCache(folder, logged.Add);

        // The stored string starts with its length, so reading one character succeeds but leaves
        // most of the payload unread. The empty write function is not used, as nothing asks for a
        // write here.
        var read = cache.ReadOrBuild(FileName, Key, () => "built", (_, _) => { }, reader => reader.ReadChar().ToString());

        Assert.Equal("built", read);
    }

    [Fact]
    public void Nothing_is_written_until_asked_and_then_everything_built_is()
    {
        var cache = new GeneratorCache(folder, logged.Add);
        cache.ReadOrBuild("one.bin", Key, () => "first", Write, Read);
        cache.ReadOrBuild("two.bin", Key, () => "second", Write, Read);

        // Both observations are taken before WritePending, since it changes them.
        var beforeWriting = Directory.GetFiles(folder);
        var pendingBefore = cache.HasPendingWrites;
        cache.WritePending();
        // A new cache has nothing in memory, so its values can only come from the files.
        var fresh = new GeneratorCache(folder, logged.Add);

        Assert.Empty(beforeWriting);
        Assert.True(pendingBefore);
        Assert.False(cache.HasPendingWrites);
        Assert.Equal(
            ("first", "second"),
            (fresh.ReadOrBuild("one.bin", Key, () => "built again", Write, Read), fresh.ReadOrBuild("two.bin", Key, () => "built again", Write, Read)));
        // Values read from files are not queued to be written again.
        Assert.False(fresh.HasPendingWrites);
    }

    [Fact]
    public void A_write_cut_off_halfway_leaves_the_old_file_trusted_and_no_partial_one()
    {
        ReadOrBuild(Key, "old words");
        var cache = new GeneratorCache(folder, logged.Add);
        cache.ReadOrBuild(FileName, "words v2", () => "new words", (value, writer) =>
        {
            writer.Write(value);
            // Flushing passes the first bytes on before the failure, so the write breaks in the
            // middle and not before it starts.
            writer.Flush();
            throw new IOException("disk full");
        }, Read);

        // The IOException must end in the log and not reach the caller, or the test would stop
        // here.
        cache.WritePending();

        Assert.Equal([CachedPath], Directory.GetFiles(folder));
        Assert.Contains("disk full", Assert.Single(logged));
        // The old key still matches the untouched file, while the new key below finds nothing
        // stored and builds.
        Assert.Equal("old words", ReadOrBuild(Key, "never built"));
        Assert.Equal("rebuilt", ReadOrBuild("words v2", "rebuilt"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_stopped_run_is_never_read_as_the_cache()
    {
        ReadOrBuild(Key, "whole words");
        var whole = File.ReadAllBytes(CachedPath);
        File.Delete(CachedPath);
        // Half of a real cache file under a temporary name, as a run stopped during writing would
        // leave it.
        File.WriteAllBytes($"{CachedPath}.4242.{Guid.NewGuid():N}.tmp", whole[..(whole.Length / 2)]);

        Assert.Equal("made again", ReadOrBuild(Key, "made again"));
        Assert.Equal(2, builds);
    }

    [Fact]
    public void Writing_clears_temporary_files_stopped_runs_left_but_not_one_another_run_is_writing()
    {
        var left = $"{CachedPath}.4242.{Guid.NewGuid():N}.tmp";
        var beingWritten = $"{CachedPath}.4343.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(left, [1, 2, 3]);
        // Age alone tells an abandoned file from one in use, so this one is set a minute past the
        // limit. It must follow the write, which would reset the time.
        File.SetLastWriteTimeUtc(left, DateTime.UtcNow - GeneratorCache.StaleTemporaryAge - TimeSpan.FromMinutes(1));
        File.WriteAllBytes(beingWritten, [4, 5, 6]);

        // Building a value leads to a write, and the clearing happens along with it.
        ReadOrBuild(Key, "fresh words");

        Assert.False(File.Exists(left));
        Assert.True(File.Exists(beingWritten));
        Assert.True(File.Exists(CachedPath));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_log_line_and_still_gives_the_value()
    {
        // A file already has the folder's name, so the folder cannot be created.
        var blocked = Path.Combine(folder, "a file, not a folder");
        File.WriteAllText(blocked, "");
        var cache = new GeneratorCache(blocked, logged.Add);

        var value = cache.ReadOrBuild(FileName, Key, () => "made anyway", Write, Read);
        cache.WritePending();

        Assert.Equal("made anyway", value);
        // The log covers both the read and the write, so the two together may report only once.
        var line = Assert.Single(logged);
        Assert.Contains(FileName, line);
        Assert.Single(Directory.GetFiles(folder));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>One start: reads or builds, then writes what it built, as the game does after its first frame.</summary>
    private string ReadOrBuild(string key, string value)
    {
        // A new cache on each call forces a second call to go through the file.
        var cache = new GeneratorCache(folder, logged.Add);
        var result = cache.ReadOrBuild(FileName, key, () =>
        {
            builds++;
            return value;
        }, Write, Read);
        cache.WritePending();
        return result;
    }

    private static void Write(string value, BinaryWriter writer) => writer.Write(value);

    private static string Read(BinaryReader reader) => reader.ReadString();

    private static void Truncate(string path, long length)
    {
        // OpenWrite keeps the existing content, so SetLength cuts the end off and leaves the start
        // as it was.
        using var file = File.OpenWrite(path);
        file.SetLength(length);
    }

    private static void FlipByte(string path, long offset)
    {
        var bytes = File.ReadAllBytes(path);
        // XOR with a value other than zero changes the byte whatever it held.
        bytes[offset] ^= 0x5a;
        File.WriteAllBytes(path, bytes);
    }
}
