using Arcline.Game.Hero;

namespace Arcline.Game.Bosses.Shared;

/// <summary>The bosses' killing blow: the first hit empties any shield, the second the health.</summary>
public static class InstantKill
{
    public const int Damage = int.MaxValue;

    public static void Strike(PlayerController? hero)
    {
        hero?.TakeDamage(Damage);
        hero?.TakeDamage(Damage);
    }
}
