/*
 * Runs the program three times against one cache folder and compares the captured frames pixel by
 * pixel. The first run finds no cache and fills it, the second reads it, and the third meets files
 * cut to half their length. The order matters, since each run depends on what the one before left
 * in the folder.
 */
using Arcline.Desktop.Caching;
using Arcline.Desktop.Hosting;
using Arcline.Desktop.Tests.ChildProcess;

namespace Arcline.Desktop.Tests.Smoke;

/// <summary>Starts that make the art and sounds, read them from the cache, or find the cache damaged all draw the same frame.</summary>
public sealed class CachedStartSmokeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("arcline-cached-start-").FullName;

    private string CacheDir => Path.Combine(folder, "cache");

    [NeedsDisplayFact]
    public void A_start_from_the_cache_or_from_a_damaged_cache_draws_what_a_fresh_start_draws()
    {
        var fresh = Capture("fresh.png");
        // Listed before the second run, so the names show what the first start alone wrote.
        var cachedFiles = Directory.GetFiles(CacheDir).Select(file => Path.GetFileName(file)).Order().ToList();
        var cached = Capture("cached.png");
        foreach (var file in Directory.GetFiles(CacheDir))
        {
            // OpenWrite keeps the existing content, so SetLength leaves a valid beginning with the
            // end missing. The stream closes at the end of each pass, before the next start opens
            // the file.
            using var stream = File.OpenWrite(file);
            stream.SetLength(stream.Length / 2);
        }
        var repaired = Capture("repaired.png");

        Assert.Equal<string>([StartupAssets.AtlasFileName(Arcline.Art.ArtLibrary.DefaultPixelsPerUnit * StartupAssets.AtlasScale), StartupAssets.SoundsFileName], cachedFiles);
        Assert.Equal(fresh, cached);
        Assert.Equal(fresh, repaired);
        Assert.All(Directory.GetFiles(CacheDir), file => Assert.True(new FileInfo(file).Length > 1_000_000, $"{file} was not written again"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private uint[] Capture(string name)
    {
        var png = Path.Combine(folder, name);
        var run = ProgramUnderTest.Run(
            ["--scene", "Level1", "--capture", png, "--frames", "10", "--mute"],
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null", [CacheLocation.CacheDirVariable] = CacheDir },
            underXvfb: !NeedsDisplayFactAttribute.HasDisplay);
        Assert.True(run.ExitCode == 0, run.ToString());
        // A damaged file is replaced silently; only a failed read or write says so.
        Assert.DoesNotContain("cannot be read", run.StandardError);
        Assert.DoesNotContain("could not keep", run.StandardError);
        return PngPixels.Read(png).Pixels;
    }
}
