namespace Arcline.Desktop.Text;

/// <summary>Where the lines of a multi-line label sit against its widest line.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
