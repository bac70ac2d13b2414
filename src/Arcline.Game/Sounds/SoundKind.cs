namespace Arcline.Game.Sounds;

/// <summary>How a clip is meant to be played, which also decides its mixer group.</summary>
public enum SoundKind
{
    /// <summary>A one-shot on the "Sounds" group.</summary>
    Effect,

    /// <summary>Repeats while its action lasts (running, sliding) on the "Sounds" group.</summary>
    EffectLoop,

    /// <summary>A one-shot piece of music (level finished, defeat).</summary>
    Jingle,

    /// <summary>Background music on the "Music" group, repeating without a seam.</summary>
    MusicLoop,
}
