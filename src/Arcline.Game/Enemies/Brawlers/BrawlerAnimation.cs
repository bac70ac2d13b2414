namespace Arcline.Game.Enemies.Brawlers;

/// <summary>The brawler's states, as its "Animation" parameter reads them.</summary>
public static class BrawlerAnimation
{
    public const int Patrolling = 0;
    public const int Chasing = 1;
    public const int Striking = 2;
    public const int Standing = 3;
    public const int Dead = 4;
}
