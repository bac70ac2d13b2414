/*
 * Turns three `Theme` records into music through one shared arrangement. Each location method only
 * chooses tempo, chords, phrases, rhythms and a few sounds; `Render` places them on the same eight
 * tracks and hands the song to `MusicBand.Loop`. `GameSounds` discovers the location methods by
 * their attribute, so they must stay static, take no arguments and return a `SoundBuffer`. A
 * change in `Render` alters all three loops.
 */
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Sounds;

/// <summary>
/// The energetic loops of the three locations. Each is twelve bars: four of groove, then two
/// four-bar phrases of melody, over one four-chord progression.
/// </summary>
internal static class LocationMusic
{
    /// <summary>
    /// Twelve bars hold three passes of a four-chord progression and three of the four-bar snare
    /// pattern. Another length must still divide evenly by both, and the phrase bars below must
    /// move with it.
    /// </summary>
    private const int Bars = 12;
    /// <summary>
    /// Bars count from zero, so four bars of groove come first and the melody enters at step 64.
    /// </summary>
    private const int FirstPhraseBar = 4;
    /// <summary>
    /// Step 128, right where the 64-step first phrase ends; the second phrase then runs to the last
    /// step of the loop.
    /// </summary>
    private const int SecondPhraseBar = 8;

    /// <summary>Neon synthwave in A minor, 128 beats a minute: four on the floor, octave bass, sixteenth arpeggio.</summary>
    [GameSound(SoundNames.Location1Music, SoundKind.MusicLoop)]
    public static SoundBuffer Location1() => Render(new Theme(
        Tempo: 128f,
        Progression: ["Am", "F", "C", "G"],
        FirstPhrase:
            "A4 - - - C5 - E5 - - - D5 - C5 - - - | A4 - - - - - . . C5 - A4 - F4 - - - | " +
            "G4 - - - C5 - E5 - G5 - - - E5 - C5 - | D5 - - - - - B4 - G4 - - - B4 - D5 -",
        SecondPhrase:
            "E5 - - - A5 - - - G5 - E5 - - - C5 - | F5 - - - E5 - - - C5 - - - A4 - C5 - | " +
            "E5 - - - G5 - - - C6 - - - G5 - E5 - | D5 - - - - - - - B4 - D5 - G5 - - -",
        BassRhythm: "0.0.o.0.0.0.o.0.",
        ArpRhythm: "0123",
        Kick: "x... x... x... x...",
        Snare: ".... x... .... x... | .... x... .... x... | .... x... .... x... | .... x... .... xoxx",
        Hat: "o.x. o.x. o.x. o.x.",
        Lead: MusicBand.Lead(4200f),
        Bass: MusicBand.Bass(2400f),
        ArpBrightnessHz: 3500f));

    /// <summary>Hard-edged industrial in E minor, 140 beats a minute: broken kicks, driven sixteenth bass.</summary>
    [GameSound(SoundNames.Location2Music, SoundKind.MusicLoop)]
    public static SoundBuffer Location2() => Render(new Theme(
        Tempo: 140f,
        Progression: ["Em", "C", "D", "B"],
        FirstPhrase:
            "E5 - . E5 G5 - E5 - B5 - - - A5 - G5 - | G5 - . G5 E5 - C5 - E5 - - - G5 - E5 - | " +
            "F#5 - . F#5 A5 - F#5 - D5 - - - E5 - F#5 - | D#5 - - - F#5 - - - B5 - - - A5 - F#5 -",
        SecondPhrase:
            "B5 - - - A5 G5 - - E5 - - - G5 - A5 - | G5 - - - E5 - - - C5 - E5 - G5 - C6 - | " +
            "A5 - - - F#5 - - - D5 - F#5 - A5 - D6 - | B5 - - - - - - - F#5 - - - D#5 - - -",
        BassRhythm: "0.00o.00 0.00o.0f",
        ArpRhythm: "0.2.1.2.",
        Kick: "x..x ..x. ..x. .x..",
        Snare: ".... x... .... x... | .... x... .... x... | .... x... .... x... | .... x... ..x. xxXX",
        Hat: "xoxo xoxo xoxo xoxo",
        Lead: MusicBand.Lead(5000f),
        Bass: MusicBand.Bass(1800f, drive: 2.5f),
        ArpBrightnessHz: 2500f));

    /// <summary>Funky D dorian, 120 beats a minute: syncopated bass, offbeat plucks, swung hats.</summary>
    [GameSound(SoundNames.Location3Music, SoundKind.MusicLoop)]
    public static SoundBuffer Location3() => Render(new Theme(
        Tempo: 120f,
        Progression: ["Dm7", "G7", "Dm7", "C"],
        FirstPhrase:
            "D5 - F5 - . A5 - - G5 - F5 - D5 - - - | B4 - D5 - . F5 - - E5 - D5 - B4 - - - | " +
            "A5 - - C6 - - A5 - G5 - F5 - E5 - D5 - | E5 - - - G5 - - - C5 - - - - - . .",
        SecondPhrase:
            "A5 - A5 - C6 - A5 - F5 - - - D5 - F5 - | G5 - - - F5 - D5 - B4 - - - D5 - F5 - | " +
            "A5 - - - G5 - F5 - E5 - F5 - A5 - - - | G5 - - - E5 - - - C5 - E5 - G5 - - -",
        BassRhythm: "0..0 o..0 f..0 o.2.",
        ArpRhythm: "..1. ..2. ..1. ..3.",
        Kick: "x... ..x. ..x. ....",
        Snare: ".... x... .... x..o | .... x... .... x..o | .... x... .... x..o | .... x... .o.. x.xx",
        Hat: "xoxo xoxo xoxo xoxx",
        Lead: MusicBand.Lead(3600f, Waveform.Triangle),
        Bass: MusicBand.Bass(3000f, drive: 1.2f),
        ArpBrightnessHz: 4000f));

    /// <summary>
    /// Keeps its working data in locals, because `SoundLibrary.Build` may render several locations
    /// at the same time.
    /// </summary>
    private static SoundBuffer Render(Theme theme)
    {
        const int bar = MusicBand.StepsPerBar;
        // With four chords this repeats 12 / 4 = 3 times, giving one chord for each bar. The
        // division truncates: five chords would repeat only twice and leave the last two bars
        // without a chord.
        var chords = MusicBand.Repeat(theme.Progression, Bars / theme.Progression.Length);
        // Both phrases are written from their own first step, and the offsets place them in the
        // song. A phrase longer than four bars would run into the next one or past the end of the
        // loop.
        var melody = PatternNotation.Notes(theme.FirstPhrase, FirstPhraseBar * bar)
            .Concat(PatternNotation.Notes(theme.SecondPhrase, SecondPhraseBar * bar))
            .ToArray();
        // The length is 12 x 16 = 192 steps, or 48 beats: 22.5 seconds at 128 beats a minute and
        // 24 at 120. Kick and hat patterns cover one bar and repeat 12 times, while the snare
        // covers four and repeats three times. Its busier fourth bar therefore falls just before
        // bars 4 and 8 and the loop's restart, where the crashes land.
        var song = new Song(theme.Tempo, MusicBand.StepsPerBeat, Bars * bar,
        [
            new Track(MusicBand.Pad(1800f), ChordWriter.Held(chords, bar, MusicBand.PadLowest)) { Gain = 0.22f },
            new Track(theme.Bass, ChordWriter.Line(chords, bar, theme.BassRhythm, MusicBand.BassLowest)) { Gain = 0.5f },
            new Track(MusicBand.Pluck(theme.ArpBrightnessHz), ChordWriter.Line(chords, bar, theme.ArpRhythm, MusicBand.ArpLowest)) { Gain = 0.16f, Echo = new Echo(3, 0.3f, 2) },
            new Track(theme.Lead, melody) { Gain = 0.38f, Echo = new Echo(3, 0.25f, 2) },
            new Track(Drums.Kick(), PatternNotation.Hits(theme.Kick, Bars)) { Gain = 0.85f },
            new Track(Drums.Snare(), PatternNotation.Hits(theme.Snare, Bars / 4)) { Gain = 0.55f },
            new Track(Drums.ClosedHat(), PatternNotation.Hits(theme.Hat, Bars)) { Gain = 0.35f },
            new Track(Drums.Crash(), MusicBand.CrashesAt(0, FirstPhraseBar, SecondPhraseBar)) { Gain = 0.4f },
        ]);
        // Mastering brings the finished mix to a fixed peak, so the track gains above set the
        // balance between instruments rather than the final loudness.
        return MusicBand.Loop(song);
    }

    /// <summary>
    /// What differs between locations. `Render` expects a progression whose length divides 12,
    /// phrases of 64 steps each, one bar of 16 steps for `Kick` and `Hat`, and four bars for
    /// `Snare`. The bass and arpeggio rhythms are applied to each bar's chord, and their lengths
    /// here (4, 8 or 16 steps) divide the bar evenly.
    /// </summary>
    private sealed record Theme(
        float Tempo,
        string[] Progression,
        string FirstPhrase,
        string SecondPhrase,
        string BassRhythm,
        string ArpRhythm,
        string Kick,
        string Snare,
        string Hat,
        Instrument Lead,
        Instrument Bass,
        float ArpBrightnessHz);
}
