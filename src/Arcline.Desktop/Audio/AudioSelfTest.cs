using System.Diagnostics;
using Arcline.Desktop.Hosting;
using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Audio;

/// <summary>
/// Plays a tone through the real audio output with no window: a scene with one source under the
/// "Sounds" group at a given level, stepped in real time so the device hears it. With OpenAL
/// Soft's wave backend the result lands in a file a test can read.
/// </summary>
public static class AudioSelfTest
{
    public const string SceneName = "audio-selftest";
    public const float ToneFrequency = 440f;
    public const float ToneSeconds = 0.6f;
    public const int ToneSampleRate = 22050;
    private const float ToneAmplitude = 0.5f;
    private const float FrameSeconds = 1f / 60f;
    // Past the tone's end, so the device drains it before closing.
    private const float RunSeconds = ToneSeconds + 0.4f;

    public static int Run(float soundsDecibels, Action<string> log)
    {
        var catalog = new SceneCatalog(new BuildList([SceneName]));
        catalog.Register(SceneName, scene =>
        {
            var source = scene.CreateObject("tone").AddComponent<AudioSource>();
            source.Clip = MakeTone();
            source.OutputGroup = MixerGroup.Sounds;
            source.PlayOnAwake = true;
        });
        var runtime = new GameRuntime(catalog);
        var audio = AudioSystem.Of(runtime);
        audio.Mixer.SetFloat(AudioMixer.SoundsParameter, soundsDecibels);
        using var output = SoundEffectAudioOutput.OpenOrSilent(audio, log);
        if (!output.IsAudible)
        {
            return ExitCodes.Failure;
        }
        runtime.FrameEnded += output.Sync;
        runtime.LoadScene(SceneName);

        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (clock.Elapsed.TotalSeconds < RunSeconds)
        {
            var now = clock.Elapsed;
            runtime.Frame((float)(now - last).TotalSeconds);
            last = now;
            FrameworkDispatcher.Update();
            Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
        }
        log($"Audio self-test played {ToneSeconds} s of {ToneFrequency} Hz at Sounds {soundsDecibels} dB.");
        return ExitCodes.Success;
    }

    private static AudioClip MakeTone()
    {
        var samples = new float[(int)(ToneSeconds * ToneSampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = ToneAmplitude * MathF.Sin(MathHelper.TwoPi * ToneFrequency * i / ToneSampleRate);
        }
        return new AudioClip("selftest-tone", ToneSampleRate, samples);
    }
}
