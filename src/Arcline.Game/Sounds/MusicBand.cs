using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Sounds;

/// <summary>
/// The instruments all of the game's music is played on, so the menu, the locations and the
/// bosses sound like one soundtrack, and the final mixdown every piece goes through.
/// </summary>
internal static class MusicBand
{
    public const int StepsPerBeat = 4;
    public const int StepsPerBar = 16;

    /// <summary>Lowest notes of each register, as MIDI numbers: chords are voiced close above them.</summary>
    public const int BassLowest = 33;
    public const int PadLowest = 52;
    public const int ArpLowest = 64;

    private const float MixPeak = 0.85f;
    private const float MixDrive = 1.3f;

    /// <summary>Slow-swelling detuned saws over a soft triangle an octave below.</summary>
    public static Instrument Pad(float brightnessHz, float attack = 0.25f) => new()
    {
        Articulation = 1f,
        Layers =
        [
            new Voice
            {
                Waveform = Waveform.Saw,
                Unison = 3,
                DetuneCents = 18f,
                LowPass = Sweep.Constant(brightnessHz),
                Envelope = new Envelope(attack, 0.6f, 0.75f, 0.7f),
                Gain = 0.5f,
            },
            new Voice
            {
                Waveform = Waveform.Triangle,
                Pitch = Sweep.Constant(Pitch.A4Hz / 2f),
                Envelope = new Envelope(attack, 0.6f, 0.75f, 0.7f),
                Gain = 0.4f,
            },
        ],
    };

    /// <summary>A plucked saw with a sine underneath; <paramref name="drive"/> adds growl.</summary>
    public static Instrument Bass(float brightnessHz, float drive = 0f) => new()
    {
        Articulation = 0.8f,
        Layers =
        [
            new Voice
            {
                Waveform = Waveform.Saw,
                LowPass = new Sweep(brightnessHz, brightnessHz / 5f, 0.18f),
                Resonance = 1.6f,
                Envelope = new Envelope(0.003f, 0.25f, 0.55f, 0.05f),
                Drive = drive,
                Gain = 0.8f,
            },
            new Voice
            {
                Waveform = Waveform.Sine,
                Envelope = new Envelope(0.003f, 0.25f, 0.7f, 0.05f),
                Gain = 0.6f,
            },
        ],
    };

    /// <summary>A hollow square lead thickened by a detuned saw, with a singer's vibrato.</summary>
    public static Instrument Lead(float brightnessHz, Waveform body = Waveform.Saw) => new()
    {
        Articulation = 0.85f,
        Layers =
        [
            new Voice
            {
                Waveform = Waveform.Square,
                Duty = 0.25f,
                VibratoHz = 5.5f,
                VibratoSemitones = 0.12f,
                LowPass = Sweep.Constant(brightnessHz),
                Envelope = new Envelope(0.01f, 0.25f, 0.65f, 0.15f),
                Gain = 0.6f,
            },
            new Voice
            {
                Waveform = body,
                Unison = 2,
                DetuneCents = 10f,
                VibratoHz = 5.5f,
                VibratoSemitones = 0.12f,
                LowPass = Sweep.Constant(brightnessHz * 0.7f),
                Envelope = new Envelope(0.01f, 0.25f, 0.65f, 0.15f),
                Gain = 0.4f,
            },
        ],
    };

    /// <summary>A soft, breathy lead for calm music: triangle and sine with a slow swell.</summary>
    public static Instrument SoftLead() => new()
    {
        Articulation = 0.95f,
        Layers =
        [
            new Voice
            {
                Waveform = Waveform.Triangle,
                VibratoHz = 4.5f,
                VibratoSemitones = 0.15f,
                Envelope = new Envelope(0.06f, 0.3f, 0.7f, 0.4f),
            },
            new Voice
            {
                Waveform = Waveform.Sine,
                Pitch = Sweep.Constant(Pitch.A4Hz * 2f),
                Envelope = new Envelope(0.06f, 0.3f, 0.5f, 0.4f),
                Gain = 0.2f,
            },
        ],
    };

    /// <summary>A short square pluck for sixteenth-note arpeggios.</summary>
    public static Instrument Pluck(float brightnessHz) => new()
    {
        HoldsNotes = false,
        Layers =
        [
            new Voice
            {
                Waveform = Waveform.Square,
                LowPass = new Sweep(brightnessHz, brightnessHz / 3f, 0.12f),
                Envelope = Envelope.Percussive(0.002f, 0.16f),
            },
        ],
    };

    /// <summary>A glassy bell: a sine with a quiet, slightly sharp octave that fades first.</summary>
    public static Instrument Bell() => new()
    {
        HoldsNotes = false,
        Layers =
        [
            new Voice
            {
                Waveform = Waveform.Sine,
                Envelope = Envelope.Percussive(0.003f, 1.1f),
            },
            new Voice
            {
                Waveform = Waveform.Sine,
                Pitch = Sweep.Constant(Pitch.A4Hz * 2.01f),
                Envelope = Envelope.Percussive(0.003f, 0.4f),
                Gain = 0.35f,
            },
        ],
    };

    /// <summary>The same chord progression <paramref name="times"/> times over.</summary>
    public static string[] Repeat(string[] progression, int times) =>
        Enumerable.Repeat(progression, times).SelectMany(chords => chords).ToArray();

    /// <summary>Crash cymbal hits at the given bars.</summary>
    public static IReadOnlyList<Note> CrashesAt(params int[] bars) =>
        bars.Select(bar => new Note(bar * StepsPerBar, 1, null)).ToArray();

    /// <summary>One seamless loop of the song, mixed down.</summary>
    public static SoundBuffer Loop(Song song) => Master(Sequencer.RenderLoop(song, GameSounds.SampleRate));

    /// <summary>The song once with its ring-out, mixed down.</summary>
    public static SoundBuffer Once(Song song) => Master(Sequencer.RenderOnce(song, GameSounds.SampleRate));

    // Level, then squash the few peaks where kick, bass and chord land together, then leave headroom.
    // Both steps act on each sample alone, so a loop stays seamless.
    private static SoundBuffer Master(float[] mix) =>
        new SoundBuffer(GameSounds.SampleRate, mix).Normalize(1f).SoftClip(MixDrive).Normalize(MixPeak);
}
