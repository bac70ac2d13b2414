namespace Arcline.Desktop.Hosting;

/// <summary>Process exit codes, as scripts and tests read them.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>Something failed while running (a capture could not be written, the self-test heard nothing).</summary>
    public const int Failure = 1;

    /// <summary>The command line was wrong; the usage went to stderr.</summary>
    public const int Usage = 2;
}
