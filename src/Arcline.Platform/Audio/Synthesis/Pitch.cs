namespace Arcline.Platform.Audio.Synthesis;

/// <summary>Note names and MIDI note numbers (60 is middle C, C4) to frequencies, in equal temperament.</summary>
public static class Pitch
{
    public const int A4 = 69;

    public const float A4Hz = 440f;

    private const int SemitonesPerOctave = 12;

    // Semitones above C of the natural notes A..G.
    private static readonly int[] NaturalOffsets = [9, 11, 0, 2, 4, 5, 7];

    public static float ToHz(int note) => A4Hz * MathF.Pow(2f, (note - A4) / (float)SemitonesPerOctave);

    /// <summary>Frequency ratio of an interval in semitones (12 is 2).</summary>
    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / SemitonesPerOctave);

    /// <summary>"C4" is 60, "F#3" 54, "Bb2" 46: a letter, an optional # or b, and an octave number.</summary>
    public static int Parse(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var semitones = SemitonesAboveC(name, out var consumed);
        if (!int.TryParse(name.AsSpan(consumed), out var octave))
        {
            throw new FormatException($"\"{name}\" is not a note name: it must end with an octave number.");
        }
        return (octave + 1) * SemitonesPerOctave + semitones;
    }

    /// <summary>Semitones above C (0..11) of a note letter with an optional # or b, such as "Eb".</summary>
    internal static int ParsePitchClass(ReadOnlySpan<char> name, out int consumed) =>
        (SemitonesAboveC(name, out consumed) + SemitonesPerOctave) % SemitonesPerOctave;

    // -1 for Cb up to 12 for B#, so that the octave number stays the written one.
    private static int SemitonesAboveC(ReadOnlySpan<char> name, out int consumed)
    {
        var letter = name.Length > 0 ? char.ToUpperInvariant(name[0]) : ' ';
        if (letter is < 'A' or > 'G')
        {
            throw new FormatException($"\"{name.ToString()}\" is not a note name: it must start with a letter A to G.");
        }
        var semitones = NaturalOffsets[letter - 'A'];
        consumed = 1;
        if (name.Length > 1 && name[1] is '#' or 'b')
        {
            semitones += name[1] == '#' ? 1 : -1;
            consumed = 2;
        }
        return semitones;
    }
}
