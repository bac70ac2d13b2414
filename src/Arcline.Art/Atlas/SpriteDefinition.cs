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

    /// <summary>
    /// Transparent room added around free-standing sprites so outlines and glows that reach the edge of
    /// their drawn box are never cut off.
    /// </summary>
    public const float Margin = 0.05f;

    /// <summary>A free-standing sprite whose drawing fills the given box around its pivot (y down, world units), plus <see cref="Margin"/>.</summary>
    public static SpriteDefinition AroundPivot(string name, float left, float top, float right, float bottom, Action<SKCanvas> draw)
    {
        left -= Margin;
        top -= Margin;
        right += Margin;
        bottom += Margin;
        return new(name, right - left, bottom - top, -left / (right - left), -top / (bottom - top), draw);
    }

    /// <summary>A free-standing sprite centred on its pivot, plus <see cref="Margin"/>.</summary>
    public static SpriteDefinition Centred(string name, float width, float height, Action<SKCanvas> draw) =>
        AroundPivot(name, -width * 0.5f, -height * 0.5f, width * 0.5f, height * 0.5f, draw);

    /// <summary>A sprite that is exactly the given size with its pivot at the centre: tiles and stretchable plates that reach their edges.</summary>
    public static SpriteDefinition Exact(string name, float width, float height, Action<SKCanvas> draw) =>
        new(name, width, height, 0.5f, 0.5f, draw);
}
