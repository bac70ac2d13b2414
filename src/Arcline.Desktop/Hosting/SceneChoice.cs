using System.Globalization;
using Arcline.Platform.Scenes;

namespace Arcline.Desktop.Hosting;

/// <summary>The scene to start in, from the --scene argument: a build index, or a name in the build list or the catalogue.</summary>
public static class SceneChoice
{
    public const int DefaultBuildIndex = 0;

    /// <returns>The scene's name, or null with <paramref name="error"/> saying what is wrong.</returns>
    public static string? Resolve(string? argument, SceneCatalog catalog, out string? error)
    {
        error = null;
        var buildList = catalog.BuildList;
        if (argument is null)
        {
            if (buildList.Contains(DefaultBuildIndex))
            {
                return buildList.NameOf(DefaultBuildIndex);
            }
            error = "the build list is empty, so --scene must name a scene";
            return null;
        }
        if (int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            if (buildList.Contains(index))
            {
                return buildList.NameOf(index);
            }
            error = $"--scene: no scene has build index {index} (the build list has {buildList.Count})";
            return null;
        }
        if (buildList.IndexOf(argument) >= 0 || catalog.Contains(argument))
        {
            return argument;
        }
        error = $"--scene: no scene is named '{argument}' (the build list has {string.Join(", ", buildList.Names)})";
        return null;
    }
}
