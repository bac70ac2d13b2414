using System.Globalization;

namespace Arcline.Game.Store;

/// <summary>
/// Every key of the saved-progress store and what a read returns while the key is absent.
/// The names are what players' saves already hold: never rename one. Each read of a key passes
/// its Absent value as the default, so a fresh installation reads as a new game. Hint pointers
/// use their parent object's name as an integer key (1 once tapped) and test its presence.
/// </summary>
public static class StoreKeys
{
    /// <summary>Int: the player's money.</summary>
    public const string Money = "Money";
    public const int MoneyAbsent = 0;

    /// <summary>Int: starting and maximum health of the hero.</summary>
    public const string Health = "Health";
    public const int HealthAbsent = 150;

    /// <summary>Int: starting and maximum shield of the hero.</summary>
    public const string Shield = "Shield";
    public const int ShieldAbsent = 50;

    /// <summary>Int, 0 to 5: health upgrade levels bought.</summary>
    public const string HealthLvl = "HealthLvl";
    public const int HealthLvlAbsent = 0;

    /// <summary>Int, 0 to 5: shield upgrade levels bought.</summary>
    public const string ShieldLvl = "ShieldLvl";
    public const int ShieldLvlAbsent = 0;

    /// <summary>Int: slot index of the weapon in use.</summary>
    public const string IndexWeapon = "IndexWeapon";
    public const int IndexWeaponAbsent = 4;

    /// <summary>Prefix of the per-slot weapon keys; use <see cref="WeaponSlot"/>.</summary>
    public const string WeaponSlotPrefix = "WeaponSlot";
    public const int WeaponSlotAbsent = WeaponSlotNotOwned;
    public const int WeaponSlotNotOwned = 0;
    public const int WeaponSlotOwned = 1;
    public const int WeaponSlotInUse = 2;

    /// <summary>The starting weapon's slot key, also read by its literal name.</summary>
    public const string StartingWeaponSlot = "WeaponSlot4";

    /// <summary>Int: how many levels are unlocked (one more than the highest finished build index).</summary>
    public const string Levels = "Levels";
    public const int LevelsAbsent = 0;

    /// <summary>Int: level finishes since the rating request last showed.</summary>
    public const string Wins = "Wins";
    public const int WinsAbsent = 0;

    /// <summary>String: name of the checkpoint last touched in the running level; presence tested before use.</summary>
    public const string Checkpoint = "Checkpoint";
    public const string CheckpointAbsent = "";

    /// <summary>Int, 0 to 6: the language index.</summary>
    public const string Language = "Language";
    public const int LanguageAbsent = 0;

    /// <summary>Float, 0 to 1: music volume.</summary>
    public const string Music = "Music";
    public const float MusicAbsent = 1f;

    /// <summary>Float, 0 to 1: sound effects volume.</summary>
    public const string Sounds = "Sounds";
    public const float SoundsAbsent = 1f;

    /// <summary>Int: 1 when the player chose to play fullscreen in the settings, 0 for a window.</summary>
    public const string Fullscreen = "Fullscreen";
    public const int FullscreenAbsent = 0;

    /// <summary>Int: ownership of the weapon in <paramref name="slot"/> (<see cref="WeaponSlotNotOwned"/>, <see cref="WeaponSlotOwned"/>, <see cref="WeaponSlotInUse"/>).</summary>
    public static string WeaponSlot(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        return WeaponSlotPrefix + slot.ToString(CultureInfo.InvariantCulture);
    }
}
