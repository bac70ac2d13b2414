
/*
 * Holds tag strings as constants, so a misspelt tag name fails to compile instead of silently
 * matching nothing.
 */
namespace Arcline.Game;

/// <summary>Object tags the game looks for.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Untagged = "Untagged";
    public const string Enemy = "Enemy";
    public const string Rocket = "Rocket";
    public const string Bullet = "Bullet";
    public const string MainCamera = "MainCamera";
}
