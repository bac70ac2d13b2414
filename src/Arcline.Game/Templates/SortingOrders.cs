namespace Arcline.Game.Templates;

/// <summary>Who draws over whom. The hero's skeleton draws at order 0 of layer 0.</summary>
public static class SortingOrders
{
    public const int BackgroundLayer = -10;
    public const int TilesLayer = -1;
    public const int LevelObjects = -5;
    public const int Gun = 2;
    public const int Projectiles = 4;
    public const int Effects = 6;
}
