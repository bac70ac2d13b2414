namespace Arcline.Game;

/// <summary>Scenes the game loads by name.</summary>
public static class SceneNames
{
    public const string Menu = "Menu";
}
