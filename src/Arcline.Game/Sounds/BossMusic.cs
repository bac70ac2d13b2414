/*
 * Builds the boss loop as a `Song` of step-based tracks and lets `MusicBand.Loop` render and
 * master it. `GameSounds` finds `Render` by its attribute, and `SoundLibrary` may run it in
 * parallel with other recipes, so it only reads the constants and the chord array. Four bars of
 * groove come first, then theme, answer and theme again.
 */
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Sounds;

/// <summary>
/// The boss fights' loop in C minor, 160 beats a minute: galloping bass, eighth-note kicks, a
/// driven lead, and in the last phrase the theme doubled an octave down for weight.
/// </summary>
internal static class BossMusic
{
    private const float Tempo = 160f;
    /// <summary>
    /// Must stay a multiple of four: both the chord progression and the snare pattern span four
    /// bars and are repeated by integer division.
    /// </summary>
    private const int Bars = 16;
    private const int ThemeBar = 4;
    private const int AnswerBar = 8;
    private const int ReturnBar = 12;
    /// <summary>
    /// In semitones, so the doubled theme's opening C5 sounds as C4.
    /// </summary>
    private const int OctaveDown = -12;

    /// <summary>
    /// One chord per bar. The closing G major brings in B natural, which leads back to C minor.
    /// </summary>
    private static readonly string[] Progression = ["Cm", "Ab", "Bb", "G"];

    private const string Theme =
        "C5 - C5 - Eb5 - C5 - G5 - - - F5 - Eb5 - | Eb5 - Eb5 - C5 - Eb5 - Ab5 - - - G5 - Eb5 - | " +
        "D5 - D5 - F5 - D5 - Bb5 - - - Ab5 - F5 - | G5 - - - F5 - - - D5 - - - B4 - - -";

    private const string Answer =
        "G5 - - - - - Eb5 - C6 - - - Bb5 - G5 - | Ab5 - - - - - Eb5 - C6 - - - Ab5 - Eb5 - | " +
        "F5 - - - - - D5 - Bb5 - - - F5 - D5 - | B4 - D5 - G5 - B5 - D6 - - - - - - -";

    [GameSound(SoundNames.BossMusic, SoundKind.MusicLoop)]
    public static SoundBuffer Render()
    {
        const int bar = MusicBand.StepsPerBar;
        var chords = MusicBand.Repeat(Progression, Bars / Progression.Length);
        // The second argument is the starting step: bars 4, 8 and 12 become steps 64, 128 and 192.
        // Each phrase fills 64 steps, so they meet without overlapping.
        var lead = PatternNotation.Notes(Theme, ThemeBar * bar)
            .Concat(PatternNotation.Notes(Answer, AnswerBar * bar))
            .Concat(PatternNotation.Notes(Theme, ReturnBar * bar))
            .ToArray();
        // 16 bars of 16 steps make 256 steps, or 64 beats: 24 seconds at 160 beats a minute.
        var song = new Song(Tempo, MusicBand.StepsPerBeat, Bars * bar,
        [
            new Track(MusicBand.Pad(1400f, attack: 0.05f), ChordWriter.Held(chords, bar, MusicBand.PadLowest)) { Gain = 0.2f },
            new Track(MusicBand.Bass(2000f, drive: 3f), ChordWriter.Line(chords, bar, "0.000.000.00o.00", MusicBand.BassLowest)) { Gain = 0.5f },
            new Track(MusicBand.Pluck(3000f), ChordWriter.Line(chords, bar, "0.1.2.1.", MusicBand.ArpLowest)) { Gain = 0.14f, Echo = new Echo(3, 0.3f, 2) },
            new Track(MusicBand.Lead(4500f), lead) { Gain = 0.36f, Echo = new Echo(3, 0.2f, 1) },
            new Track(MusicBand.Lead(3000f), PatternNotation.Notes(Theme, ReturnBar * bar)) { Gain = 0.22f, Transpose = OctaveDown },
            new Track(Drums.Kick(), PatternNotation.Hits("x.x. x.x. x.x. x.xx", Bars)) { Gain = 0.8f },
            new Track(Drums.Snare(), PatternNotation.Hits(".... x... .... x... | .... x... .... x... | .... x... .... x... | .... x... xoxo XXXX", Bars / 4)) { Gain = 0.55f },
            new Track(Drums.ClosedHat(), PatternNotation.Hits("xoxo xoxo xoxo xoxo", Bars)) { Gain = 0.3f },
            new Track(Drums.Crash(), MusicBand.CrashesAt(0, ThemeBar, AnswerBar, ReturnBar)) { Gain = 0.4f },
        ]);
        return MusicBand.Loop(song);
    }
}
