using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Audio;

/// <summary>
/// One sound playing from a source (its main clip or a one-shot on top), or once at a point of a
/// scene with the settings it started with. The host keeps one
/// device sound per <see cref="Id"/>, starts it when the id first appears at
/// <see cref="Position"/>, applies <see cref="Gain"/>, <see cref="Pan"/> and
/// <see cref="Paused"/> every frame, and stops it when the id leaves
/// <see cref="AudioSystem.Voices"/>.
/// </summary>
public sealed class AudioVoice
{
    private readonly AudioSystem system;
    private readonly AudioVoiceSettings pointSettings;

    internal AudioVoice(AudioSystem system, long id, AudioSource source, AudioClip clip, bool isOneShot, float volumeScale)
    {
        this.system = system;
        Id = id;
        Source = source;
        Clip = clip;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
    }

    internal AudioVoice(AudioSystem system, long id, AudioClip clip, Vector3 point, AudioVoiceSettings settings, float volumeScale, Scene scene)
    {
        this.system = system;
        Id = id;
        Clip = clip;
        IsOneShot = true;
        VolumeScale = volumeScale;
        Point = point;
        pointSettings = settings;
        Scene = scene;
    }

    /// <summary>Unique within the runtime; never reused.</summary>
    public long Id { get; }

    /// <summary>The source it plays from; null for a sound played at a point.</summary>
    public AudioSource? Source { get; }

    /// <summary>Where a sound played at a point is heard from, in world units; unused for a source's sound.</summary>
    public Vector3 Point { get; }

    /// <summary>The scene a sound played at a point belongs to: it ends when that scene is unloaded.</summary>
    internal Scene? Scene { get; }

    /// <summary>What the voice is heard with now: its source's current settings, or those it started with.</summary>
    public AudioVoiceSettings Settings => Source is null ? pointSettings : AudioVoiceSettings.Of(Source);

    public AudioClip Clip { get; }

    /// <summary>Played with <see cref="AudioSource.PlayOneShot"/> or at a point: never loops.</summary>
    public bool IsOneShot { get; }

    public float VolumeScale { get; }

    /// <summary>Seconds into the clip; advances by real frame time unless paused.</summary>
    public float Position { get; internal set; }

    public bool Loop => !IsOneShot && Source is { Loop: true };

    /// <summary>Held by the global audio pause; the source can ignore it.</summary>
    public bool Paused => system.Paused && !Settings.IgnoreListenerPause;

    /// <summary>Linear gain to play at now (source volume x group gain x volume scale); may exceed 1 when a scale does, so the host clamps to its device.</summary>
    public float Gain => system.EffectiveGain(Settings, VolumeScale);

    /// <summary>-1 (left) .. 1 (right), from where the source is against the listener, times its 3D blend.</summary>
    public float Pan => Source is null ? system.PanAt(Point, pointSettings.SpatialBlend) : system.PanOf(Source);

    /// <summary>False once the voice ended or was stopped.</summary>
    public bool IsActive { get; internal set; } = true;

    /// <summary>Started since the last end of frame: it has not been heard yet, so it does not advance.</summary>
    internal bool StartedThisFrame { get; set; } = true;

    public override string ToString() => $"#{Id} {Clip.Name} at {Position:0.###} s{(IsOneShot ? " (one-shot)" : "")}";
}
