namespace Arcline.Desktop.Text;

/// <summary>One line of a laid-out text, placed against the text's top-left corner.</summary>
/// <param name="Start">First UTF-16 index of the line in the text.</param>
/// <param name="Length">Length in UTF-16 code units, without the spaces at which it was wrapped.</param>
/// <param name="X">Pen x of the line's start, after alignment, in pixels.</param>
/// <param name="Baseline">Baseline y in pixels from the top of the first line.</param>
/// <param name="Width">Advance width in pixels.</param>
public sealed record ShapedLine(int Start, int Length, float X, float Baseline, float Width, IReadOnlyList<ShapedRun> Runs);
