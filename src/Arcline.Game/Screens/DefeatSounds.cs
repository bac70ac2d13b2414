using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Screens;

/// <summary>The short pieces that close a level: a win fanfare and a loss lament.</summary>
internal static class Jingles
{
    private const int ChordSteps = 4;

    /// <summary>A rising C major fanfare with a snare roll into the final chord.</summary>
    public static SoundBuffer LevelFinish()
    {
        string[] chords = ["C", "C", "F", "G", "C", "C"];
        const string melody = "G4 - C5 - | E5 - G5 - | A5 - C6 - | B5 - D6 - | C6 - - - | - - - -";
        var length = PatternNotation.StepCount(melody);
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

    /// <summary>A slow fall down the A minor scale over dark chords, ending on a low A.</summary>
    public static SoundBuffer Defeat()
    {
        string[] chords = ["Am", "F", "E", "Am"];
        const string melody = "E5 D5 C5 - B4 - A4 -";
        const int stepsPerBeat = 2;
        var song = new Song(110f, stepsPerBeat, PatternNotation.StepCount(melody),
        [
            new Track(SadLead(), PatternNotation.Notes(melody)) { Gain = 0.45f, Echo = new Echo(1, 0.25f, 2) },
            new Track(MusicBand.Pad(1200f, attack: 0.1f), ChordWriter.Held(chords, 2, MusicBand.PadLowest)) { Gain = 0.25f },
            new Track(MusicBand.Bass(700f), ChordWriter.Line(chords, 2, "0-", MusicBand.BassLowest)) { Gain = 0.5f },
            new Track(Drums.Kick(), [new Note(6, 1, null)]) { Gain = 0.6f },
        ]);
        return MusicBand.Once(song);
    }

    // The band's lead, darker and with a wider, slower wobble.
    private static Instrument SadLead()
    {
        var lead = MusicBand.Lead(2200f, Waveform.Triangle);
        return lead with
        {
            Layers = lead.Layers.Select(layer => layer with { VibratoHz = 4f, VibratoSemitones = 0.3f }).ToArray(),
        };
    }
}
