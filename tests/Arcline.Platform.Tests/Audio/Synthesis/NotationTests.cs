/*
 * Pins down the text notations for music: note names, chord symbols, hit and note patterns, and
 * the chord lines built from them. Names and symbols become MIDI numbers, and patterns become Note
 * values of step, length and pitch. The expected arrays serve as worked examples of each symbol's
 * meaning.
 */
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Platform.Tests.Audio.Synthesis;

public class NotationTests
{
    /// <summary>
    /// The accidental shifts the note after its octave is fixed, and octaves change at C: Cb4 is 60
    /// - 1 = 59, and B#3 is 59 + 1 = 60.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("Cb4", 59)]
    [InlineData("B#3", 60)]
    [InlineData("c-1", 0)]
    public void Note_names_give_their_midi_numbers(string name, int expected)
    {
        Assert.Equal(expected, Pitch.Parse(name));
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("4C")]
    public void A_malformed_note_name_is_a_format_error(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Parse(name));
    }

    [Fact]
    public void A4_is_440_Hz_and_an_octave_doubles_it()
    {
        Assert.Equal(440f, Pitch.ToHz(69), tolerance: 1e-3f);
        Assert.Equal(880f, Pitch.ToHz(81), tolerance: 1e-3f);
        Assert.Equal(261.63f, Pitch.ToHz(60), tolerance: 0.01f);
    }

    /// <summary>
    /// The root goes to its first occurrence at or above the lowest note and the other tones stack
    /// on it. For G7 from 33, G at 31 is too low, so the root is 43; E from 52 stays on 52.
    /// </summary>
    [Theory]
    [InlineData("Am", 52, new[] { 57, 60, 64 })]
    [InlineData("C", 52, new[] { 60, 64, 67 })]
    [InlineData("E", 52, new[] { 52, 56, 59 })]
    [InlineData("Bbmaj7", 52, new[] { 58, 62, 65, 69 })]
    [InlineData("F#m7", 40, new[] { 42, 45, 49, 52 })]
    [InlineData("G7", 33, new[] { 43, 47, 50, 53 })]
    [InlineData("Dsus4", 60, new[] { 62, 67, 69 })]
    [InlineData("Bdim", 60, new[] { 71, 74, 77 })]
    public void Chord_symbols_give_their_tones_with_the_root_at_or_above_the_lowest_note(string symbol, int lowest, int[] expected)
    {
        Assert.Equal(expected, Chord.Tones(symbol, lowest));
    }

    [Fact]
    public void An_unknown_chord_quality_is_a_format_error()
    {
        Assert.Throws<FormatException>(() => Chord.Tones("Cadd9", 60));
    }

    [Fact]
    public void Hit_patterns_give_one_note_per_hit_with_its_accent_and_repeat_end_to_end()
    {
        // Spaces and bars take no step, so the pattern is eight steps long and its second pass
        // starts at step 8. The accents are X for 1, x for 0.75 and o for 0.4.
        var hits = PatternNotation.Hits("X.x. | o...", repeats: 2);

        Assert.Equal(new[] { 0, 2, 4, 8, 10, 12 }, hits.Select(hit => hit.Step));
        Assert.Equal(new[] { 1f, 0.75f, 0.4f }, hits.Take(3).Select(hit => hit.Velocity));
        Assert.All(hits, hit => Assert.Null(hit.Pitch));
        Assert.Throws<FormatException>(() => PatternNotation.Hits("x.y."));
    }

    [Fact]
    public void Note_patterns_hold_with_dashes_rest_with_dots_and_start_where_asked()
    {
        // The dash after the last bar follows a rest, so it has no note to extend and only uses up
        // step 24. A4 therefore lands on 25, and the count comes to ten.
        var notes = PatternNotation.Notes("C4 - - . | E4 G4 - . | - A4", firstStep: 16);

        Assert.Equal(
            new[] { new Note(16, 3, 60), new Note(20, 1, 64), new Note(21, 2, 67), new Note(25, 1, 69) },
            notes);
        Assert.Equal(10, PatternNotation.StepCount("C4 - - . | E4 G4 - . | - A4"));
    }

    [Fact]
    public void Chord_lines_follow_the_rhythm_over_each_chord()
    {
        // Digit 0 is the chord's root and o the root an octave up: 33 and 45 for Am, 41 and 53 for
        // F. The dash stretches the first note to two steps.
        var bass = ChordWriter.Line(["Am", "F"], 4, "0-o.", 33);

        Assert.Equal(new[] { new Note(0, 2, 33), new Note(2, 1, 45), new Note(4, 2, 41), new Note(6, 1, 53) }, bass);

        // A C chord has only three tones, so index 3 carries on into the next octave at 72, while
        // f picks the fifth, 67.
        var arpeggio = ChordWriter.Line(["C"], 8, "0123 f...", 60);
        Assert.Equal(new[] { 60, 64, 67, 72, 67 }, arpeggio.Select(note => note.Pitch!.Value));

        var pads = ChordWriter.Held(["Am", "C"], 16, 52);
        Assert.Equal(6, pads.Count);
        Assert.All(pads, note => Assert.Equal(16, note.Length));
        Assert.Equal(new[] { 0, 0, 0, 16, 16, 16 }, pads.Select(note => note.Step));
    }
}
