namespace Arcline.Platform.Audio.Synthesis;

/// <summary>Chord symbols ("Am", "F#7", "Bbmaj7", "Dsus4") to the MIDI notes they contain.</summary>
public static class Chord
{
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("m7", [0, 3, 7, 10]),
        ("sus2", [0, 2, 7]),
        ("sus4", [0, 5, 7]),
        ("dim", [0, 3, 6]),
        ("m", [0, 3, 7]),
        ("7", [0, 4, 7, 10]),
        ("5", [0, 7]),
        ("", [0, 4, 7]),
    ];

    /// <summary>The chord in close position, its root the first note at or above <paramref name="lowest"/>.</summary>
    public static int[] Tones(string symbol, int lowest)
    {
        ArgumentException.ThrowIfNullOrEmpty(symbol);
        var rootClass = Pitch.ParsePitchClass(symbol, out var consumed);
        var suffix = symbol[consumed..];
        var intervals = Qualities.FirstOrDefault(quality => quality.Suffix == suffix).Intervals
            ?? throw new FormatException($"Unknown chord quality \"{suffix}\" in \"{symbol}\".");
        var root = lowest + ((rootClass - lowest) % 12 + 12) % 12;
        return intervals.Select(interval => root + interval).ToArray();
    }
}
