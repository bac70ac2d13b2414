/*
 * Render picks a pixel size, draws the definition on a premultiplied Skia surface, then reads it
 * back as the straight-alpha bytes that atlas pages use. The canvas is set up so drawing code
 * works in world units around the pivot. Each call owns its surface and buffer.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Arcline.Art.Atlas;

/// <summary>Draws one definition into an RGBA buffer at a given resolution.</summary>
internal static class SpriteRasterizer
{
    public static RenderedSprite Render(SpriteDefinition definition, float pixelsPerUnit, int maxSize)
    {
        var scale = pixelsPerUnit * definition.Resolution;
        var largestSide = Math.Max(definition.WorldWidth, definition.WorldHeight);
        // An oversized sprite loses resolution on both axes instead of failing, which keeps it
        // packable.
        if (largestSide * scale > maxSize)
        {
            scale = maxSize / largestSide;
        }

        // Rounds up so no part is cut, while 0.01 absorbs float noise: 64.004 stays 64, but 70.4
        // becomes 71.
        var width = Math.Max(1, (int)MathF.Ceiling(definition.WorldWidth * scale - 0.01f));
        var height = Math.Max(1, (int)MathF.Ceiling(definition.WorldHeight * scale - 0.01f));

        var premultiplied = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premultiplied)
            ?? throw new InvalidOperationException($"Could not create a {width}x{height} surface for '{definition.Name}'.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(definition.PivotX * width, definition.PivotY * height);
        // Scaling by the rounded size makes the drawing fill the buffer exactly; translation comes
        // first because its offset is in pixels.
        canvas.Scale(width / definition.WorldWidth, height / definition.WorldHeight);
        definition.Draw(canvas);
        canvas.Flush();

        var pixels = new byte[width * height * Art.AtlasPage.BytesPerPixel];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(straight, handle.AddrOfPinnedObject(), straight.RowBytes, 0, 0))
            {
                throw new InvalidOperationException($"Could not read back the pixels of '{definition.Name}'.");
            }
        }
        finally
        {
            handle.Free();
        }

        // Reports the density actually reached across the width, after capping and rounding.
        return new RenderedSprite(definition, width, height, width / definition.WorldWidth, pixels);
    }
}
