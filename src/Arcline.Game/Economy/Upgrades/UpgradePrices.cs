namespace Arcline.Game.Economy.Upgrades;

/// <summary>
/// The upgrade table. The hero starts at 150 health and 50 shield; each level adds a little
/// more than the last. Both kinds cost the same, 3,000 for all five levels, 6,000 together:
/// with the 4,700 of the four guns that is about 26 levels of coins at 400 a level, so a player
/// who collects most coins has every upgrade before the fourth location opens after level 28.
/// </summary>
public static class UpgradePrices
{
    private static readonly (int Health, int Shield, int Cost)[] Levels =
    [
        (170, 60, 250),
        (190, 75, 400),
        (215, 90, 600),
        (240, 105, 800),
        (270, 125, 950),
    ];

    /// <summary>A fresh table, one record per level.</summary>
    public static Price[] Table() =>
        Levels.Select(l => new Price { health = l.Health, shield = l.Shield, priceHealth = l.Cost, priceShield = l.Cost }).ToArray();
}
