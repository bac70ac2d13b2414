using System.Runtime.InteropServices;

namespace Arcline.Desktop.Audio;

/// <summary>
/// Points the process's native standard error at /dev/null until disposed. ALSA prints a page of
/// "ALSA lib ..." lines straight to file descriptor 2 while OpenAL Soft probes for a device on a
/// machine without one; the game says in one line of its own that it runs silent instead.
/// A player who sets ALSOFT_LOGLEVEL asked for the native diagnostics and keeps them.
/// </summary>
public sealed class NativeErrorsSilenced : IDisposable
{
    public const string LogLevelVariable = "ALSOFT_LOGLEVEL";

    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private const string NullDevice = "/dev/null";

    private int saved = -1;

    private NativeErrorsSilenced()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || Environment.GetEnvironmentVariable(LogLevelVariable) is not null)
        {
            return;
        }
        try
        {
            Console.Error.Flush();
            var sink = Open(NullDevice, WriteOnly);
            if (sink < 0)
            {
                return;
            }
            saved = Dup(StandardError);
            if (saved >= 0 && Dup2(sink, StandardError) < 0)
            {
                _ = Close(saved);
                saved = -1;
            }
            _ = Close(sink);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's calls the lines stay; nothing else depends on this.
            saved = -1;
        }
    }

    /// <summary>Silences native standard error now; disposing gives it back.</summary>
    public static NativeErrorsSilenced Begin() => new();

    public void Dispose()
    {
        if (saved < 0)
        {
            return;
        }
        // Nothing is left to do if standard error cannot be given back.
        _ = Dup2(saved, StandardError);
        _ = Close(saved);
        saved = -1;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "dup", SetLastError = true)]
    private static extern int Dup(int descriptor);

    [DllImport("libc", EntryPoint = "dup2", SetLastError = true)]
    private static extern int Dup2(int from, int to);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
