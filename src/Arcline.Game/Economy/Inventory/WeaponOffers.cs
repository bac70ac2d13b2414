using Arcline.Game.Hero.Weapons;

namespace Arcline.Game.Economy.Inventory;

/// <summary>
/// What the shop asks for each of the hero's weapons, by slot, and which one every player is
/// given. Prices rise with the gun's damage per second over the starting plasma gun, about three
/// levels of coins apart, so a player who picks up most coins (about 400 a level) can afford the
/// next gun every three levels; all four bought guns cost 4,700.
/// </summary>
public static class WeaponOffers
{
    public const int PistolSlot = 0;
    public const int RifleSlot = 1;
    public const int ShotgunSlot = 2;
    public const int LaserSlot = 3;
    public const int RocketSlot = 5;

    /// <summary>The pistol is every player's from the first start, beside the starting plasma gun.</summary>
    public const int DonatedSlot = PistolSlot;

    /// <summary>Price by slot index; the donated and the starting weapon are never sold.</summary>
    public static readonly IReadOnlyList<int> Prices =
    [
        0,      // pistol, given
        1300,   // rifle
        800,    // shotgun
        1500,   // laser
        0,      // plasma, the starting weapon
        1100,   // rocket launcher
    ];

    /// <summary>Whether the slot is sold at all (has a price label and a not-bought overlay).</summary>
    public static bool IsSold(int slot) => slot != DonatedSlot && slot != WeaponKinds.StartingSlot;

    /// <summary>Fill of the rate-of-fire bar: the fastest gun fills it.</summary>
    public static float RateOfFireBar(WeaponKind kind) => WeaponKinds.All.Min(k => k.RateOfFire) / kind.RateOfFire;

    /// <summary>Fill of the damage bar: the hardest-hitting shot fills it.</summary>
    public static float DamageBar(WeaponKind kind) => kind.Damage / (float)WeaponKinds.All.Max(k => k.Damage);
}
