namespace Arcline.Art.Catalog;

/// <summary>A sprite's size in world units and its pivot as fractions of that size, y measured from the bottom.</summary>
public readonly record struct SpriteMetric(float Width, float Height, float PivotX, float PivotY)
{
    /// <summary>
    /// Transparent room around free-standing sprites so outlines and glows that reach the edge of
    /// their drawn box are never cut off.
    /// </summary>
    public const float Margin = 0.05f;

    /// <summary>
    /// A free-standing sprite filling the given box around its pivot, plus <see cref="Margin"/>. The box
    /// is measured as the drawing code sees it: x right, y down from the pivot.
    /// </summary>
    public static SpriteMetric AroundPivot(float left, float top, float right, float bottom)
    {
        left -= Margin;
        top -= Margin;
        right += Margin;
        bottom += Margin;
        var width = right - left;
        var height = bottom - top;
        return new(width, height, -left / width, bottom / height);
    }

    /// <summary>A free-standing sprite centred on its pivot, plus <see cref="Margin"/>.</summary>
    public static SpriteMetric Centred(float width, float height) =>
        AroundPivot(-width * 0.5f, -height * 0.5f, width * 0.5f, height * 0.5f);

    /// <summary>Exactly the given size, pivot at the centre: tiles and stretchable plates that reach their edges.</summary>
    public static SpriteMetric Exact(float width, float height) => new(width, height, 0.5f, 0.5f);

    /// <summary>Exactly the given size, pivot at the bottom-left corner: the repeating background layers.</summary>
    public static SpriteMetric FromBottomLeft(float width, float height) => new(width, height, 0f, 0f);
}
