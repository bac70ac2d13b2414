using Arcline.Game.LevelObjects.Pickups;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.Shared;

/// <summary>The coin a fallen enemy leaves: every enemy that can be shot down carries a dropper.</summary>
public static class CoinDrop
{
    /// <summary>Coins a fallen enemy pays, both included; a map may set others through <c>moneyRandom</c>.</summary>
    public static readonly Point DefaultCoins = new(2, 4);

    /// <summary>Gives an enemy's template its dropper of ordinary coins, resolved when the level loads.</summary>
    public static DropMoney Carry(GameObject owner)
    {
        var dropper = owner.AddComponent<DropMoney>();
        dropper.moneyTemplate = CoinTemplate.ClassName;
        dropper.moneyRandom = DefaultCoins;
        return dropper;
    }

    public static bool TryDrop(GameObject owner)
    {
        if (owner.GetComponent<DropMoney>() is not { } dropper)
        {
            return false;
        }
        dropper.Drop();
        return true;
    }
}
