using Microsoft.Data.Sqlite;

namespace Arcline.Platform.Storage;

/// <summary>
/// The one table of the progress database and the SQL that touches it. The value column has no
/// declared type so each row keeps the SQLite type it was written with: INTEGER for integers,
/// REAL for floats (NULL for a NaN, which SQLite cannot hold as REAL), TEXT for strings.
/// </summary>
internal static class ProgressTable
{
    /// <summary>Kept in the database header so a later format change can recognise old files.</summary>
    public const int FormatVersion = 1;

    public const string KeyParameter = "$key";
    public const string KindParameter = "$kind";
    public const string ValueParameter = "$value";

    public const string Create =
        "CREATE TABLE IF NOT EXISTS progress (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)";

    public const string SelectAll = "SELECT key, kind, value FROM progress";

    public const string Upsert =
        "INSERT INTO progress (key, kind, value) VALUES ($key, $kind, $value) "
        + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    public const string Delete = "DELETE FROM progress WHERE key = $key";

    /// <summary>Reads one row of <see cref="SelectAll"/>; false for a row that no write of the store could have produced.</summary>
    public static bool TryReadRow(SqliteDataReader reader, out string key, out StoredValue value)
    {
        key = string.Empty;
        value = default;
        if (reader.IsDBNull(0) || reader.IsDBNull(1) || reader.GetValue(0) is not string storedKey)
        {
            return false;
        }
        key = storedKey;
        var stored = reader.GetValue(2);
        switch ((StoredValueKind)reader.GetInt64(1))
        {
            case StoredValueKind.Integer when stored is long integer && integer is >= int.MinValue and <= int.MaxValue:
                value = StoredValue.OfInteger((int)integer);
                return true;
            case StoredValueKind.Float when stored is double real:
                value = StoredValue.OfFloat((float)real);
                return true;
            case StoredValueKind.Float when stored is DBNull:
                value = StoredValue.OfFloat(float.NaN);
                return true;
            case StoredValueKind.String when stored is string text:
                value = StoredValue.OfString(text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>What the value column holds for a value.</summary>
    public static object ToColumnValue(StoredValue value) => value.Kind switch
    {
        StoredValueKind.Integer => value.Integer,
        StoredValueKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
        _ => value.Text!,
    };
}
