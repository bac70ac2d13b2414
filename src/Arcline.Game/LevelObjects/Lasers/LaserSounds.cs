/*
 * Synthesises the laser's hum from three steady voices, then crossfades the ends and levels the
 * mix. Laser starts it with each shot and stops it 0.3 s later, when the beam goes dark.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.LevelObjects.Lasers;

internal static class LaserSounds
{
    private const int Rate = GameSounds.SampleRate;
    private const float HumLoopSeconds = 0.6f;
    private const float HumSeamSeconds = 0.08f;

    // The whine and its beating partner a few hertz apart give the beam its throb.
    private const float WhineHz = 880f;
    /// <summary>
    /// Two tones at 880 and 886 Hz drift in and out of step six times a second, which is heard as
    /// the throb.
    /// </summary>
    private const float BeatHz = 6f;

    /// <summary>A bright throbbing whine over a low buzz, played for as long as the beam burns.</summary>
    [GameSound(SoundNames.LaserHumLoop, SoundKind.EffectLoop)]
    public static SoundBuffer HumLoop()
    {
        var held = new Envelope(0f, 0f, 1f, 0f);
        // 0.6 + 0.08 = 0.68 s, the extra being what the crossfade works with. The 886 Hz voice
        // makes 531.6 cycles in 0.6 s, so a plain cut there would jump.
        var length = HumLoopSeconds + HumSeamSeconds;
        return new SoundBuffer(Rate, 0f)
            .Add(new Voice
            {
                Waveform = Waveform.Saw,
                Pitch = Sweep.Constant(WhineHz),
                LowPass = Sweep.Constant(3500f),
                Envelope = held,
                Gate = length,
                Gain = 0.4f,
            })
            .Add(new Voice
            {
                Waveform = Waveform.Sine,
                Pitch = Sweep.Constant(WhineHz + BeatHz),
                Envelope = held,
                Gate = length,
                Gain = 0.4f,
            })
            .Add(new Voice
            {
                Waveform = Waveform.Square,
                Pitch = Sweep.Constant(WhineHz / 8f),
                LowPass = Sweep.Constant(600f),
                Envelope = held,
                Gate = length,
                Gain = 0.3f,
            })
            .CrossfadeLoop(HumSeamSeconds)
            .Normalize(0.45f);
    }
}
