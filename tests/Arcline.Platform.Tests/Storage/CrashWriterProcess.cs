using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Arcline.Platform.Tests.Storage;

/// <summary>
/// Runs tests/Arcline.StoreCrashWriter (built alongside this project) and kills it with SIGKILL.
/// It prints each index once that index's writes have returned.
/// </summary>
internal static class CrashWriterProcess
{
    /// <summary>What the writer stores under "last": the index of its latest write.</summary>
    public const string LastKey = "last";

    private const string SolutionFile = "Arcline.slnx";
    private const string ProjectName = "Arcline.StoreCrashWriter";
    private const int SigkillExitCode = 128 + 9;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Starts a writer at <paramref name="firstIndex"/>, kills it as soon as it has reported
    /// <paramref name="acknowledgedWrites"/> writes (0: at once, often while it is still opening
    /// the database) and returns the reported indices, which may run a few past the count.
    /// </summary>
    public static List<int> RunAndKill(string databasePath, int firstIndex, int acknowledgedWrites)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", WriterPath(), databasePath, firstIndex.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the crash writer did not start");
        var output = new StringBuilder();
        using var enoughReports = new ManualResetEventSlim(acknowledgedWrites == 0);
        var reading = Task.Run(() => Collect(process.StandardOutput, output, acknowledgedWrites, enoughReports));
        var errors = process.StandardError.ReadToEndAsync();

        if (!enoughReports.Wait(StartTimeout))
        {
            process.Kill();
            throw new TimeoutException($"the crash writer did not report {acknowledgedWrites} writes: {output}");
        }
        process.Kill();
        process.WaitForExit();
        reading.Wait();
        if (process.ExitCode != SigkillExitCode)
        {
            throw new InvalidOperationException($"the crash writer ended by itself with {process.ExitCode}: {errors.Result}");
        }
        return CompleteLines(output.ToString());
    }

    private static void Collect(StreamReader reader, StringBuilder output, int wanted, ManualResetEventSlim enoughReports)
    {
        var buffer = new char[4096];
        var reports = 0;
        int read;
        while ((read = reader.Read(buffer, 0, buffer.Length)) > 0)
        {
            lock (output)
            {
                output.Append(buffer, 0, read);
            }
            reports += buffer.AsSpan(0, read).Count('\n');
            if (reports >= wanted)
            {
                enoughReports.Set();
            }
        }
    }

    /// <summary>Only lines ended by a newline count: the kill may cut the last report short.</summary>
    private static List<int> CompleteLines(string output)
    {
        var complete = output[..(output.LastIndexOf('\n') + 1)];
        return complete.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => int.Parse(line, CultureInfo.InvariantCulture))
            .ToList();
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>The writer's build output for the same configuration and framework as this test assembly.</summary>
    private static string WriterPath()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var framework = output.Name;
        var configuration = output.Parent?.Name ?? string.Empty;
        for (var folder = output; folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                var writer = Path.Combine(folder.FullName, "tests", ProjectName, "bin", configuration, framework, ProjectName + ".dll");
                return File.Exists(writer) ? writer : throw new FileNotFoundException("build tests/" + ProjectName + " first", writer);
            }
        }
        throw new DirectoryNotFoundException($"no {SolutionFile} above {output.FullName}");
    }
}
