namespace Arcline.Desktop.Tests.ChildProcess;

/// <summary>A test that opens a real window: skipped, saying why, when there is neither an X display nor xvfb-run.</summary>
internal sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute()
    {
        if (!HasDisplay && !ProgramUnderTest.IsOnPath(ProgramUnderTest.XvfbRun))
        {
            Skip = "no X display: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth)";
        }
    }

    /// <summary>Whether DISPLAY names a display; otherwise the program runs under xvfb-run.</summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
