using System.Diagnostics;
using System.Globalization;
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

// Writes every clip as a WAV file, with a summary of lengths, levels and the build time, so they
// can be checked with audio tools (sox FILE -n stat). Each run gets a fresh folder unless one is named.
// Usage: dotnet run --project tools/sounds [output-folder]
var folder = args.Length > 0 ? Directory.CreateDirectory(args[0]).FullName : Directory.CreateTempSubdirectory("arcline-sounds-").FullName;
var watch = Stopwatch.StartNew();
var library = SoundLibrary.Build();
var firstBuild = watch.Elapsed;
watch.Restart();
library = SoundLibrary.Build();
var secondBuild = watch.Elapsed;

var summary = new List<string>
{
    FormattableString.Invariant($"first build {firstBuild.TotalMilliseconds:0} ms, second build {secondBuild.TotalMilliseconds:0} ms"),
    FormattableString.Invariant($"{library.Clips.Count} clips, {library.TotalSamples} samples ({library.TotalSamples * sizeof(float) / 1024.0 / 1024.0:0.0} MiB as float)"),
};
foreach (var clip in library.Clips)
{
    var path = Path.Combine(folder, clip.Name + ".wav");
    WaveFileWriter.Write(clip, path);
    var expected = WaveFileWriter.HeaderBytes + clip.Samples.Length * sizeof(short);
    if (new FileInfo(path).Length != expected)
    {
        Console.Error.WriteLine($"{path}: expected {expected} bytes, wrote {new FileInfo(path).Length}");
        return 1;
    }
    var peak = clip.Samples.Max(MathF.Abs);
    summary.Add(string.Create(CultureInfo.InvariantCulture, $"{clip.Name,-20} {library.KindOf(clip.Name),-10} {clip.Length,7:0.000} s  peak {peak:0.000}"));
}
File.WriteAllLines(Path.Combine(folder, "summary.txt"), summary);
summary.ForEach(Console.WriteLine);
Console.WriteLine($"clips written to {folder}");
return 0;
