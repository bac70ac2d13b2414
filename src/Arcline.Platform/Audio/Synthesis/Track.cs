namespace Arcline.Platform.Audio.Synthesis;

/// <summary>One instrument's part of a <see cref="Song"/>.</summary>
public sealed record Track(Instrument Instrument, IReadOnlyList<Note> Notes)
{
    public float Gain { get; init; } = 1f;

    /// <summary>Semitones added to every pitched note.</summary>
    public int Transpose { get; init; }

    public Echo? Echo { get; init; }
}
