using Arcline.Game.Store;
using Arcline.Platform.Objects;

namespace Arcline.Game.Screens.LevelSelect;

/// <summary>
/// The first level's button: until the first level has been finished it plays the opening
/// cutscene, which leads into the level; after that it goes straight to the level.
/// </summary>
public sealed class StoryOpening : Component
{
    public int cutsceneScene;
    public int levelScene;
    public Levels? levels;

    public void Play()
    {
        var finishedFirstLevel = this.Store().GetInt(StoreKeys.Levels, StoreKeys.LevelsAbsent) > levelScene;
        var target = finishedFirstLevel || cutsceneScene <= 0 ? levelScene : cutsceneScene;
        levels?.LoadScene(target);
    }
}
