using Arcline.Platform.Objects;

namespace Arcline.Platform.Audio;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/> restarts it) and any number of
/// overlapping one-shots. A source that is switched off or removed falls silent. Playing a
/// source that is not active and enabled, or without a clip, does nothing.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float spatialBlend;

    [NotCopied] private readonly List<AudioVoice> voices = new();
    [NotCopied] private AudioVoice? main;

    /// <summary>The main clip. Changing it while it plays stops it.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
            {
                return;
            }
            clip = value;
            if (main is not null)
            {
                StopVoice(main);
            }
        }
    }

    /// <summary>0..1, linear.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    /// <summary>Plays the main clip whenever the source is switched on. Off unless a template asks for it.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 plays flat in both ears; 1 pans fully by position against the listener.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public MixerGroup OutputGroup { get; set; } = MixerGroup.Sounds;

    /// <summary>Keeps playing through the global audio pause.</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>True while the main clip or any one-shot of this source plays (held by the pause included).</summary>
    public bool IsPlaying
    {
        get
        {
            Prune();
            return voices.Count > 0;
        }
    }

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float PlaybackTime
    {
        get => main is { IsActive: true } ? main.Position : 0f;
        set
        {
            if (main is { IsActive: true })
            {
                main.Position = Math.Clamp(value, 0f, main.Clip.Length);
            }
        }
    }

    /// <summary>Restarts the main clip from its beginning; one-shots playing go on.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        if (main is not null)
        {
            StopVoice(main);
        }
        main = System().Start(this, clip, isOneShot: false, volumeScale: 1f);
        voices.Add(main);
    }

    /// <summary>Plays a clip once on top of whatever this source plays, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !IsActiveAndEnabled)
        {
            return;
        }
        voices.Add(System().Start(this, oneShot, isOneShot: true, volumeScale: volumeScale));
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (voices.Count == 0)
        {
            return;
        }
        var system = System();
        foreach (var v in voices)
        {
            system.Stop(v);
        }
        voices.Clear();
        main = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    private void StopVoice(AudioVoice voice)
    {
        System().Stop(voice);
        voices.Remove(voice);
        if (voice == main)
        {
            main = null;
        }
    }

    private void Prune()
    {
        voices.RemoveAll(static v => !v.IsActive);
        if (main is { IsActive: false })
        {
            main = null;
        }
    }

    private AudioSystem System() => AudioSystem.Of(Runtime);
}
