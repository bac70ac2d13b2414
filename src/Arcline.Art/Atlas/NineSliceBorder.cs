namespace Arcline.Art;

/// <summary>
/// Widths in pixels of the fixed edges of a stretchable sprite: the corners keep their size,
/// the edges stretch along one axis and the centre along both.
/// </summary>
public readonly record struct NineSliceBorder(int Left, int Top, int Right, int Bottom);
