namespace Arcline.Desktop.Tests.ChildProcess;

/// <summary>A test of the real audio output: skipped, saying why, where the OpenAL Soft library MonoGame ships is not in the build.</summary>
internal sealed class NeedsOpenAlFactAttribute : FactAttribute
{
    private const string LibraryName = "libopenal.so";

    public NeedsOpenAlFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "the OpenAL Soft wave backend is driven through a Linux configuration file";
        }
        else if (!Directory.EnumerateFiles(AppContext.BaseDirectory, LibraryName, SearchOption.AllDirectories).Any())
        {
            Skip = $"{LibraryName} is not beside the program (MonoGame's OpenAL package was not restored)";
        }
    }
}
