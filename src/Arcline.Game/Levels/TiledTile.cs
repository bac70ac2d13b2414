namespace Arcline.Game.Levels;

/// <summary>What a tile of a tileset stands for: the picture drawn and whether it is solid ground.</summary>
public sealed record TiledTile(uint GlobalId, string Sprite, bool Solid);
