/*
 * Checks how the scene argument is turned into a scene name: no argument gives the first scene of
 * the build list, a number is an index into that list, and other text is a registered name.
 */
using Arcline.Desktop.Hosting;
using Arcline.Platform.Scenes;

namespace Arcline.Desktop.Tests.Hosting;

public sealed class SceneChoiceTests
{
    /// <summary>
    /// "demo" is registered but not in the build list, so it can be reached by name and has no
    /// index.
    /// </summary>
    private static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog(new BuildList(["Menu", "Level1", "Level2"]));
        foreach (var name in new[] { "Menu", "Level1", "Level2", "demo" })
        {
            catalog.Register(name, _ => { });
        }
        return catalog;
    }

    [Theory]
    [InlineData(null, "Menu")]
    [InlineData("0", "Menu")]
    [InlineData("2", "Level2")]
    [InlineData("Level1", "Level1")]
    [InlineData("demo", "demo")] // registered outside the build list
    public void Finds_the_scene(string? argument, string expected)
    {
        Assert.Equal(expected, SceneChoice.Resolve(argument, Catalog(), out var error));
        Assert.Null(error);
    }

    /// <summary>
    /// Index 3 is one past the end although four scenes are registered, since only the build list
    /// is counted. Names are case-sensitive: "level1" is not "Level1".
    /// </summary>
    [Theory]
    [InlineData("3", "no scene has build index 3 (the build list has 3)")]
    [InlineData("level1", "no scene is named 'level1'")]
    [InlineData("Boss", "no scene is named 'Boss'")]
    public void Says_what_is_wrong(string argument, string expected)
    {
        Assert.Null(SceneChoice.Resolve(argument, Catalog(), out var error));
        Assert.Contains(expected, error);
    }
}
