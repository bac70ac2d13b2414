/*
 * Writes the finish jingle as a short song of six four-step bars, with lead, pad, bass and drums
 * sharing one step grid. The melody sets the length; the chords and drum patterns are written to
 * fill the same 24 steps.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.LevelObjects.Finishes;

internal static class FinishSounds
{
    private const int ChordSteps = 4;

    /// <summary>A rising C major fanfare with a snare roll into the final chord.</summary>
    [GameSound(SoundNames.LevelFinishJingle, SoundKind.Jingle)]
    public static SoundBuffer Jingle()
    {
        // One chord a bar: 6 chords of 4 steps make 24, so a longer melody needs more chords and
        // drum steps too.
        string[] chords = ["C", "C", "F", "G", "C", "C"];
        const string melody = "G4 - C5 - | E5 - G5 - | A5 - C6 - | B5 - D6 - | C6 - - - | - - - -";
        var length = PatternNotation.StepCount(melody);
        // The snare roll fills steps 12 to 15, and the crash lands on step 16, together with the
        // accented kick and the final C6.
        var song = new Song(170f, MusicBand.StepsPerBeat, length,
        [
            new Track(MusicBand.Lead(6000f, Waveform.Square), PatternNotation.Notes(melody)) { Gain = 0.5f, Echo = new Echo(3, 0.3f, 2) },
            new Track(MusicBand.Pad(3000f, attack: 0.02f), ChordWriter.Held(chords, ChordSteps, MusicBand.PadLowest)) { Gain = 0.22f },
            new Track(MusicBand.Bass(1800f), ChordWriter.Line(chords, ChordSteps, "0-o-", MusicBand.BassLowest)) { Gain = 0.5f },
            new Track(Drums.Kick(), PatternNotation.Hits("x... x... x... x... X... ....")) { Gain = 0.8f },
            new Track(Drums.Snare(), PatternNotation.Hits(".... .... ..o. oxxX .... ....")) { Gain = 0.5f },
            new Track(Drums.Crash(), [new Note(16, 1, null)]) { Gain = 0.5f },
        ]);
        return MusicBand.Once(song);
    }
}
