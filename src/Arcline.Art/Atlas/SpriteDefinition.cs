using SkiaSharp;

namespace Arcline.Art.Atlas;

/// <summary>
/// How to draw one named sprite. <see cref="Draw"/> receives a canvas whose origin is the pivot
/// and whose unit is one world unit, y pointing down, so drawing code never deals with pixels.
/// </summary>
internal sealed record SpriteDefinition(
    string Name,
    float WorldWidth,
    float WorldHeight,
    float PivotX,
    float PivotY,
    Action<SKCanvas> Draw)
{
    /// <summary>Fraction of the atlas resolution to draw at; large soft pictures need less.</summary>
    public float Resolution { get; init; } = 1f;

    /// <summary>Width in world units of the fixed border of a stretchable sprite, the same on all four sides.</summary>
    public float? NineSliceInset { get; init; }

    /// <summary>Wide pictures (background layers) get a page of their own so they can repeat with a wrapping sampler.</summary>
    public bool OwnPage { get; init; }

    /// <summary>A free-standing sprite whose drawing fills the given box around its pivot (y down, world units), plus <see cref="SpriteMetric.Margin"/>.</summary>
    public static SpriteDefinition AroundPivot(string name, float left, float top, float right, float bottom, Action<SKCanvas> draw) =>
        Sized(name, SpriteMetric.AroundPivot(left, top, right, bottom), draw);

    /// <summary>A free-standing sprite centred on its pivot, plus <see cref="SpriteMetric.Margin"/>.</summary>
    public static SpriteDefinition Centred(string name, float width, float height, Action<SKCanvas> draw) =>
        Sized(name, SpriteMetric.Centred(width, height), draw);

    /// <summary>A sprite that is exactly the given size with its pivot at the centre: tiles and stretchable plates that reach their edges.</summary>
    public static SpriteDefinition Exact(string name, float width, float height, Action<SKCanvas> draw) =>
        Sized(name, SpriteMetric.Exact(width, height), draw);

    /// <summary>The metric's pivot is measured from the bottom; drawing measures from the top.</summary>
    private static SpriteDefinition Sized(string name, SpriteMetric metric, Action<SKCanvas> draw) =>
        new(name, metric.Width, metric.Height, metric.PivotX, 1f - metric.PivotY, draw);
}
