namespace Arcline.Platform.Drawing;

/// <summary>An inclusive block of grid cells; empty when a first index passes its last.</summary>
public readonly record struct CellRange(int FirstColumn, int LastColumn, int FirstRow, int LastRow)
{
    public bool IsEmpty => FirstColumn > LastColumn || FirstRow > LastRow;
}
