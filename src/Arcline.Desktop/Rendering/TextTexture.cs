using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// One rasterised label on the GPU, with where its layout box (the lines' advance widths, from
/// the first line's ascent to the last line's descent) sits inside the image.
/// </summary>
public sealed class TextTexture(Texture2D texture, float layoutLeft, float layoutTop, float layoutWidth, float layoutHeight)
{
    public Texture2D Texture { get; } = texture;

    public float LayoutLeft { get; } = layoutLeft;

    public float LayoutTop { get; } = layoutTop;

    public float LayoutWidth { get; } = layoutWidth;

    public float LayoutHeight { get; } = layoutHeight;

    public long LastUsedFrame { get; set; }
}
