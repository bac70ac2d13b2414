namespace Arcline.Game;

/// <summary>Scenes the game loads by name.</summary>
public static class SceneNames
{
    public const string Menu = "Menu";

    /// <summary>The story's last cutscene and the end screen, after the last level in the build list.</summary>
    public const string Ending = "Ending";
}
