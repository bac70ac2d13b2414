/*
 * Pins the names and default values under which progress is stored, so that existing saves stay
 * readable and an empty store reads as a new game. The expected names and most defaults are
 * written out as literals, because comparing a constant with itself would let a change through.
 * Weapon slots are the one family of keys made at run time, by WeaponSlot, and have tests of their
 * own.
 */
using System.Reflection;
using Arcline.Game.Store;
using Arcline.Platform.Storage;

namespace Arcline.Game.Tests.Store;

public sealed class StoreKeysTests
{
    /// <summary>Players' saves hold these exact names; a renamed constant would orphan their progress.</summary>
    [Theory]
    [InlineData(StoreKeys.Money, "Money")]
    [InlineData(StoreKeys.Health, "Health")]
    [InlineData(StoreKeys.Shield, "Shield")]
    [InlineData(StoreKeys.HealthLvl, "HealthLvl")]
    [InlineData(StoreKeys.ShieldLvl, "ShieldLvl")]
    [InlineData(StoreKeys.IndexWeapon, "IndexWeapon")]
    [InlineData(StoreKeys.StartingWeaponSlot, "WeaponSlot4")]
    [InlineData(StoreKeys.Levels, "Levels")]
    [InlineData(StoreKeys.Wins, "Wins")]
    [InlineData(StoreKeys.Checkpoint, "Checkpoint")]
    [InlineData(StoreKeys.Language, "Language")]
    [InlineData(StoreKeys.Music, "Music")]
    [InlineData(StoreKeys.Sounds, "Sounds")]
    [InlineData(StoreKeys.Fullscreen, "Fullscreen")]
    public void Key_KeepsTheNameSavesAlreadyUse(string key, string savedName) => Assert.Equal(savedName, key);

    [Fact]
    public void Keys_AreDistinct()
    {
        // Reflection picks up new string constants by itself. Names ending in "Absent" hold
        // default values rather than keys, the prefix is only part of a key, and
        // StartingWeaponSlot is one of the keys WeaponSlot makes, so these are left out.
        var keys = typeof(StoreKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string) && !field.Name.EndsWith("Absent", StringComparison.Ordinal))
            .Where(field => field.Name is not nameof(StoreKeys.WeaponSlotPrefix) and not nameof(StoreKeys.StartingWeaponSlot))
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();

        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// Index 12 shows that digits are neither padded nor cut to one.
    /// </summary>
    [Theory]
    [InlineData(0, "WeaponSlot0")]
    [InlineData(4, "WeaponSlot4")]
    [InlineData(12, "WeaponSlot12")]
    public void WeaponSlot_AppendsTheIndexInDecimalDigits(int slot, string expected) => Assert.Equal(expected, StoreKeys.WeaponSlot(slot));

    [Fact]
    public void WeaponSlot_RefusesANegativeIndex() => Assert.Throws<ArgumentOutOfRangeException>(() => StoreKeys.WeaponSlot(-1));

    /// <summary>
    /// Ties two constants that must change together: the default index is 4, so WeaponSlot yields
    /// "WeaponSlot4", the value of StartingWeaponSlot.
    /// </summary>
    [Fact]
    public void StartingWeapon_IsTheSlotInUseOnAFreshInstallation() =>
        Assert.Equal(StoreKeys.StartingWeaponSlot, StoreKeys.WeaponSlot(StoreKeys.IndexWeaponAbsent));

    [Fact]
    public void FreshStore_ReadThroughTheAbsentValues_IsANewGame()
    {
        // Nothing is written to this store, so each numeric read returns the default passed in,
        // and the literal beside it is what pins that default.
        var store = new InMemoryKeyValueStore();

        Assert.Equal(0, store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent));
        Assert.Equal(150, store.GetInt(StoreKeys.Health, StoreKeys.HealthAbsent));
        Assert.Equal(50, store.GetInt(StoreKeys.Shield, StoreKeys.ShieldAbsent));
        Assert.Equal(0, store.GetInt(StoreKeys.HealthLvl, StoreKeys.HealthLvlAbsent));
        Assert.Equal(0, store.GetInt(StoreKeys.ShieldLvl, StoreKeys.ShieldLvlAbsent));
        Assert.Equal(4, store.GetInt(StoreKeys.IndexWeapon, StoreKeys.IndexWeaponAbsent));
        Assert.Equal(0, store.GetInt(StoreKeys.WeaponSlot(4), StoreKeys.WeaponSlotAbsent));
        Assert.Equal(0, store.GetInt(StoreKeys.Levels, StoreKeys.LevelsAbsent));
        Assert.Equal(0, store.GetInt(StoreKeys.Wins, StoreKeys.WinsAbsent));
        // No default is passed here, so the store's own answer for a missing string has to equal
        // CheckpointAbsent.
        Assert.Equal(StoreKeys.CheckpointAbsent, store.GetString(StoreKeys.Checkpoint));
        Assert.Equal(0, store.GetInt(StoreKeys.Language, StoreKeys.LanguageAbsent));
        Assert.Equal(1f, store.GetFloat(StoreKeys.Music, StoreKeys.MusicAbsent));
        Assert.Equal(1f, store.GetFloat(StoreKeys.Sounds, StoreKeys.SoundsAbsent));
    }
}
