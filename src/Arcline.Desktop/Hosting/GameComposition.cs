using Arcline.Game;
using Arcline.Game.Bosses.SecondBosses;
using Arcline.Game.Economy.Previews;
using Arcline.Game.Sounds;
using Arcline.Platform.Scenes;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// The one place where the host learns which scenes exist: the game's catalogue (its build list,
/// menu first, and a builder per scene).
/// Builders find the host's services (store, input, interface, audio, sounds) in
/// <c>scene.Runtime.Services</c>.
/// </summary>
public static class GameComposition
{
    public static SceneCatalog CreateScenes(SoundLibrary sounds, Action<string> log)
    {
        return GameScenes.Create(new GameAssets(sounds, GameAssets.ShippedContentRoot), log);
    }

    /// <summary>
    /// The same scene names without their builders, read from the build list alone, so the
    /// command line is checked before the window opens while the sounds are still being made.
    /// </summary>
    public static SceneCatalog SceneNames()
    {
        var path = Path.Combine(GameAssets.ShippedContentRoot, GameScenes.BuildListFile);
        var names = new SceneCatalog(BuildList.Parse(File.ReadAllText(path), path));
        foreach (var name in names.BuildList.Names.Concat(EconomyPreviews.Names).Concat(Boss2Previews.Names))
        {
            names.Register(name, NotBuilt);
        }
        names.Register(Game.SceneNames.Ending, NotBuilt);
        return names;
    }

    private static void NotBuilt(Scene scene) =>
        throw new InvalidOperationException("this catalogue only names the scenes; the game's catalogue builds them");
}
