/*
 * Runs the program with its audio self-test argument and judges it from outside. PlaySelfTest
 * points OpenAL Soft at a wave file in the test's own folder, runs the program at a given level
 * and returns the file as a WaveRecording for the tests to measure. The silent-machine test starts
 * the program itself, since it needs the ALSA driver and reads standard error instead.
 */
using Arcline.Desktop.Audio;
using Arcline.Desktop.Tests.ChildProcess;

namespace Arcline.Desktop.Tests.Audio;

/// <summary>
/// The real output path, heard through OpenAL Soft's wave backend: the program's self-test plays a
/// tone under the "Sounds" group and the backend writes what the device mixed into a file.
/// </summary>
public sealed class AudioOutputTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own folder, which Dispose
    /// removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("arcline-audio-").FullName;

    [NeedsOpenAlFact]
    public void A_tone_under_Sounds_at_0_dB_reaches_the_device()
    {
        var recording = PlaySelfTest(0f);

        // The average covers the whole file, with any silence around the tone, so the limit is set
        // low.
        Assert.True(recording.Rms > 0.05f, $"RMS {recording.Rms} of {recording.SampleCount} samples is too quiet for a tone at amplitude 0.5");
        Assert.InRange(recording.DominantFrequency, AudioSelfTest.ToneFrequency * 0.95f, AudioSelfTest.ToneFrequency * 1.05f);
    }

    [NeedsOpenAlFact]
    public void The_same_tone_with_Sounds_at_minus_80_dB_is_silent()
    {
        var recording = PlaySelfTest(-80f);

        // Peak is also 0 for an empty recording, so without this check a run that wrote nothing
        // would pass as silence.
        Assert.True(recording.SampleCount > 0, "the device wrote no samples at all");
        Assert.Equal(0f, recording.Peak);
    }

    [NeedsOpenAlFact]
    public void Without_a_sound_device_the_program_says_once_and_plainly_that_it_runs_silent()
    {
        // An empty ALSA configuration knows no device, whatever hardware the machine has.
        var emptyConfig = Path.Combine(folder, "asound.conf");
        File.WriteAllText(emptyConfig, "");

        var run = ProgramUnderTest.Run(
            ["--audio-selftest", "0"],
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "alsa", ["ALSA_CONFIG_PATH"] = emptyConfig });

        var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // One line exactly: a repeated message or extra driver noise fails, and the whole run is
        // shown.
        Assert.True(lines.Length == 1, run.ToString());
        Assert.EndsWith("No sound device opened, so the game runs silent.", lines[0]);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private WaveRecording PlaySelfTest(float soundsDecibels)
    {
        var wave = Path.Combine(folder, $"out{soundsDecibels}.wav");
        var config = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");

        // The invariant culture keeps the argument's number format the same on each machine.
        var run = ProgramUnderTest.Run(
            ["--audio-selftest", soundsDecibels.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            new Dictionary<string, string> { ["ALSOFT_CONF"] = config, ["ALSOFT_DRIVERS"] = "wave" });

        // Checked before the file, so a crash is reported as such.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(wave), $"the wave backend wrote no file\n{run}");
        return WaveRecording.Read(wave);
    }
}
