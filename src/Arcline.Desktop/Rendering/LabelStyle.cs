using Arcline.Desktop.Text;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;
using SkiaSharp;
using UiAlignment = Arcline.Platform.Ui.TextAlignment;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// The rasteriser's style for a label as it is drawn now, remembered per label so an unchanged
/// label reuses its style (and so its cached texture) without making a new one each frame. The
/// fill colour is baked into the texture and only the alpha is applied when drawing, so fades
/// cost nothing while a colour change rasterises once per colour.
/// </summary>
public sealed class LabelStyle
{
    private string? text;
    private float pixelSize;
    private bool bold;
    private Color fill;
    private float outlineWidth;
    private Color outline;
    private float maxWidth;
    private UiAlignment alignment;
    private int language;

    public TextStyle? Style { get; private set; }

    /// <summary>The style for <paramref name="label"/> at <paramref name="scale"/> target pixels per canvas unit; the same instance while nothing changed.</summary>
    public TextStyle Update(UiText label, float width, float scale)
    {
        var color = label.DrawColor;
        var opaque = new Color(color.R, color.G, color.B, (byte)255);
        var size = label.FontSize * scale;
        var wrap = label.WrapText ? width * scale : 0f;
        var outlinePixels = label.OutlineWidth * scale;
        if (Style is not null && string.Equals(text, label.Text, StringComparison.Ordinal) && pixelSize == size && bold == label.Bold && fill == opaque
            && outlineWidth == outlinePixels && outline == label.OutlineColor && maxWidth == wrap
            && alignment == label.Alignment && language == label.Language)
        {
            return Style;
        }
        text = label.Text;
        pixelSize = size;
        bold = label.Bold;
        fill = opaque;
        outlineWidth = outlinePixels;
        outline = label.OutlineColor;
        maxWidth = wrap;
        alignment = label.Alignment;
        language = label.Language;
        Style = new TextStyle(size)
        {
            Bold = bold,
            Fill = new SKColor(opaque.R, opaque.G, opaque.B, opaque.A),
            Outline = new SKColor(outline.R, outline.G, outline.B, outline.A),
            OutlineWidth = outlinePixels,
            MaxWidth = wrap,
            Alignment = HorizontalOf(alignment),
            Language = Enum.IsDefined((TextLanguage)language) ? (TextLanguage)language : TextLanguage.English,
        };
        return Style;
    }

    public static Text.TextAlignment HorizontalOf(UiAlignment alignment) => alignment switch
    {
        UiAlignment.UpperLeft or UiAlignment.MiddleLeft or UiAlignment.LowerLeft => Text.TextAlignment.Left,
        UiAlignment.UpperRight or UiAlignment.MiddleRight or UiAlignment.LowerRight => Text.TextAlignment.Right,
        _ => Text.TextAlignment.Center,
    };

    /// <summary>0 for the top, 0.5 for the middle, 1 for the bottom of the rectangle.</summary>
    public static float VerticalFractionOf(UiAlignment alignment) => alignment switch
    {
        UiAlignment.UpperLeft or UiAlignment.UpperCenter or UiAlignment.UpperRight => 0f,
        UiAlignment.LowerLeft or UiAlignment.LowerCenter or UiAlignment.LowerRight => 1f,
        _ => 0.5f,
    };
}
