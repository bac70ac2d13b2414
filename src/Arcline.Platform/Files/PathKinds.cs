using System.Runtime.InteropServices;

namespace Arcline.Platform.Files;

/// <summary>
/// Tells a regular file from a named pipe or a device before anything opens it: .NET reports
/// all three as plain files of length 0, and opening a pipe for reading waits for a writer.
/// </summary>
public static class PathKinds
{
    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int ModeOffset = 4;

    // The runtime's own native shim keeps one stat layout on every Unix it runs on, unlike the
    // C library's struct stat; the buffer is larger than the shim's FileStatus.
    private const int StatusBufferBytes = 256;
    private const string RuntimeNativeLibrary = "libSystem.Native";

    /// <summary>What <paramref name="path"/> names, following symbolic links.</summary>
    public static PathKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Directory.Exists(path))
        {
            return PathKind.Directory;
        }
        if (!File.Exists(path))
        {
            return PathKind.Missing;
        }
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
        {
            return PathKind.RegularFile;
        }
        try
        {
            var status = new byte[StatusBufferBytes];
            if (Stat(path, status) != 0)
            {
                return PathKind.Missing;
            }
            var mode = BitConverter.ToInt32(status, ModeOffset) & FileTypeMask;
            return mode switch
            {
                RegularFileType => PathKind.RegularFile,
                DirectoryType => PathKind.Directory,
                _ => PathKind.Special,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return PathKind.RegularFile;
        }
    }

    [DllImport(RuntimeNativeLibrary, EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
