namespace Arcline.Game.Levels;

/// <summary>A custom property of a map object as Tiled writes it: name, declared type and text value.</summary>
public sealed record TiledProperty(string Name, string Type, string Value);
