namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// A sound the sequencer plays notes with: layered voices written at <see cref="ReferenceHz"/>
/// and transposed to each note's pitch.
/// </summary>
public sealed record Instrument
{
    public required IReadOnlyList<Voice> Layers { get; init; }

    /// <summary>The note frequency at which the layers sound at their own written pitch.</summary>
    public float ReferenceHz { get; init; } = Pitch.A4Hz;

    /// <summary>
    /// True: each layer is held for the note's length (pads, leads). False: each layer keeps its own
    /// gate, so a hit sounds the same whatever the note length (drums, plucks).
    /// </summary>
    public bool HoldsNotes { get; init; } = true;

    /// <summary>Fraction of a held note's length before the release starts: below 1 detaches repeated notes.</summary>
    public float Articulation { get; init; } = 0.9f;
}
