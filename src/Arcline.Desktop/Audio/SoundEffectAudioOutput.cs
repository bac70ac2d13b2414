using Arcline.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Arcline.Desktop.Audio;

/// <summary>
/// Plays the audio model's voices through MonoGame: one SoundEffect per clip, converted once,
/// and one SoundEffectInstance per voice, kept in step with its gain, pan, loop and pause and
/// stopped when the voice leaves the model. Instances cannot seek, so a voice starts from the
/// clip's beginning whatever its position when first seen.
/// </summary>
public sealed class SoundEffectAudioOutput : IAudioOutput
{
    private const int ProbeBytes = 2 * PcmConverter.BytesPerSample;
    private const int ProbeSampleRate = 22050;

    private readonly AudioSystem system;
    private readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, PlayingVoice> playing = new();
    private readonly List<long> ended = new();
    private long syncStamp;

    private SoundEffectAudioOutput(AudioSystem system)
    {
        this.system = system;
    }

    public bool IsAudible => true;

    /// <summary>
    /// An output on the default device, or a silent one (with one line to <paramref name="log"/>)
    /// when OpenAL cannot open a device; the sound library's own complaints are kept off the console.
    /// </summary>
    public static IAudioOutput OpenOrSilent(AudioSystem system, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(system);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            // The first sound buffer opens the device, so a failure comes here and not mid-game.
            using (NativeErrorsSilenced.Begin())
            {
                new SoundEffect(new byte[ProbeBytes], ProbeSampleRate, AudioChannels.Mono).Dispose();
            }
            return new SoundEffectAudioOutput(system);
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            log(SilentMessage(e));
            return new SilentAudioOutput();
        }
    }

    public void Sync()
    {
        syncStamp++;
        var voices = system.Voices;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!playing.TryGetValue(voice.Id, out var entry))
            {
                entry = Start(voice);
                playing[voice.Id] = entry;
            }
            entry.Stamp = syncStamp;
            Apply(entry.Instance, voice);
        }
        foreach (var (id, entry) in playing)
        {
            if (entry.Stamp != syncStamp)
            {
                ended.Add(id);
            }
        }
        foreach (var id in ended)
        {
            var instance = playing[id].Instance;
            instance.Stop();
            instance.Dispose();
            playing.Remove(id);
        }
        ended.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in playing.Values)
        {
            entry.Instance.Stop();
            entry.Instance.Dispose();
        }
        playing.Clear();
        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }
        effects.Clear();
    }

    private PlayingVoice Start(AudioVoice voice)
    {
        var instance = EffectOf(voice.Clip).CreateInstance();
        instance.IsLooped = voice.Loop;
        Apply(instance, voice);
        if (!voice.Paused)
        {
            instance.Play();
        }
        return new PlayingVoice(instance);
    }

    private static void Apply(SoundEffectInstance instance, AudioVoice voice)
    {
        var volume = Math.Clamp(voice.Gain, 0f, 1f);
        if (instance.Volume != volume)
        {
            instance.Volume = volume;
        }
        var pan = Math.Clamp(voice.Pan, -1f, 1f);
        if (instance.Pan != pan)
        {
            instance.Pan = pan;
        }
        var state = instance.State;
        if (voice.Paused && state == SoundState.Playing)
        {
            instance.Pause();
        }
        else if (!voice.Paused && state == SoundState.Paused)
        {
            instance.Resume();
        }
    }

    private SoundEffect EffectOf(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out var effect))
        {
            effect = new SoundEffect(PcmConverter.ToPcm16(clip.Samples), clip.SampleRate, AudioChannels.Mono);
            effects[clip] = effect;
        }
        return effect;
    }

    private static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException;

    /// <summary>
    /// The one line for a failed opening. MonoGame's own message for a missing device only points
    /// at console output that is kept quiet, so it is left out; a missing library is worth naming.
    /// </summary>
    public static string SilentMessage(Exception e)
    {
        const string Silent = "No sound device opened, so the game runs silent.";
        return e is NoAudioHardwareException ? Silent : $"{Silent} ({(e.InnerException ?? e).Message.ReplaceLineEndings(" ").Trim()})";
    }

    private sealed class PlayingVoice(SoundEffectInstance instance)
    {
        public SoundEffectInstance Instance { get; } = instance;

        public long Stamp { get; set; }
    }
}
