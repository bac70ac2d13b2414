namespace Arcline.Game.Templates;

/// <summary>
/// A component whose map-set fields are checked, and whose template names are resolved, once the
/// whole map is read and its overrides written in, before anything enters the scene.
/// </summary>
public interface IMapValidated
{
    /// <summary>
    /// What is wrong with the current field values, one sentence each naming the field (empty when
    /// all is well); template names are resolved through <paramref name="templates"/> on the way.
    /// </summary>
    IEnumerable<string> MapProblems(TemplateCatalog templates);
}
