/*
 * Pins the rules for the hero's health, shield, weapon choice and money. Stage fills an in-memory
 * store with the chosen values before the hero is created, because the starting values and their
 * maxima come from there. Tests then call TakeDamage, AddHealth or AddMoney and compare the hero's
 * fields with the bars, the money text and the store. Damage goes to either the shield or health,
 * so most cases set the shield explicitly to decide which one is hit.
 */
using Arcline.Game.Hero;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.Store;
using Arcline.Platform.Storage;

namespace Arcline.Game.Tests.Hero;

[Collection(HeroStateCollection.Name)]
public class PlayerHealthTests
{
    /// <summary>
    /// The largest possible hit, far above any shield or health used here.
    /// </summary>
    private const int InstantKill = int.MaxValue;

    /// <summary>
    /// A null argument leaves its key absent, so the hero falls back to its default. That differs
    /// from passing 0, which is stored: shield null gives 50, shield 0 gives none.
    /// </summary>
    private static HeroStage Stage(int? health = null, int? shield = null, int? money = null)
    {
        var store = new InMemoryKeyValueStore();
        if (health is { } h)
        {
            store.SetInt(StoreKeys.Health, h);
        }
        if (shield is { } s)
        {
            store.SetInt(StoreKeys.Shield, s);
        }
        if (money is { } m)
        {
            store.SetInt(StoreKeys.Money, m);
        }
        return new HeroStage(store);
    }

    [Fact]
    public void A_fresh_store_gives_150_health_50_shield_the_starting_weapon_and_no_money()
    {
        var stage = Stage();
        var hero = stage.Hero;

        Assert.Equal((150f, 50f, 150, 50), (hero.health, hero.shield, hero.MaxHealth, hero.MaxShield));
        Assert.Equal("0", stage.Money.Text);
        // The weapons are the hero's first children, in the order of WeaponKinds.All, so a child
        // index is also a weapon slot. Reordering either one breaks this lookup.
        var active = Enumerable.Range(0, WeaponKinds.All.Count).Where(i => stage.Object.Transform.GetChild(i).GameObject.ActiveSelf);
        Assert.Equal(new[] { WeaponKinds.StartingSlot }, active);
        Assert.Same(stage.Object.Transform.GetChild(WeaponKinds.StartingSlot).GameObject.GetComponent<Weapon>(), hero.weapon);
        Assert.True(PlayerController.useCheckpoint);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_stored_weapon_index_picks_the_weapon_child(int slot)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(StoreKeys.IndexWeapon, slot);
        var stage = new HeroStage(store);

        Assert.Same(stage.Object.Transform.GetChild(slot).GameObject.GetComponent<Weapon>(), stage.Hero.weapon);
        Assert.Equal(WeaponKinds.All[slot].RateOfFire, stage.Hero.weapon!.rateOfFire);
        // Exactly one weapon child may be active, so choosing a slot must also leave the others
        // switched off.
        Assert.Single(Enumerable.Range(0, WeaponKinds.All.Count), i => stage.Object.Transform.GetChild(i).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_bars_keep_their_scene_fill_until_the_first_change()
    {
        var stage = Stage();

        Assert.Equal((HeroStage.BarFillInScene, HeroStage.BarFillInScene), (stage.HealthBar.FillAmount, stage.ShieldBar.FillAmount));
    }

    // Shield first, never split: what is left of the shield takes the whole hit, even past 0.
    [Theory]
    [InlineData(50, new[] { 80 }, -30f, 150f)]
    [InlineData(50, new[] { 80, 10 }, -30f, 140f)]
    [InlineData(50, new[] { 50, 1 }, 0f, 149f)]
    [InlineData(50, new[] { 20, 20, 20 }, -10f, 150f)]
    [InlineData(0, new[] { 30 }, 0f, 120f)]
    public void Hits_go_to_the_shield_while_it_is_above_zero_and_then_to_health(int shield, int[] hits, float shieldAfter, float healthAfter)
    {
        var stage = Stage(shield: shield);

        // With a shield of 50 and three hits of 20, the shield goes 50, 30, 10, -10. The last hit
        // still finds it above zero, so health stays at 150.
        foreach (var hit in hits)
        {
            stage.Hero.TakeDamage(hit);
        }

        Assert.Equal((shieldAfter, healthAfter), (stage.Hero.shield, stage.Hero.health));
        Assert.False(stage.Hero.IsDead);
    }

    [Fact]
    public void Each_hit_sets_the_fill_of_the_bar_it_went_to()
    {
        var stage = Stage();

        stage.Hero.TakeDamage(20);
        Assert.Equal((HeroStage.BarFillInScene, 30f / 50f), (stage.HealthBar.FillAmount, stage.ShieldBar.FillAmount), new FillComparer());

        // The shield drops from 30 to -10, but the bar's fill stops at 0.
        stage.Hero.TakeDamage(40);
        Assert.Equal((HeroStage.BarFillInScene, 0f), (stage.HealthBar.FillAmount, stage.ShieldBar.FillAmount), new FillComparer());

        // The shield is now below zero, so this hit reaches health: 150 - 30 = 120 of 150.
        stage.Hero.TakeDamage(30);
        Assert.Equal((120f / 150f, 0f), (stage.HealthBar.FillAmount, stage.ShieldBar.FillAmount), new FillComparer());
    }

    /// <summary>
    /// 149 leaves 1 health and the hero lives, 150 leaves 0 and kills, and 151 leaves -1, which
    /// shows that damage does not clamp health at zero.
    /// </summary>
    [Theory]
    [InlineData(150, false)]
    [InlineData(149, false)]
    [InlineData(151, true)]
    public void Health_at_exactly_zero_kills(int lastHit, bool overkill)
    {
        var stage = Stage(shield: 0);

        stage.Hero.TakeDamage(lastHit);

        var dead = lastHit >= 150;
        Assert.Equal(dead, stage.Hero.IsDead);
        Assert.Equal(dead, stage.Animator.GetBool(PlayerController.DeathParameter));
        Assert.Equal(150f - lastHit, stage.Hero.health);
        Assert.Equal(overkill, stage.Hero.health < 0f);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(0)]
    [InlineData(1000)]
    public void Two_instant_kill_hits_kill_whatever_the_shield(int shield)
    {
        var stage = Stage(shield: shield);

        // A shield above zero swallows the first hit whole, whatever its size, so it takes the
        // second to kill. With no shield the first hit kills already.
        stage.Hero.TakeDamage(InstantKill);
        stage.Hero.TakeDamage(InstantKill);

        Assert.True(stage.Hero.IsDead);
    }

    /// <summary>
    /// The rows trace as 150 - 40 + 100 = 210, cut to 150; 150 - 40 + 25 = 135; 200 - 10 + 500, cut
    /// to the stored 200; and 150 - 1000, held at 0. The last row shows that a negative amount has
    /// a floor too.
    /// </summary>
    [Theory]
    [InlineData(150, 40, 100, 150f)]
    [InlineData(150, 40, 25, 135f)]
    [InlineData(200, 10, 500, 200f)]
    [InlineData(150, 0, -1000, 0f)]
    public void Healing_is_capped_at_the_health_read_when_the_hero_was_created(int stored, int hit, float heal, float expected)
    {
        var stage = Stage(health: stored, shield: 0);
        stage.Hero.TakeDamage(hit);

        stage.Hero.AddHealth(heal);

        Assert.Equal(expected, stage.Hero.health);
        Assert.Equal(expected / stored, stage.HealthBar.FillAmount, 5);
    }

    [Fact]
    public void Healing_never_restores_the_shield()
    {
        var stage = Stage();
        // The shield takes this hit and falls to 20 while health stays full, so the healing has
        // nothing to fill and must not spill over into the shield.
        stage.Hero.TakeDamage(30);

        stage.Hero.AddHealth(100);

        Assert.Equal((20f, 150f), (stage.Hero.shield, stage.Hero.health));
    }

    [Fact]
    public void Money_is_written_to_the_store_at_once_and_shown()
    {
        var stage = Stage(money: 120);
        Assert.Equal("120", stage.Money.Text);

        stage.Hero.AddMoney(5);
        Assert.Equal(125, stage.Stage.Store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent));
        Assert.Equal("125", stage.Money.Text);

        // Someone else spending in between is seen: money is never kept in memory.
        stage.Stage.Store.SetInt(StoreKeys.Money, 1000);
        stage.Hero.AddMoney(10);
        Assert.Equal(1010, stage.Stage.Store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent));
        Assert.Equal("1010", stage.Money.Text);
    }

    /// <summary>
    /// Compares health and shield fills as a pair, allowing for rounding in divisions such as 30 /
    /// 50.
    /// </summary>
    private sealed class FillComparer : IEqualityComparer<(float, float)>
    {
        private const float Tolerance = 1e-5f;

        public bool Equals((float, float) a, (float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < Tolerance && Math.Abs(a.Item2 - b.Item2) < Tolerance;

        /// <summary>
        /// Pairs that count as equal within the tolerance can have different bits, so a hash of the
        /// values could separate them. A constant keeps equal pairs on equal hashes.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
