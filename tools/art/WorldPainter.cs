/*
 * Maps world units to canvas pixels and draws atlas regions through that mapping. The named
 * overload of Draw builds a placement with Place and passes it to the matrix overload, which does
 * the painting; DrawLayer calls Draw once per repeat. The scale and origin are fixed at
 * construction, so a second scale on the same canvas takes a second painter.
 */
using SkiaSharp;

namespace Arcline.Tools.Art;

/// <summary>
/// Draws atlas sprites at world placements (y up, degrees counter-clockwise) onto a preview canvas,
/// honouring each region's pivot and world size as the game's renderer is meant to.
/// </summary>
internal sealed class WorldPainter
{
    private readonly AtlasImages images;
    private readonly SKCanvas canvas;
    private readonly SKMatrix worldToScreen;

    public WorldPainter(AtlasImages images, SKCanvas canvas, float screenPixelsPerUnit, SKPoint screenOrigin)
    {
        this.images = images;
        this.canvas = canvas;
        worldToScreen = SKMatrix.CreateScale(screenPixelsPerUnit, -screenPixelsPerUnit).PostConcat(SKMatrix.CreateTranslation(screenOrigin.X, screenOrigin.Y));
    }

    /// <summary>
    /// Applied to a point, the scale comes first, then the rotation, then the move, so a sprite
    /// turns and stretches about its pivot and not about the world origin.
    /// </summary>
    public static SKMatrix Place(float x, float y, float degrees, float scaleX = 1, float scaleY = 1) =>
        SKMatrix.CreateTranslation(x, y)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateScale(scaleX, scaleY));

    public void Draw(string name, float x, float y, float degrees = 0, float scaleX = 1, float scaleY = 1, float tint = 1) =>
        Draw(name, Place(x, y, degrees, scaleX, scaleY), tint);

    public void Draw(string name, SKMatrix world, float tint = 1)
    {
        var region = images.Atlas[name];
        var source = SKRect.Create(region.Rect.X, region.Rect.Y, region.Rect.Width, region.Rect.Height);
        var destination = SKRect.Create(-region.PivotX * region.WorldWidth, -region.PivotY * region.WorldHeight, region.WorldWidth, region.WorldHeight);
        canvas.Save();
        // Bitmap rows run downwards but world y runs up. This inner flip cancels the one in
        // worldToScreen, so pictures come out upright while positions and angles keep world
        // directions.
        canvas.SetMatrix(worldToScreen.PreConcat(world).PreConcat(SKMatrix.CreateScale(1, -1)));
        using var paint = new SKPaint { IsAntialias = true };
        if (tint < 1)
        {
            // Multiplies the colour channels and leaves alpha alone; a tint of 0.5 gives 127 and
            // about half brightness.
            paint.ColorFilter = SKColorFilter.CreateBlendMode(new SKColor((byte)(255 * tint), (byte)(255 * tint), (byte)(255 * tint)), SKBlendMode.Modulate);
        }

        canvas.DrawImage(images.Page(region.Page), source, destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }

    /// <summary>Repeats a background layer across the view, its bottom edge at <paramref name="bottom"/>.</summary>
    public void DrawLayer(string name, float left, float right, float bottom, float offset)
    {
        var region = images.Atlas[name];
        // Steps back to the nearest repeat at or before the left edge. Adding the width and taking
        // the remainder again keeps it non-negative: left 0, offset 1 and width 5 give 4, so
        // drawing starts at -4 and leaves no gap.
        var start = left - ((left - offset) % region.WorldWidth + region.WorldWidth) % region.WorldWidth;
        for (var x = start; x < right; x += region.WorldWidth)
        {
            Draw(name, x + region.PivotX * region.WorldWidth, bottom + (1 - region.PivotY) * region.WorldHeight);
        }
    }
}
