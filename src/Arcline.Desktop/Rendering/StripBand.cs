namespace Arcline.Desktop.Rendering;

/// <summary>
/// Rows <see cref="Top"/> up to <see cref="Bottom"/> of the glitched frame, taken from the
/// finished frame's rows starting at <see cref="SourceTop"/> and drawn <see cref="Shift"/> pixels
/// to the right (wrapping around), all in render-target pixels.
/// </summary>
public readonly record struct StripBand(int Top, int Bottom, int SourceTop, int Shift)
{
    public int Rows => Bottom - Top;
}
