namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// Writes a part from a chord progression, each chord lasting the same number of steps:
/// held chords for pads, and bass lines or arpeggios from a rhythm pattern of chord tones.
/// </summary>
public static class ChordWriter
{
    /// <summary>Every chord held for its whole length.</summary>
    public static IReadOnlyList<Note> Held(IReadOnlyList<string> chords, int stepsPerChord, int lowest, float velocity = 1f)
    {
        var notes = new List<Note>();
        for (var c = 0; c < chords.Count; c++)
        {
            notes.AddRange(Chord.Tones(chords[c], lowest).Select(tone => new Note(c * stepsPerChord, stepsPerChord, tone, velocity)));
        }
        return notes;
    }

    /// <summary>
    /// A line over each chord from <paramref name="rhythm"/>, one symbol per step, repeated to fill
    /// the chord: '0'..'9' a chord tone counted up from the root (past the top it goes on an octave
    /// higher), 'f' the fifth, 'o' the root an octave up, '-' hold, '.' rest. Spaces and '|' are ignored.
    /// </summary>
    public static IReadOnlyList<Note> Line(IReadOnlyList<string> chords, int stepsPerChord, string rhythm, int lowest, float velocity = 1f)
    {
        var symbols = rhythm.Where(symbol => !char.IsWhiteSpace(symbol) && symbol != PatternNotation.BarLine).ToArray();
        if (symbols.Length == 0)
        {
            throw new FormatException("A rhythm needs at least one step.");
        }
        var notes = new List<Note>();
        for (var c = 0; c < chords.Count; c++)
        {
            var tones = Chord.Tones(chords[c], lowest);
            for (var i = 0; i < stepsPerChord; i++)
            {
                var step = c * stepsPerChord + i;
                var symbol = symbols[i % symbols.Length];
                if (symbol == PatternNotation.Hold)
                {
                    if (i > 0 && notes.Count > 0 && notes[^1].Step + notes[^1].Length == step)
                    {
                        notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                    }
                }
                else if (symbol != PatternNotation.Rest)
                {
                    notes.Add(new Note(step, 1, ToneFor(symbol, tones, rhythm), velocity));
                }
            }
        }
        return notes;
    }

    private static int ToneFor(char symbol, int[] tones, string rhythm)
    {
        const int octave = 12;
        const int fifth = 7;
        return symbol switch
        {
            'f' => tones[0] + fifth,
            'o' => tones[0] + octave,
            >= '0' and <= '9' => tones[(symbol - '0') % tones.Length] + octave * ((symbol - '0') / tones.Length),
            _ => throw new FormatException($"Unknown symbol '{symbol}' in rhythm \"{rhythm}\"; use 0-9, f, o, '-' or '.'."),
        };
    }
}
