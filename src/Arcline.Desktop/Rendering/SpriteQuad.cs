using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// How one sprite placement becomes a SpriteBatch draw: world y up against target y down, a
/// counter-clockwise rotation against SpriteBatch's clockwise one, and mirrors (a flip flag or a
/// negative scale) as texture flips about the pivot.
/// </summary>
public readonly record struct SpriteQuad(Vector2 Position, float Rotation, Vector2 Origin, Vector2 Scale, SpriteEffects Effects)
{
    /// <param name="placement">Where the sprite's pivot goes, in world units.</param>
    /// <param name="size">The sprite's world size at a scale of 1.</param>
    /// <param name="pivot">The sprite's pivot as fractions, (0, 0) bottom-left.</param>
    /// <param name="source">The picture's pixels on its page.</param>
    public static SpriteQuad Place(in WorldView view, ScreenPlacement placement, Vector2 size, Vector2 pivot, Rectangle source, bool flipX, bool flipY)
    {
        var mirrorX = flipX ^ (placement.Scale.X < 0f);
        var mirrorY = flipY ^ (placement.Scale.Y < 0f);
        var originX = pivot.X * source.Width;
        var originY = (1f - pivot.Y) * source.Height;
        var effects = SpriteEffects.None;
        if (mirrorX)
        {
            originX = source.Width - originX;
            effects |= SpriteEffects.FlipHorizontally;
        }
        if (mirrorY)
        {
            originY = source.Height - originY;
            effects |= SpriteEffects.FlipVertically;
        }
        var scale = new Vector2(
            MathF.Abs(placement.Scale.X) * size.X * view.PixelsPerUnit / Math.Max(1, source.Width),
            MathF.Abs(placement.Scale.Y) * size.Y * view.PixelsPerUnit / Math.Max(1, source.Height));
        return new SpriteQuad(view.ToFrame(placement.Position), -placement.Rotation, new Vector2(originX, originY), scale, effects);
    }

    public void Draw(SpriteBatch batch, in DrawRegion region, Color premultiplied) =>
        batch.Draw(region.Texture, Position, region.Source, premultiplied, Rotation, Origin, Scale, Effects, 0f);
}
