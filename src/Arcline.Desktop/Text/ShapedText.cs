namespace Arcline.Desktop.Text;

/// <summary>
/// A text shaped and laid out in lines. Every line has the same height, taken from the
/// tallest font the text uses, so that labels of one style line up whatever their script.
/// </summary>
/// <param name="Ascent">Height above the baseline, in pixels.</param>
/// <param name="Descent">Depth below the baseline, in pixels.</param>
/// <param name="LineHeight">Distance between consecutive baselines, in pixels.</param>
/// <param name="Width">Advance width of the widest line, in pixels.</param>
public sealed record ShapedText(string Text, TextStyle Style, IReadOnlyList<ShapedLine> Lines, float Ascent, float Descent, float LineHeight, float Width)
{
    /// <summary>Height of the laid-out lines in pixels.</summary>
    public float Height => Lines.Count == 0 ? 0 : (Lines.Count - 1) * LineHeight + Ascent + Descent;
}
