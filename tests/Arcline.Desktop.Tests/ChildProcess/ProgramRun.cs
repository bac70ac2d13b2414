/*
 * Carries a finished child process's exit code and both output streams, printed together when
 * asked for as text.
 */
namespace Arcline.Desktop.Tests.ChildProcess;

internal sealed record ProgramRun(int ExitCode, string StandardOutput, string StandardError)
{
    public override string ToString() => $"exit {ExitCode}\nstdout: {StandardOutput}\nstderr: {StandardError}";
}
