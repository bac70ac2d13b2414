/*
 * Renders the checkpoint chime by mixing three overlapping bell notes into one buffer and
 * normalising the result.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.LevelObjects.Checkpoints;

internal static class CheckpointSounds
{
    private const int Rate = GameSounds.SampleRate;

    /// <summary>A bell climbing G5, D6, G6: reached, saved.</summary>
    [GameSound(SoundNames.CheckpointReached, SoundKind.Effect)]
    public static SoundBuffer Reached()
    {
        string[] notes = ["G5", "D6", "G6"];
        const float spacing = 0.1f;
        var sound = new SoundBuffer(Rate, 0f);
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Pitch.ToHz(Pitch.Parse(notes[i]));
            // The last and highest note is softened to 0.7 so that it does not stick out.
            var gain = i == notes.Length - 1 ? 0.7f : 1f;
            // Each note stacks a sine, a faint tone at three times its pitch and a triangle. The
            // upper layers die sooner, leaving the pure sine to ring on under the next note.
            sound.Add(new Voice { Waveform = Waveform.Sine, Pitch = Sweep.Constant(hz), Envelope = Envelope.Percussive(0.002f, 0.5f), Gain = gain }, i * spacing)
                 .Add(new Voice { Waveform = Waveform.Sine, Pitch = Sweep.Constant(hz * 3f), Envelope = Envelope.Percussive(0.002f, 0.2f), Gain = gain * 0.2f }, i * spacing)
                 .Add(new Voice { Waveform = Waveform.Triangle, Pitch = Sweep.Constant(hz), Envelope = Envelope.Percussive(0.002f, 0.3f), Gain = gain * 0.4f }, i * spacing);
        }
        return sound.Normalize(0.6f);
    }
}
