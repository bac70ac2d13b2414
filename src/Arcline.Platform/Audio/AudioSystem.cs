using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Audio;

/// <summary>
/// The audio model of one runtime: the mixer, the global audio pause, the active listener and
/// every voice playing. No sound device is touched here; the host reads <see cref="Voices"/>
/// after each frame and mirrors them. Voices advance once per frame, at the runtime's
/// FrameEnded, by the frame's real (unscaled) time: sounds go on while the game's time scale
/// is 0, and only the global pause holds them.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameRuntime runtime;
    private readonly List<AudioVoice> voices = new();
    private readonly List<AudioListener> listeners = new();
    private long nextVoiceId = 1;
    private int stoppedVoices;

    private AudioSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        runtime.FrameEnded += () => Advance(runtime.Clock.UnscaledDeltaTime);
        runtime.SceneLoaded += StopPointVoicesOutside;
    }

    /// <summary>The runtime's audio system, made and plugged into its services on first use.</summary>
    public static AudioSystem Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.GetOrAdd(runtime, static r => new AudioSystem(r));
    }

    public AudioMixer Mixer { get; } = new();

    /// <summary>The global audio pause: holds every voice except those of sources that ignore it.</summary>
    public bool Paused { get; set; }

    /// <summary>The most recently enabled listener still enabled, or null.</summary>
    public AudioListener? ActiveListener => listeners.Count == 0 ? null : listeners[^1];

    /// <summary>Voices playing (or held by the pause), oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices
    {
        get
        {
            DropStopped();
            return voices;
        }
    }

    /// <summary>Linear gain of a sound from <paramref name="source"/>: its volume x its group's gain x <paramref name="volumeScale"/>.</summary>
    public float EffectiveGain(AudioSource source, float volumeScale = 1f) => EffectiveGain(AudioVoiceSettings.Of(source), volumeScale);

    /// <summary>Linear gain of a sound heard with <paramref name="settings"/>: their volume x their group's gain x <paramref name="volumeScale"/>.</summary>
    public float EffectiveGain(AudioVoiceSettings settings, float volumeScale = 1f) =>
        settings.Volume * Mixer.GainOf(settings.OutputGroup) * volumeScale;

    /// <summary>
    /// Plays <paramref name="clip"/> once from <paramref name="point"/> of the active scene, heard
    /// with <paramref name="settings"/>, without an object to carry it: the voice goes when the clip
    /// ends, or when the scene is unloaded. Null (and nothing heard) without a clip.
    /// </summary>
    public AudioVoice? PlayClipAtPoint(AudioClip? clip, Vector3 point, AudioVoiceSettings settings, float volumeScale = 1f)
    {
        if (clip is null)
        {
            return null;
        }
        // Held to the ranges a source keeps them in, since settings can be made by hand.
        var held = settings with { Volume = UnitOrSilence(settings.Volume), SpatialBlend = UnitOrSilence(settings.SpatialBlend) };
        var voice = new AudioVoice(this, nextVoiceId++, clip, point, held, volumeScale, runtime.ActiveScene);
        voices.Add(voice);
        return voice;
    }

    /// <summary>
    /// -1..1: the side of the listener the source is on (the x share of the direction to it), times
    /// the source's 3D blend. The listener's facing is ignored: right on screen is right in the ears.
    /// There is no fall-off with distance.
    /// </summary>
    public float PanOf(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        // A flat source needs no walk up its transforms for a position.
        return source.SpatialBlend <= 0f ? 0f : PanAt(source.Transform.Position, source.SpatialBlend);
    }

    /// <summary>The pan of a sound at <paramref name="point"/> with <paramref name="spatialBlend"/>, as <see cref="PanOf"/> gives a source's.</summary>
    public float PanAt(Vector3 point, float spatialBlend)
    {
        if (ActiveListener is not { } listener || spatialBlend <= 0f)
        {
            return 0f;
        }
        var offset = point - listener.Transform.Position;
        var distance = offset.Length();
        if (distance < 1e-5f)
        {
            return 0f;
        }
        return MathHelper.Clamp(offset.X / distance, -1f, 1f) * spatialBlend;
    }

    private static float UnitOrSilence(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    /// <summary>A sound played at a point is part of its scene, as a sound from one of its objects would be.</summary>
    private void StopPointVoicesOutside(Scene loaded)
    {
        foreach (var voice in voices)
        {
            if (voice.Source is null && voice.Scene != loaded)
            {
                Stop(voice);
            }
        }
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, bool isOneShot, float volumeScale)
    {
        var voice = new AudioVoice(this, nextVoiceId++, source, clip, isOneShot, volumeScale);
        voices.Add(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (!voice.IsActive)
        {
            return;
        }
        // Left in the list and dropped by the next pass over it, so stopping the sounds of many
        // removed objects never searches the list once per sound.
        voice.IsActive = false;
        stoppedVoices++;
    }

    private void DropStopped()
    {
        if (stoppedVoices == 0)
        {
            return;
        }
        stoppedVoices = 0;
        voices.RemoveAll(static v => !v.IsActive);
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    /// <summary>Moves every voice on by <paramref name="realDeltaTime"/>, ending the ones that reached the end of a clip they do not loop.</summary>
    internal void Advance(float realDeltaTime)
    {
        stoppedVoices = 0;
        var kept = 0;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!voice.IsActive)
            {
                continue;
            }
            if (voice.StartedThisFrame)
            {
                voice.StartedThisFrame = false;
            }
            else if (!voice.Paused)
            {
                var length = voice.Clip.Length;
                var position = voice.Position + realDeltaTime;
                if (voice.Loop && length > 0f)
                {
                    position %= length;
                }
                else if (position >= length)
                {
                    voice.Position = length;
                    voice.IsActive = false;
                    continue;
                }
                voice.Position = position;
            }
            voices[kept++] = voice;
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }
}
