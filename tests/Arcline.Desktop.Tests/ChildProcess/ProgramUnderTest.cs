using System.Diagnostics;

namespace Arcline.Desktop.Tests.ChildProcess;

/// <summary>
/// Runs the built game program as a child process: environment that must be in place before
/// native libraries load (OpenAL's configuration, the X display) can only be set that way.
/// </summary>
internal static class ProgramUnderTest
{
    public const string XvfbRun = "xvfb-run";
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(90);

    /// <summary>The program's assembly, copied beside the tests by the project reference.</summary>
    public static string AssemblyPath => Path.Combine(AppContext.BaseDirectory, "Arcline.dll");

    public static ProgramRun Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string>? environment = null, bool underXvfb = false)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            start.FileName = XvfbRun;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" })
            {
                start.ArgumentList.Add(a);
            }
        }
        else
        {
            start.FileName = "dotnet";
        }
        start.ArgumentList.Add(AssemblyPath);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        // A test never touches a player's saved progress.
        var dataDir = Directory.CreateTempSubdirectory("arcline-data-").FullName;
        start.Environment["ARCLINE_DATA_DIR"] = dataDir;
        // Nor the generator cache of a player's (or another test run's) start-ups.
        var cacheDir = Directory.CreateTempSubdirectory("arcline-cache-").FullName;
        start.Environment["ARCLINE_CACHE_DIR"] = cacheDir;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        try
        {
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(DefaultTimeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"the program did not exit within {DefaultTimeout.TotalSeconds} s: {string.Join(' ', args)}");
            }
            return new ProgramRun(process.ExitCode, stdout.Result, stderr.Result);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
            Directory.Delete(cacheDir, recursive: true);
        }
    }

    /// <summary>True when <paramref name="program"/> is an executable file on PATH.</summary>
    public static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
