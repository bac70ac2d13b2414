/*
 * Synthesises the sounds of the coin and the repair kit. Both methods start from an empty buffer,
 * add voices at offsets in seconds and normalise once at the end, when the overlapping voices have
 * been summed. The names in the attributes are the ones the coin and repair kit templates ask for.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.LevelObjects.Pickups;

/// <summary>Rewards picked up along a level: bright, rising, short.</summary>
internal static class PickupSounds
{
    private const int Rate = GameSounds.SampleRate;

    /// <summary>Two quick square notes a fourth apart, B5 then E6.</summary>
    [GameSound(SoundNames.CoinPickup, SoundKind.Effect)]
    public static SoundBuffer Coin() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = Sweep.Constant(Pitch.ToHz(Pitch.Parse("B5"))),
            LowPass = Sweep.Constant(6000f),
            Envelope = new Envelope(0.002f, 0.02f, 0.8f, 0.01f),
            Gate = 0.07f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = Sweep.Constant(Pitch.ToHz(Pitch.Parse("E6"))),
            LowPass = Sweep.Constant(6000f),
            Envelope = new Envelope(0.002f, 0.05f, 0.6f, 0.25f),
            Gate = 0.05f,
        }, atSeconds: 0.07f)
        .Normalize(0.5f);

    /// <summary>A healing arpeggio up a C major chord with a soft octave shadow.</summary>
    [GameSound(SoundNames.RepairKitPickup, SoundKind.Effect)]
    public static SoundBuffer RepairKit()
    {
        string[] notes = ["C5", "E5", "G5", "C6"];
        // Notes start at 0, 0.06, 0.12 and 0.18 seconds.
        const float spacing = 0.06f;
        var sound = new SoundBuffer(Rate, 0f);
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Pitch.ToHz(Pitch.Parse(notes[i]));
            var last = i == notes.Length - 1;
            var envelope = new Envelope(0.003f, 0.08f, 0.5f, 0.2f);
            // Earlier notes are held just until the next one starts; the last is held for 0.15
            // seconds, so the run settles on the top C.
            var gate = last ? 0.15f : spacing;
            // Add changes the buffer in place, which is why its result can be dropped here.
            // Doubling the frequency puts the second voice an octave up, and its low gain keeps it
            // behind the first.
            sound.Add(new Voice { Waveform = Waveform.Triangle, Pitch = Sweep.Constant(hz), Envelope = envelope, Gate = gate }, i * spacing)
                 .Add(new Voice { Waveform = Waveform.Square, Pitch = Sweep.Constant(hz * 2f), LowPass = Sweep.Constant(5000f), Envelope = envelope, Gate = gate, Gain = 0.15f }, i * spacing);
        }
        return sound.Normalize(0.55f);
    }
}
