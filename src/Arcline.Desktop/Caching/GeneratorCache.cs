using System.Security.Cryptography;
using System.Text;

namespace Arcline.Desktop.Caching;

/// <summary>
/// Keeps what a generator made (atlas pixels, synthesised samples) in a file, so the next start
/// reads it instead of making it again. Each file carries a hash of the key (the generator's
/// code and parameters) and a checksum of its payload; a file that does not match both, or has
/// the wrong size, is made again and replaced, never trusted. A cache that cannot be written
/// costs one log line and the work of the next start, nothing more.
/// Writing is left to <see cref="WritePending"/>, so a start that had to build does not also
/// wait for the disk before its first frame.
/// </summary>
public sealed class GeneratorCache
{
    private const int HashBytes = 32;
    private const int LengthBytes = sizeof(long);
    private const int CopyBufferBytes = 1 << 16;
    private static readonly byte[] Magic = "ARCLCCH1"u8.ToArray();
    private static readonly int HeaderBytes = Magic.Length + HashBytes + LengthBytes + HashBytes;

    /// <summary>A temporary file untouched this long was left by a run stopped mid-write; one being written is seconds old.</summary>
    public static readonly TimeSpan StaleTemporaryAge = TimeSpan.FromMinutes(10);

    private const string TemporaryPattern = "*.tmp";

    private readonly string folder;
    private readonly Action<string> log;
    private readonly List<Action> pendingWrites = [];
    private readonly Lock pendingGate = new();

    public GeneratorCache(string folder, Action<string> log)
    {
        this.folder = folder;
        this.log = log;
    }

    public string Folder => folder;

    /// <summary>True while something built still waits for <see cref="WritePending"/>.</summary>
    public bool HasPendingWrites
    {
        get
        {
            lock (pendingGate)
            {
                return pendingWrites.Count > 0;
            }
        }
    }

    /// <summary>
    /// The cached value of <paramref name="fileName"/> when its key and checksum match; otherwise
    /// <paramref name="build"/>'s result, which <see cref="WritePending"/> keeps for the next start.
    /// May be called from several threads at once.
    /// </summary>
    /// <param name="key">Everything the generated value depends on, such as assembly versions and parameters.</param>
    public T ReadOrBuild<T>(string fileName, string key, Func<T> build, Action<T, BinaryWriter> write, Func<BinaryReader, T> read)
        where T : class
    {
        var path = Path.Combine(folder, fileName);
        var keyHash = SHA256.HashData(Encoding.UTF8.GetBytes(key));
        if (TryRead(path, keyHash, read) is { } cached)
        {
            return cached;
        }
        var built = build();
        lock (pendingGate)
        {
            pendingWrites.Add(() => TryWrite(path, keyHash, built, write));
        }
        return built;
    }

    /// <summary>
    /// Writes everything built since the last call, one file after another. Each goes to a
    /// temporary file first and is moved into place whole, so a run stopped halfway leaves the old
    /// file or none, never one that is trusted with half its bytes.
    /// </summary>
    public void WritePending()
    {
        Action[] writes;
        lock (pendingGate)
        {
            writes = [.. pendingWrites];
            pendingWrites.Clear();
        }
        RemoveStaleTemporaries();
        foreach (var write in writes)
        {
            write();
        }
    }

    /// <summary>Deletes temporary files that runs stopped mid-write left behind; never trusted, they only took space.</summary>
    private void RemoveStaleTemporaries()
    {
        string[] temporaries;
        try
        {
            temporaries = Directory.Exists(folder) ? Directory.GetFiles(folder, TemporaryPattern) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        var staleBefore = DateTime.UtcNow - StaleTemporaryAge;
        foreach (var temporary in temporaries)
        {
            if (File.GetLastWriteTimeUtc(temporary) < staleBefore)
            {
                TryDelete(temporary);
            }
        }
    }

    private T? TryRead<T>(string path, byte[] keyHash, Func<BinaryReader, T> read)
        where T : class
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, CopyBufferBytes, FileOptions.SequentialScan);
            if (file.Length < HeaderBytes)
            {
                return null;
            }
            using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)
                || !reader.ReadBytes(HashBytes).AsSpan().SequenceEqual(keyHash))
            {
                return null;
            }
            var payloadLength = reader.ReadInt64();
            var checksum = reader.ReadBytes(HashBytes);
            if (payloadLength != file.Length - HeaderBytes || !SHA256.HashData(file).AsSpan().SequenceEqual(checksum))
            {
                return null;
            }
            file.Position = HeaderBytes;
            var value = read(reader);
            // A reader that stops short means the file and the code disagree about the layout.
            return file.Position == file.Length ? value : null;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or OverflowException)
        {
            log($"the cached {Path.GetFileName(path)} cannot be read, making it again: {e.Message}");
            return null;
        }
    }

    private void TryWrite<T>(string path, byte[] keyHash, T value, Action<T, BinaryWriter> write)
    {
        // Written beside the real file and moved over it, so a reader never sees half a file.
        var temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, CopyBufferBytes))
            {
                using var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
                writer.Write(new byte[HeaderBytes]);
                write(value, writer);
                writer.Flush();
                var payloadLength = file.Length - HeaderBytes;
                file.Position = HeaderBytes;
                var checksum = SHA256.HashData(file);
                file.Position = 0;
                writer.Write(Magic);
                writer.Write(keyHash);
                writer.Write(payloadLength);
                writer.Write(checksum);
                writer.Flush();
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"could not keep {Path.GetFileName(path)} in the cache {folder}: {e.Message}");
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind in the cache folder, which anyone may empty.
        }
    }
}
