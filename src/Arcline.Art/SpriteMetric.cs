namespace Arcline.Art;

/// <summary>A sprite's size in world units and its pivot as fractions of that size, y measured from the bottom.</summary>
public readonly record struct SpriteMetric(float Width, float Height, float PivotX, float PivotY);
