namespace Arcline.Game.Levels;

/// <summary>
/// A custom property as Tiled writes it: name, declared type and text value. <see cref="File"/>
/// is set when it comes from elsewhere than the map (an object template), so errors name that file.
/// </summary>
public sealed record TiledProperty(string Name, string Type, string Value, string? File = null);
