/*
 * Builds the sound library, writes each clip to a folder under the temp path and checks the size
 * of the resulting file. Build times, levels and lengths are gathered in a summary that goes to
 * both a text file and the test output. The files stay on disk after the run, and a later run uses
 * the same folder.
 */
using System.Diagnostics;
using System.Globalization;
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;
using Xunit.Abstractions;

namespace Arcline.Game.Tests.Content.Sounds;

/// <summary>
/// Writes every clip as a WAV file, with a summary of lengths, levels and the build time, to
/// $TMPDIR/arcline-sounds/ so they can be checked with audio tools (sox FILE -n stat).
/// </summary>
public class SoundExportTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_clip_exports_as_a_wave_file_of_its_full_length()
    {
        var folder = Path.Combine(Path.GetTempPath(), "arcline-sounds");
        Directory.CreateDirectory(folder);
        var watch = Stopwatch.StartNew();
        var library = SoundLibrary.Build();
        var firstBuild = watch.Elapsed;
        // Timed apart from the first build, which also carries one-time costs such as JIT
        // compilation; the clips exported below come from this second library.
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
            // Two bytes per sample after the header: 1000 samples must give HeaderBytes + 2000.
            Assert.Equal(WaveFileWriter.HeaderBytes + clip.Samples.Length * sizeof(short), new FileInfo(path).Length);
            // Max throws on an empty sequence, so a clip without samples fails here.
            var peak = clip.Samples.Max(MathF.Abs);
            summary.Add(string.Create(CultureInfo.InvariantCulture, $"{clip.Name,-20} {library.KindOf(clip.Name),-10} {clip.Length,7:0.000} s  peak {peak:0.000}"));
        }
        File.WriteAllLines(Path.Combine(folder, "summary.txt"), summary);
        summary.ForEach(output.WriteLine);
    }
}
