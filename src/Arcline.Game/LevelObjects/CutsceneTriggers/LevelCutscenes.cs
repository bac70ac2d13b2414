using Arcline.Game.Levels;
using Arcline.Game.Screens.Cutscenes;
using Arcline.Platform.Scenes;

namespace Arcline.Game.LevelObjects.CutsceneTriggers;

/// <summary>
/// The cutscenes a level's triggers play, read and checked with the rest of the level, before
/// anything enters the scene: a missing or broken file is a load error naming the map, the
/// trigger and its field, never a trigger that does nothing.
/// </summary>
public sealed class LevelCutscenes
{
    private readonly List<(CutsceneTrigger Trigger, CutsceneContent Content, int LeadsTo)> prepared;

    private LevelCutscenes(List<(CutsceneTrigger, CutsceneContent, int)> prepared)
    {
        this.prepared = prepared;
    }

    /// <exception cref="LevelLoadException">A trigger's cutscene cannot be shown.</exception>
    public static LevelCutscenes Prepare(LevelLayout layout, GameAssets assets, BuildList buildList)
    {
        var found = new List<(CutsceneTrigger, CutsceneContent, int)>();
        foreach (var placed in layout.Objects)
        {
            if (placed.Template.GetComponent<CutsceneTrigger>() is not { } trigger)
            {
                continue;
            }
            try
            {
                var (content, leadsTo) = CutsceneSceneBuilder.Prepare(assets, trigger.cutscene, buildList);
                found.Add((trigger, content, leadsTo));
            }
            catch (CutsceneLoadException e)
            {
                throw new LevelLoadException(layout.Map.File, e.Message, placed.Source.DisplayName, nameof(CutsceneTrigger.cutscene), e);
            }
        }
        return new LevelCutscenes(found);
    }

    /// <summary>Builds each trigger's cutscene into the scene, switched off, and hands it to its trigger.</summary>
    public void Attach(Scene scene, GameAssets assets)
    {
        foreach (var (trigger, content, leadsTo) in prepared)
        {
            trigger.Prepared = CutsceneBuilder.Build(scene, assets, content, leadsTo, active: false);
        }
    }
}
