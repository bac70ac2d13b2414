namespace Arcline.Platform.Storage;

/// <summary>The kind of a stored value; the numbers are the ones kept in the database's kind column.</summary>
internal enum StoredValueKind
{
    Integer = 1,
    Float = 2,
    String = 3,
}
