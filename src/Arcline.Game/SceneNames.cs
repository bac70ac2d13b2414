namespace Arcline.Game;

/// <summary>Scenes the game loads by name.</summary>
public static class SceneNames
{
    public const string Menu = "Menu";

    /// <summary>The story's last cutscene and the end screen; joins the build list after the last level once that exists.</summary>
    public const string Ending = "Ending";
}
