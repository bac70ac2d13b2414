using Arcline.Platform.Files;
using Microsoft.Data.Sqlite;

namespace Arcline.Platform.Storage;

/// <summary>Reads whatever entries a possibly damaged or read-only progress database still gives up.</summary>
internal static class ProgressSalvage
{
    private const int LockWaitSeconds = 1;

    // Lets SQLite read a file in a folder where it cannot create its lock and index files; it
    // then ignores a leftover log, so it is only the second try.
    private const string ImmutableQuery = "?immutable=1";

    /// <summary>The entries read before the first error, in file order; empty for a missing or unreadable file or anything but a regular file. Never writes to the file.</summary>
    public static List<KeyValuePair<string, StoredValue>> ReadWhatIsReadable(string databasePath)
    {
        if (PathKinds.Of(databasePath) != PathKind.RegularFile)
        {
            return [];
        }
        var entries = Read(databasePath);
        return entries.Count > 0 ? entries : Read(new Uri(Path.GetFullPath(databasePath)).AbsoluteUri + ImmutableQuery);
    }

    private static List<KeyValuePair<string, StoredValue>> Read(string dataSource)
    {
        var entries = new List<KeyValuePair<string, StoredValue>>();
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = dataSource,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
                DefaultTimeout = LockWaitSeconds,
            }.ToString());
            connection.Open();
            using var query = connection.CreateCommand();
            query.CommandText = ProgressTable.SelectAll;
            using var reader = query.ExecuteReader();
            while (reader.Read())
            {
                if (ProgressTable.TryReadRow(reader, out var key, out var value))
                {
                    entries.Add(new KeyValuePair<string, StoredValue>(key, value));
                }
            }
        }
        catch (Exception)
        {
            // A damaged file stops giving rows somewhere; everything read up to there is kept.
        }
        return entries;
    }
}
