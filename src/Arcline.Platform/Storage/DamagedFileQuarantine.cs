using System.Globalization;

namespace Arcline.Platform.Storage;

/// <summary>Moves a damaged database out of the way, next to where it was, so nothing the player had is deleted.</summary>
internal static class DamagedFileQuarantine
{
    public const string SetAsideMarker = ".corrupt-";

    private const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";

    // SQLite would replay a leftover log into the new database of the same name, so the logs
    // go along; an empty log holds nothing and the shared-memory index is rebuilt from the log.
    private static readonly string[] LogSuffixes = ["-wal", "-journal"];
    private const string SharedMemorySuffix = "-shm";

    /// <summary>Renames the file (and a log with content) to "NAME.corrupt-STAMP"; returns the new path. Throws on an I/O failure.</summary>
    public static string MoveAside(string databasePath, DateTime utcNow)
    {
        var stamp = utcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        var setAsidePath = databasePath + SetAsideMarker + stamp;
        for (var copy = 2; File.Exists(setAsidePath); copy++)
        {
            setAsidePath = $"{databasePath}{SetAsideMarker}{stamp}-{copy}";
        }
        File.Move(databasePath, setAsidePath);
        foreach (var suffix in LogSuffixes)
        {
            var log = new FileInfo(databasePath + suffix);
            if (log.Exists && log.Length > 0)
            {
                log.MoveTo(setAsidePath + suffix);
            }
            else if (log.Exists)
            {
                log.Delete();
            }
        }
        File.Delete(databasePath + SharedMemorySuffix);
        return setAsidePath;
    }
}
