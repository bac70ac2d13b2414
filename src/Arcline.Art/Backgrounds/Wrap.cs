using SkiaSharp;

namespace Arcline.Art.Backgrounds;

/// <summary>
/// Draws a shape three times, shifted one layer width left and right, so whatever crosses one side
/// of a layer comes back in from the other and the layer repeats without a seam.
/// </summary>
internal static class Wrap
{
    public static void Draw(SKCanvas canvas, float layerWidth, Action<SKCanvas> draw)
    {
        for (var copy = -1; copy <= 1; copy++)
        {
            canvas.Save();
            canvas.Translate(copy * layerWidth, 0);
            draw(canvas);
            canvas.Restore();
        }
    }
}
