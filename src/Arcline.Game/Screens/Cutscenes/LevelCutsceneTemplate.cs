using Arcline.Game.Templates;
using Arcline.Platform.Objects;

namespace Arcline.Game.Screens.Cutscenes;

/// <summary>
/// A cutscene placed in a level, switched off until the level switches it on; a map sets its
/// <c>file</c>, and the level's loading turns the placeholder into the cutscene of that file.
/// </summary>
public static class LevelCutsceneTemplate
{
    public const string ClassName = "Cutscene";

    [MapTemplate(ClassName)]
    public static GameObject Build()
    {
        var go = new GameObject(ClassName);
        go.SetActive(false);
        go.AddComponent<LevelCutscene>();
        return go;
    }
}
