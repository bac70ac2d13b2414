namespace Arcline.Platform.Storage;

/// <summary>Why a database could not be opened, sorted by what the game should do about it.</summary>
internal enum OpenFailure
{
    /// <summary>Someone else holds the file: leave it alone.</summary>
    Locked,

    /// <summary>The file is not a sound progress database: keep it aside and start over.</summary>
    Damaged,

    /// <summary>The location refuses writes: read what is there, save nothing.</summary>
    NotWritable,

    /// <summary>Anything else: touch nothing, save nothing.</summary>
    Unavailable,
}
