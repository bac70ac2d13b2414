namespace Arcline.Platform.Audio;

/// <summary>
/// The game's mixer: two exposed levels in decibels, "Music" and "Sounds", each over its group of
/// sources. A level keeps exactly what was written (minus infinity included); for the sound it
/// means, anything at or below <see cref="SilenceDecibels"/>, and anything not a number, is
/// silence. Names other than the two exposed ones are not parameters: setting one changes
/// nothing and reports false, reading one reports false.
/// </summary>
public sealed class AudioMixer
{
    public const string MusicParameter = "Music";
    public const string SoundsParameter = "Sounds";

    /// <summary>The level the game writes to mute a group, and the floor below which a level is silence.</summary>
    public const float SilenceDecibels = -80f;

    public const float FullDecibels = 0f;

    private float music = FullDecibels;
    private float sounds = FullDecibels;

    /// <summary>Sets an exposed level; false (and no change) for a name that is not one.</summary>
    public bool SetFloat(string name, float decibels)
    {
        switch (name)
        {
            case MusicParameter:
                music = decibels;
                return true;
            case SoundsParameter:
                sounds = decibels;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Reads an exposed level; false and 0 for a name that is not one.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        switch (name)
        {
            case MusicParameter:
                decibels = music;
                return true;
            case SoundsParameter:
                decibels = sounds;
                return true;
            default:
                decibels = 0f;
                return false;
        }
    }

    /// <summary>The level over a group in decibels; an unrouted source is under none (0 dB).</summary>
    public float LevelOf(MixerGroup group) => group switch
    {
        MixerGroup.Music => music,
        MixerGroup.Sounds => sounds,
        _ => FullDecibels,
    };

    /// <summary>Linear gain of a group: 10^(dB/20), and 0 at or below the silence floor.</summary>
    public float GainOf(MixerGroup group) => DecibelsToGain(LevelOf(group));

    public static float DecibelsToGain(float decibels) =>
        float.IsNaN(decibels) || decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
}
