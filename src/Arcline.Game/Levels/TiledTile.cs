namespace Arcline.Game.Levels;

/// <summary>
/// What a tile of a tileset stands for: the picture drawn, whether it is solid ground, the file
/// that defines it, whether it is a one-way platform (solid only from above), and the depth of its
/// collider from the tile's top in tiles (a girder's deck is a thin strip).
/// </summary>
public sealed record TiledTile(uint GlobalId, string Sprite, bool Solid, string File, bool OneWay = false, float Thickness = 1f);
