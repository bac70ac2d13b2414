using SkiaSharp;

namespace Arcline.Desktop.Text;

/// <summary>
/// How a label is drawn. A record, so that equal styles share one cached image.
/// </summary>
/// <param name="Size">Font size in pixels (the em height).</param>
public sealed record TextStyle(float Size)
{
    public bool Bold { get; init; }

    /// <summary>Glyph colour; white by default so that the renderer can tint it.</summary>
    public SKColor Fill { get; init; } = SKColors.White;

    public SKColor Outline { get; init; } = SKColors.Black;

    /// <summary>Outline thickness in pixels outside the glyph edge; 0 draws no outline.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Line width in pixels at which text wraps; 0 or less never wraps.</summary>
    public float MaxWidth { get; init; }

    public TextAlignment Alignment { get; init; } = TextAlignment.Left;

    public TextLanguage Language { get; init; } = TextLanguage.English;
}
