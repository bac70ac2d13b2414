using System.Text;

namespace Arcline.Game.Levels;

/// <summary>
/// Reads level files only from inside the allowed folders (the content folder, later a
/// player's own levels): regular files of a bounded size, with every symbolic link on the way
/// resolved first, so a map cannot make the game read a secret, block on a pipe or fill memory
/// from a device.
/// </summary>
public sealed class ContentFiles
{
    /// <summary>Links followed while resolving one path; a loop of links stops here.</summary>
    private const int MaxLinkHops = 40;

    private readonly string[] roots;

    /// <param name="allowedRoots">Folders whose files (at any depth) a level may read.</param>
    public ContentFiles(IEnumerable<string> allowedRoots)
    {
        roots = allowedRoots.Select(r => Path.TrimEndingDirectorySeparator(RealPath(r))).ToArray();
        if (roots.Length == 0)
        {
            throw new ArgumentException("at least one folder must be allowed", nameof(allowedRoots));
        }
    }

    /// <summary>
    /// The text of a file inside the allowed folders. A file that may not be read is an
    /// <see cref="IOException"/>; one that is read but empty or too large, a fault of that file,
    /// is an <see cref="InvalidDataException"/>.
    /// </summary>
    public string Read(string path)
    {
        var real = RealPath(path);
        if (!roots.Any(root => IsInside(real, root)))
        {
            throw new IOException("it lies outside the content folder");
        }
        var info = new FileInfo(real);
        if (!info.Exists)
        {
            throw new IOException(Directory.Exists(real) ? "it is a folder" : "it does not exist");
        }
        // Devices, pipes and /proc files all report a size of 0, and an empty file is no level
        // either; refusing them before opening keeps a pipe from blocking the game.
        if (info.Length == 0)
        {
            throw new InvalidDataException("it is empty or not a regular file");
        }
        if (info.Length > MapLimits.MaxFileBytes)
        {
            throw new InvalidDataException($"it is {info.Length} bytes, more than the {MapLimits.MaxFileBytes} a level file may have");
        }
        using var stream = new FileStream(real, FileMode.Open, FileAccess.Read, FileShare.Read);
        // The size may change after the check; never read more than the limit.
        var buffer = new byte[MapLimits.MaxFileBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
        {
            length += read;
        }
        if (length > MapLimits.MaxFileBytes)
        {
            throw new InvalidDataException($"it is more than the {MapLimits.MaxFileBytes} bytes a level file may have");
        }
        using var reader = new StreamReader(new MemoryStream(buffer, 0, length), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static bool IsInside(string path, string root) =>
        path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The path with every symbolic link in it replaced by what it points to.</summary>
    private static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full)!;
        var remaining = new Queue<string>(Split(full, current));
        var hops = 0;
        while (remaining.Count > 0)
        {
            var next = Path.Combine(current, remaining.Dequeue());
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                current = next;
                continue;
            }
            if (++hops > MaxLinkHops)
            {
                throw new IOException("its path has too many symbolic links");
            }
            var resolved = Path.GetFullPath(target, current);
            var rest = remaining.ToList();
            current = Path.GetPathRoot(resolved)!;
            remaining = new Queue<string>(Split(resolved, current).Concat(rest));
        }
        return current;
    }

    private static string[] Split(string full, string root) =>
        full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
}
