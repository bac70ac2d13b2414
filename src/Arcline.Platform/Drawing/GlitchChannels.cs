namespace Arcline.Platform.Drawing;

/// <summary>Colour channels a glitch block is drawn into.</summary>
[Flags]
public enum GlitchChannels
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 4,
    All = Red | Green | Blue,
}
