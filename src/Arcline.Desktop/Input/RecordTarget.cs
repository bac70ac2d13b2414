using System.Text;
using Arcline.Platform.Files;
using Arcline.Platform.Input;

namespace Arcline.Desktop.Input;

/// <summary>Opens the --record file before the game starts, so a path that cannot take a recording is refused at once rather than losing the run at the end.</summary>
public static class RecordTarget
{
    /// <returns>The open file, or null with <paramref name="error"/> saying what is wrong.</returns>
    public static ReplayFileWriter? Open(string path, Action<string> log, out string? error)
    {
        ArgumentNullException.ThrowIfNull(path);
        error = null;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"--record: '{path}' is not a usable path ({e.Message})";
            return null;
        }
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            error = $"--record: the folder '{folder}' does not exist";
            return null;
        }
        switch (PathKinds.Of(full))
        {
            case PathKind.Directory:
                error = $"--record: '{path}' is a folder; name a file in it";
                return null;
            case PathKind.Special:
                error = $"--record: '{path}' is not a regular file (a pipe or device)";
                return null;
        }
        try
        {
            var stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new ReplayFileWriter(new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)), path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"--record: '{path}' cannot be written ({e.Message})";
            return null;
        }
    }
}
