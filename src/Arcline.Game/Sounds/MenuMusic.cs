/*
 * Assembles the menu loop from a repeated chord progression, one-bar rhythms and a melody, then
 * has `MusicBand.Loop` render and master it. The chords pass twice: first without the melody, then
 * under it. `GameSounds` registers `Render` through its attribute.
 */
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Sounds;

/// <summary>
/// The menu's calm loop in F major, 88 beats a minute: warm chords, a bell arpeggio with echoes,
/// a light pulse and, in the second half, a slow melody.
/// </summary>
internal static class MenuMusic
{
    private const float Tempo = 88f;
    /// <summary>
    /// Keep this a multiple of the four-chord progression, since the repeat count is an integer
    /// division: 8 / 4 = 2.
    /// </summary>
    private const int Bars = 8;
    /// <summary>
    /// The melody starts at step 4 x 16 = 64 and its four written bars end exactly with the loop.
    /// </summary>
    private const int MelodyBar = 4;

    private static readonly string[] Progression = ["Fmaj7", "Am7", "Bbmaj7", "C"];

    private const string Melody =
        "A5 - - - - - - - G5 - F5 - E5 - - - | E5 - - - - - - - C5 - - - - - - - | " +
        "D5 - - - F5 - - - A5 - - - G5 - F5 - | E5 - - - - - - - - - - - . . . .";

    [GameSound(SoundNames.MenuMusic, SoundKind.MusicLoop)]
    public static SoundBuffer Render()
    {
        var chords = MusicBand.Repeat(Progression, Bars / Progression.Length);
        const int bar = MusicBand.StepsPerBar;
        // 128 steps are 32 beats, about 21.8 seconds. Pad and bell use a floor one semitone above
        // the shared registers: MIDI 53 and 65, which are F3 and F4, the loop's keynote.
        var song = new Song(Tempo, MusicBand.StepsPerBeat, Bars * bar,
        [
            new Track(MusicBand.Pad(1200f, attack: 0.6f), ChordWriter.Held(chords, bar, MusicBand.PadLowest + 1)) { Gain = 0.3f },
            new Track(MusicBand.Bass(600f), ChordWriter.Line(chords, bar, "0--- ---- f--- ----", MusicBand.BassLowest)) { Gain = 0.45f },
            new Track(MusicBand.Bell(), ChordWriter.Line(chords, bar, "0.2.1.3.2.1.3.4.", MusicBand.ArpLowest + 1)) { Gain = 0.22f, Echo = new Echo(3, 0.35f, 3) },
            new Track(MusicBand.SoftLead(), PatternNotation.Notes(Melody, MelodyBar * bar)) { Gain = 0.35f, Echo = new Echo(6, 0.25f, 2) },
            new Track(Drums.Kick(), PatternNotation.Hits("x... .... x... ....", Bars)) { Gain = 0.5f },
            new Track(Drums.Snare(), PatternNotation.Hits(".... o... .... o...", Bars)) { Gain = 0.25f },
            new Track(Drums.ClosedHat(), PatternNotation.Hits("..o. ..o. ..o. ..o.", Bars)) { Gain = 0.3f },
        ]);
        return MusicBand.Loop(song);
    }
}
