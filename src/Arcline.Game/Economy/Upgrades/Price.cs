namespace Arcline.Game.Economy.Upgrades;

/// <summary>One level of the upgrade table: the maxima it gives and what each kind costs.</summary>
public sealed class Price
{
    public int health;
    public int shield;
    public int priceHealth;
    public int priceShield;
}
