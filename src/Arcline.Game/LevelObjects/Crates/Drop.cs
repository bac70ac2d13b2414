namespace Arcline.Game.LevelObjects.Crates;

/// <summary>What a crate lets out when it breaks.</summary>
public enum Drop
{
    money = 0,
    bomb = 1,
    recovery = 2,
}
