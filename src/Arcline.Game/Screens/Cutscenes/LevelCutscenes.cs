using Arcline.Game.Levels;
using Arcline.Platform.Audio;
using Arcline.Platform.Scenes;

namespace Arcline.Game.Screens.Cutscenes;

/// <summary>
/// Fills the cutscenes a level places with their pages before the level enters its scene, so a
/// missing or broken pages file is refused with the map, like any other fault of the level.
/// </summary>
public static class LevelCutscenes
{
    public static void Fill(LevelLayout layout, GameAssets assets, AudioMixer mixer, BuildList buildList)
    {
        foreach (var placed in layout.Objects)
        {
            if (placed.Template.GetComponent<LevelCutscene>() is not { } placeholder)
            {
                continue;
            }
            var name = placeholder.file;
            if (name.Length == 0 || Path.GetFileName(name) != name)
            {
                throw new LevelLoadException(layout.Map.File,
                    $"the cutscene's file '{name}' must name a pages file in {CutsceneSceneBuilder.Folder}/, without folder or .json", placed.Source.DisplayName, nameof(LevelCutscene.file));
            }
            CutsceneContent content;
            int leadsTo;
            try
            {
                (content, leadsTo) = CutsceneSceneBuilder.Prepare(assets, name + ".json", buildList);
            }
            catch (CutsceneLoadException e)
            {
                throw new LevelLoadException(layout.Map.File, e.Message, placed.Source.DisplayName, nameof(LevelCutscene.file), e);
            }
            CutsceneBuilder.BuildInto(placed.Template, mixer, assets, content, leadsTo);
        }
    }
}
