using System.Xml.Linq;

namespace Arcline.Game.Levels;

/// <summary>A Tiled object template (.tx): the file it came from and its one object, whose attributes and properties are defaults.</summary>
public sealed record ObjectTemplate(string File, XElement Object);
