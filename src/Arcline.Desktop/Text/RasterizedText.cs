namespace Arcline.Desktop.Text;

/// <summary>
/// A label drawn into pixels: RGBA8, premultiplied alpha (what MonoGame's default alpha
/// blending expects), rows top to bottom, <c>Width * 4</c> bytes per row.
/// </summary>
/// <param name="OriginX">Pen x of the text's left edge in the image, in pixels (the margin left for outline and overhangs).</param>
/// <param name="Baseline">Baseline y of the first line from the image top, in pixels.</param>
/// <param name="LineHeight">Distance between consecutive baselines, in pixels.</param>
/// <param name="LayoutWidth">Advance width of the widest line, in pixels (the image adds margins around it).</param>
public sealed record RasterizedText(byte[] Pixels, int Width, int Height, float OriginX, float Baseline, float LineHeight, int LineCount, float LayoutWidth)
{
    public const int BytesPerPixel = 4;
}
