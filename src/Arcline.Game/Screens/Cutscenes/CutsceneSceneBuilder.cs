using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.Cutscenes;

/// <summary>A scene that is only a cutscene (the story's opening, its ending), built from content/cutscenes/NAME.json.</summary>
public sealed class CutsceneSceneBuilder
{
    public const string Folder = "cutscenes";
    private static readonly Color Background = new(6, 4, 12);

    private readonly GameAssets assets;
    private readonly Action<string>? log;

    public CutsceneSceneBuilder(GameAssets assets, Action<string>? log = null)
    {
        this.assets = assets;
        this.log = log;
    }

    public static string PathOf(GameAssets assets, string name) =>
        Path.Combine(assets.ContentRoot, Folder, name.ToLowerInvariant() + ".json");

    public static bool IsCutsceneScene(GameAssets assets, string name) => File.Exists(PathOf(assets, name));

    /// <summary>The cutscene file's content with where it leads as a build index (0: nowhere), checked in full.</summary>
    public static (CutsceneContent Content, int LeadsTo) Prepare(GameAssets assets, string fileName, BuildList buildList)
    {
        var path = Path.Combine(assets.ContentRoot, Folder, fileName);
        var content = CutsceneReader.Load(path, assets.ContentRoot);
        if (content.Music is { } music && !assets.Sounds.TryGet(music, out _))
        {
            throw new CutsceneLoadException(fileName, $"its music '{music}' is no clip of the game");
        }
        if (content.LeadsTo is not { } target)
        {
            return (content, 0);
        }
        var index = buildList.IndexOf(target);
        // Build index 0 is the menu, and 0 means "no scene" to a cutscene.
        if (index <= 0)
        {
            throw new CutsceneLoadException(fileName, $"it leads to '{target}', which is no scene after the menu in the build list");
        }
        return (content, index);
    }

    /// <param name="finish">Adds to the built cutscene what its scene needs beyond it (the end screen).</param>
    public void Build(Scene scene, string name, Action<Cutscene>? finish = null)
    {
        CutsceneContent content;
        int leadsTo;
        try
        {
            (content, leadsTo) = Prepare(assets, Path.GetFileName(PathOf(assets, name)), scene.Runtime.Scenes.BuildList);
        }
        catch (CutsceneLoadException e)
        {
            log?.Invoke($"arcline: cutscene '{name}' cannot be shown: {e.Message}");
            LoadErrorSceneBuilder.Build(scene, assets, e.Message);
            return;
        }
        SharedSceneObjects.Add(scene, assets);
        SharedSceneObjects.AddCamera(scene, Vector2.Zero, Background);
        var cutscene = CutsceneBuilder.Build(scene, assets, content, leadsTo);
        finish?.Invoke(cutscene);
    }
}
