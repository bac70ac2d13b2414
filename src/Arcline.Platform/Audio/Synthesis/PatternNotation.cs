namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// Notes written as text, one step per symbol, so a bar of music reads like a tracker row.
/// Spaces and '|' (bar lines) are ignored in hit patterns; in note patterns '|' is ignored
/// and spaces separate the steps.
/// </summary>
public static class PatternNotation
{
    public const char Rest = '.';
    public const char Hold = '-';
    public const char BarLine = '|';

    private const float AccentVelocity = 1f;
    private const float HitVelocity = 0.75f;
    private const float GhostVelocity = 0.4f;

    /// <summary>
    /// Drum hits: 'X' accented, 'x' normal, 'o' ghost, '.' nothing; the pattern is laid
    /// <paramref name="repeats"/> times end to end.
    /// </summary>
    public static IReadOnlyList<Note> Hits(string pattern, int repeats = 1)
    {
        var steps = pattern.Where(symbol => !char.IsWhiteSpace(symbol) && symbol != BarLine).ToArray();
        var notes = new List<Note>();
        for (var repeat = 0; repeat < repeats; repeat++)
        {
            for (var i = 0; i < steps.Length; i++)
            {
                var velocity = steps[i] switch
                {
                    'X' => AccentVelocity,
                    'x' => HitVelocity,
                    'o' => GhostVelocity,
                    Rest => 0f,
                    _ => throw new FormatException($"Unknown symbol '{steps[i]}' in hit pattern \"{pattern}\"; use X, x, o or '.'."),
                };
                if (velocity > 0f)
                {
                    notes.Add(new Note(repeat * steps.Length + i, 1, null, velocity));
                }
            }
        }
        return notes;
    }

    /// <summary>
    /// Pitched notes: a note name ("C#5") starts a note, '-' holds it one more step, '.' is a rest;
    /// the first symbol falls on <paramref name="firstStep"/>.
    /// </summary>
    public static IReadOnlyList<Note> Notes(string pattern, int firstStep = 0, float velocity = 1f)
    {
        var tokens = pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Where(token => token != BarLine.ToString());
        var notes = new List<Note>();
        var step = firstStep;
        foreach (var token in tokens)
        {
            if (token == Hold.ToString())
            {
                if (notes.Count > 0 && notes[^1].Step + notes[^1].Length == step)
                {
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                }
            }
            else if (token != Rest.ToString())
            {
                notes.Add(new Note(step, 1, Pitch.Parse(token), velocity));
            }
            step++;
        }
        return notes;
    }

    /// <summary>The number of steps a note pattern covers, rests and holds included.</summary>
    public static int StepCount(string pattern) =>
        pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Count(token => token != BarLine.ToString());
}
