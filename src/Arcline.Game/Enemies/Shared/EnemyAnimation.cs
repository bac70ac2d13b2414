namespace Arcline.Game.Enemies.Shared;

/// <summary>The animation controller parameter every ordinary enemy writes its state into.</summary>
public static class EnemyAnimation
{
    public const string Parameter = "Animation";
}
