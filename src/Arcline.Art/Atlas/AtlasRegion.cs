namespace Arcline.Art;

/// <summary>
/// Where one sprite lies in the atlas and how it is meant to be placed in the world.
/// </summary>
/// <param name="Page">Index into <see cref="ArtAtlas.Pages"/>.</param>
/// <param name="Rect">The sprite's pixels on that page, without the padding around them.</param>
/// <param name="PivotX">Pivot as a fraction of the region's width, 0 = left edge.</param>
/// <param name="PivotY">Pivot as a fraction of the region's height, 0 = top edge (image space, y down).</param>
/// <param name="WorldWidth">Width the sprite is drawn at, in world units.</param>
/// <param name="WorldHeight">Height the sprite is drawn at, in world units.</param>
/// <param name="NineSlice">Fixed edges for stretchable interface sprites; null for all others.</param>
public readonly record struct AtlasRegion(
    int Page,
    PixelRect Rect,
    float PivotX,
    float PivotY,
    float WorldWidth,
    float WorldHeight,
    NineSliceBorder? NineSlice);
