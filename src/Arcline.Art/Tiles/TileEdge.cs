namespace Arcline.Art.Tiles;

/// <summary>Which side of a tile faces open air and gets a finished edge.</summary>
internal enum TileEdge
{
    None,
    Left,
    Right,
}
