using Arcline.Game.LevelObjects.Pickups;
using Arcline.Platform.Objects;

namespace Arcline.Game.Enemies.Shared;

/// <summary>Leaves the coin of a fallen enemy when its object carries a coin dropper.</summary>
public static class CoinDrop
{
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
