using Microsoft.Xna.Framework;

namespace Arcline.Platform.Ui;

/// <summary>
/// A text label. The host shapes and rasterises <see cref="Text"/> at <see cref="FontSize"/>
/// with the font the <see cref="Language"/> asks for, wraps it to the rectangle's width when
/// <see cref="WrapText"/>, places it by <see cref="Alignment"/> and draws it in
/// <see cref="UiGraphic.DrawColor"/> over an outline of <see cref="OutlineWidth"/>.
/// </summary>
public sealed class UiText : UiGraphic
{
    public const float DefaultFontSize = 32f;

    public string Text { get; set; } = "";

    /// <summary>Em size in canvas units (virtual pixels).</summary>
    public float FontSize { get; set; } = DefaultFontSize;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; }

    /// <summary>Thickness of the outline around the glyphs, in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// The game's language index (0 English, 1 Russian, 2 German, 3 French, 4 Hindi, 5 Japanese,
    /// 6 Chinese): which face to prefer where scripts share characters, such as Japanese against
    /// Chinese ideographs. Any other value counts as 0.
    /// </summary>
    public int Language { get; set; }

    /// <summary>Breaks lines to fit the rectangle's width; otherwise one line per line break in the text.</summary>
    public bool WrapText { get; set; } = true;
}
