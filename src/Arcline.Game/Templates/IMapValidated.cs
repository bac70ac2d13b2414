namespace Arcline.Game.Templates;

/// <summary>
/// A component whose fields a map may set to values it cannot work with. The level check asks it
/// after the map's overrides are written in, so a bad value is refused before the level is built.
/// </summary>
public interface IMapValidated
{
    /// <summary>What is wrong with the current field values, one sentence each naming the field; empty when all is well.</summary>
    IEnumerable<string> MapProblems();
}
