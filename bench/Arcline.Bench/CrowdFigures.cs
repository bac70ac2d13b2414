namespace Arcline.Bench;

/// <summary>
/// What one measured crowd gave: frame cost, garbage and what the crowd held at the end. A steady
/// crowd's first shots were spread over <see cref="SpreadFrames"/> frames; a burst crowd's over none.
/// </summary>
internal sealed record CrowdFigures(
    int Heroes,
    int SpreadFrames,
    double MedianMs,
    double P99Ms,
    long BytesPerFrame,
    int[] Collections,
    int ObjectsAtEnd,
    int ShotsAtEnd);
