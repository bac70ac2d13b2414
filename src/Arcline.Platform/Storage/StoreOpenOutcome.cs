namespace Arcline.Platform.Storage;

/// <summary>How opening the saved progress went.</summary>
public enum StoreOpenOutcome
{
    /// <summary>The database opened; writes are saved.</summary>
    Opened,

    /// <summary>The file was damaged or not a database: it was moved aside and a new database holds whatever could be read from it; writes are saved.</summary>
    RecoveredFromDamage,

    /// <summary>Another running copy of the game (or another program) holds the database; this session runs in memory and the file is left as it is.</summary>
    InMemoryBecauseLocked,

    /// <summary>The folder or file cannot be written; this session runs in memory on whatever could be read.</summary>
    InMemoryBecauseNotWritable,

    /// <summary>The path names a pipe, a device or a socket; nothing reads it and this session runs in memory.</summary>
    InMemoryBecauseNotARegularFile,

    /// <summary>Any other failure to open (a damaged file that could not be moved aside, an I/O error); this session runs in memory.</summary>
    InMemoryBecauseUnavailable,
}
