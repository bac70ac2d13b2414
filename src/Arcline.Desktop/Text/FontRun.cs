namespace Arcline.Desktop.Text;

/// <summary>A stretch of text, as UTF-16 indices into the whole string, that one font draws.</summary>
internal readonly record struct FontRun(int Start, int Length, ScriptFont Font)
{
    public int End => Start + Length;
}
