using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Screens;

/// <summary>The lament the defeat screen opens with.</summary>
internal static class DefeatSounds
{
    /// <summary>A slow fall down the A minor scale over dark chords, ending on a low A.</summary>
    [GameSound(SoundNames.DefeatJingle, SoundKind.Jingle)]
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
