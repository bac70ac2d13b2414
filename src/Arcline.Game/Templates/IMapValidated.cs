namespace Arcline.Game.Templates;

/// <summary>
/// A component whose map-set fields are checked, and whose template names are resolved, once the
/// whole map is read and before anything enters the scene.
/// </summary>
public interface IMapValidated
{
    /// <summary>Checks the fields and fills template references from <paramref name="templates"/>; returns what is wrong, in words, or null.</summary>
    string? Validate(TemplateCatalog templates);
}
