namespace Arcline.Game.Levels;

/// <summary>What a tile of a tileset stands for: the picture drawn, whether it is solid ground, and the file that defines it.</summary>
public sealed record TiledTile(uint GlobalId, string Sprite, bool Solid, string File);
