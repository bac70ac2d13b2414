using Arcline.Platform.Objects;

namespace Arcline.Game.Templates;

/// <summary>
/// A component whose map-set fields are checked, and whose template names are resolved, once the
/// whole map is read and its overrides written in, before anything enters the scene. Implement
/// <see cref="MapProblems"/> for a component that can find several faults at once, or
/// <see cref="MapProblem"/> for one that stops at the first.
/// </summary>
public interface IMapValidated
{
    /// <summary>
    /// What is wrong with the current field values, one sentence each naming the field (empty when
    /// all is well); template names are resolved through <paramref name="templates"/> on the way.
    /// </summary>
    IEnumerable<string> MapProblems(TemplateCatalog templates) =>
        MapProblem(templates) is { } problem ? [problem] : [];

    /// <summary>The first thing wrong with the current field values, or null when all is well.</summary>
    string? MapProblem(TemplateCatalog templates) => null;

    /// <summary>Builds the template <paramref name="className"/> names, or says that <paramref name="field"/> names none.</summary>
    static string? Resolve(TemplateCatalog templates, string className, string field, out GameObject? template)
    {
        template = templates.Contains(className) ? templates.Build(className) : null;
        return template is null ? $"{field} '{className}' names no template" : null;
    }
}
