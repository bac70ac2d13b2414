using Arcline.Game.Bosses.SecondBosses;
using Arcline.Game.Economy.Previews;
using Arcline.Game.Levels;
using Arcline.Game.Screens;
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Screens.End;
using Arcline.Game.Screens.Menu;
using Arcline.Platform.Audio;
using Arcline.Platform.Scenes;

namespace Arcline.Game;

/// <summary>
/// The game's scenes: the build list from content/build-list.txt (index 0 is the menu), and a
/// builder for each. Levels come from their Tiled maps, cutscene scenes from content/cutscenes;
/// a broken file shows what is wrong and leads back to the menu instead of crashing.
/// </summary>
public static class GameScenes
{
    public const string BuildListFile = "build-list.txt";

    public static SceneCatalog Create(GameAssets assets, Action<string>? log = null)
    {
        var path = Path.Combine(assets.ContentRoot, BuildListFile);
        var buildList = BuildList.Parse(File.ReadAllText(path), path);
        if (buildList.Count == 0 || buildList.NameOf(0) != SceneNames.Menu)
        {
            throw new FormatException($"{path}: the first scene must be {SceneNames.Menu}");
        }
        var catalog = new SceneCatalog(buildList);
        var menu = new MenuSceneBuilder(assets);
        catalog.Register(SceneNames.Menu, menu.Build);
        EconomyPreviews.Register(catalog, menu.Build);
        var levels = new LevelSceneBuilder(assets);
        var cutscenes = new CutsceneSceneBuilder(assets, log);
        foreach (var name in buildList.Names.Skip(1))
        {
            var sceneName = name;
            if (CutsceneSceneBuilder.IsCutsceneScene(assets, sceneName))
            {
                // The story's last cutscene ends on the end screen; every other cutscene scene is its pages alone.
                Action<Cutscene>? finish = sceneName == SceneNames.Ending ? c => EndScreen.AddToLastPicture(c) : null;
                catalog.Register(sceneName, scene => cutscenes.Build(scene, sceneName, finish));
                continue;
            }
            catalog.Register(sceneName, scene => BuildLevel(scene, assets, levels, sceneName, log));
        }
        Boss2Previews.Register(catalog, assets.Templates, scene => BuildLevel(scene, assets, levels, Boss2Previews.Level, log));
        return catalog;
    }

    private static void BuildLevel(Scene scene, GameAssets assets, LevelSceneBuilder levels, string name, Action<string>? log)
    {
        LevelLayout layout;
        try
        {
            layout = LevelLayout.Prepare(TmxReader.Load(assets.LevelPath(name), [assets.ContentRoot]), assets.Templates);
            LevelCutscenes.Fill(layout, assets, AudioSystem.Of(scene.Runtime).Mixer, scene.Runtime.Scenes.BuildList);
        }
        catch (LevelLoadException e)
        {
            log?.Invoke($"arcline: level '{name}' cannot be loaded: {e.Message}");
            LoadErrorSceneBuilder.Build(scene, assets, e.Message);
            return;
        }
        levels.Build(scene, layout);
    }
}
