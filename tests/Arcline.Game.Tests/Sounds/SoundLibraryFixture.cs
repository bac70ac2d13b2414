using System.Diagnostics;
using Arcline.Game.Sounds;

namespace Arcline.Game.Tests.Sounds;

/// <summary>The whole catalogue built once for all the tests that only look at it.</summary>
public sealed class SoundLibraryFixture
{
    public SoundLibraryFixture()
    {
        var watch = Stopwatch.StartNew();
        Library = SoundLibrary.Build();
        BuildTime = watch.Elapsed;
    }

    public SoundLibrary Library { get; }

    /// <summary>The first build in the process, so it includes compiling the synthesiser.</summary>
    public TimeSpan BuildTime { get; }
}
