namespace Arcline.Platform.Audio;

/// <summary>Where an audio source's output goes in the mixer.</summary>
public enum MixerGroup
{
    /// <summary>Straight out, under no exposed level: muting "Music" and "Sounds" leaves it audible (the defeat jingle).</summary>
    Unrouted,

    /// <summary>Under the mixer's "Music" level.</summary>
    Music,

    /// <summary>Under the mixer's "Sounds" level.</summary>
    Sounds,
}
