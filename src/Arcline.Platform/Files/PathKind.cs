namespace Arcline.Platform.Files;

/// <summary>What a path names on disk, as far as opening it for reading or writing is concerned.</summary>
public enum PathKind
{
    Missing,
    RegularFile,
    Directory,

    /// <summary>A named pipe, a device or a socket: opening one can block for ever or never end.</summary>
    Special,
}
