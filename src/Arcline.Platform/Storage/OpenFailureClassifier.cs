using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Arcline.Platform.Storage;

/// <summary>Sorts the exceptions of opening a database into <see cref="OpenFailure"/>.</summary>
internal static class OpenFailureClassifier
{
    public static OpenFailure Classify(Exception exception) => exception switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode switch
        {
            SQLITE_BUSY or SQLITE_LOCKED => OpenFailure.Locked,
            // While opening, a plain SQL error means the file holds tables of another shape.
            SQLITE_CORRUPT or SQLITE_NOTADB or SQLITE_FORMAT or SQLITE_ERROR => OpenFailure.Damaged,
            SQLITE_READONLY or SQLITE_CANTOPEN or SQLITE_PERM or SQLITE_AUTH => OpenFailure.NotWritable,
            _ => OpenFailure.Unavailable,
        },
        UnauthorizedAccessException or IOException => OpenFailure.NotWritable,
        _ => OpenFailure.Unavailable,
    };
}
