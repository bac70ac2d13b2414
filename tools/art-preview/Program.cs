/*
 * Builds the sprite atlases once cold and five times warm, saves the pages of the first build,
 * then prints counts, memory use and timings. The folder and resolution come from the optional
 * arguments, falling back to a temp folder and the library's default.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Arcline.Art;
using SkiaSharp;

// Times the start-up atlas build (first call includes loading Skia) and writes every page as a PNG.
// Usage: dotnet run -c Release --project tools/art-preview [output-folder] [pixels-per-unit]
var output = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "arcline-art");
var pixelsPerUnit = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : ArtLibrary.DefaultPixelsPerUnit;
const int warmRuns = 5;

var clock = Stopwatch.StartNew();
// This must stay the first use of the art library, or the cold time would no longer include the
// one-off loading cost.
var atlas = ArtLibrary.BuildAtlases(pixelsPerUnit);
var cold = clock.Elapsed;

var warm = new List<double>();
for (var i = 0; i < warmRuns; i++)
{
    clock.Restart();
    ArtLibrary.BuildAtlases(pixelsPerUnit);
    warm.Add(clock.Elapsed.TotalMilliseconds);
}

Directory.CreateDirectory(output);
for (var page = 0; page < atlas.Pages.Count; page++)
{
    var pixels = atlas.Pages[page];
    var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
    // Skia reads the pixels through a raw address, so the array is pinned to keep the garbage
    // collector from moving it until the file is written.
    var handle = GCHandle.Alloc(pixels.Pixels, GCHandleType.Pinned);
    try
    {
        using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
        using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException($"Could not encode page {page}.");
        using var file = File.Create(Path.Combine(output, $"page-{page}.png"));
        data.SaveTo(file);
    }
    finally
    {
        handle.Free();
    }
}

// Summed as long, since an int sum throws on overflow.
var bytes = atlas.Pages.Sum(p => (long)p.Pixels.Length);
Console.WriteLine($"{atlas.Regions.Count} sprites on {atlas.Pages.Count} pages ({string.Join(", ", atlas.Pages.Select(p => $"{p.Width}x{p.Height}"))}), {bytes / 1024 / 1024.0:F1} MiB at {pixelsPerUnit} px/unit");
// With five runs, index 5 / 2 = 2 of the sorted times is the median.
Console.WriteLine($"first build (includes loading Skia): {cold.TotalMilliseconds:F0} ms; later builds: min {warm.Min():F0} ms, median {warm.Order().ElementAt(warmRuns / 2):F0} ms");
Console.WriteLine($"pages written to {output}");
