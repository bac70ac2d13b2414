/*
 * Checks the warden's healing and mine laying, its charged kill and the cutscene that its defeat
 * switches on. Stand shortens the waits before healing and mining to 0.1 s, which take turns, so
 * tests can time each phase in a few steps. Far from the hero only these two run. Placed at x = 2
 * with a reach of 3, the boss begins a charge at once, and that holds both of them back.
 */
using Arcline.Game.Bosses.ThirdBosses;
using Arcline.Game.Tests.Enemies;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Bosses.ThirdBosses;

/// <summary>
/// The warden on the floor to the right of the hero (x = 0). Unless a test brings it close it
/// stands still far away (speed 0), walking in place, so neither a charge nor the hero's moves
/// get in the way of its healing and mining.
/// </summary>
[Collection(HeroStateCollection.Name)]
public class Boss3Tests
{
    private const float Quick = 0.1f;

    private static Boss3 Stand(EnemyStage stage, float x = 12f, float distance = 0.5f, float delayKill = 1f) =>
        stage.Add<Boss3>(Boss3Template.Build, x, b =>
        {
            b.speed = 0f;
            b.distance = distance;
            b.delayHeal = Quick;
            b.delayMina = Quick;
            b.delayKill = delayKill;
            b.rateOfFire = 1000f;
        }, Boss3Template.OriginAboveFeet);

    /// <summary>
    /// The second row starts 10 below the maximum, so the dose is cut off at Health.
    /// </summary>
    [Theory]
    [InlineData(100, 100 + Boss3Template.Heal)]
    [InlineData(Boss3Template.Health - 10, Boss3Template.Health)]
    public void Healing_adds_its_dose_but_never_past_the_maximum(int wounded, int expected)
    {
        var stage = new EnemyStage();
        var boss = Stand(stage);
        stage.Step();
        boss.health = wounded;

        // Long enough for the wait to end but not the healing itself. The boss is inactive
        // meanwhile and becomes active again once HealSeconds have passed.
        stage.StepSeconds(Quick + 0.1f);

        Assert.Equal(Boss3.Healing, boss.Animation);
        Assert.False(boss.active);
        Assert.Equal(expected, boss.health);
        stage.StepSeconds(Boss3.HealSeconds);
        Assert.True(boss.active);
    }

    [Fact]
    public void At_full_health_healing_is_skipped_and_the_mine_wait_follows_straight_away()
    {
        var stage = new EnemyStage();
        var boss = Stand(stage);
        stage.Step();

        // 0.3 s covers both waits of 0.1 s with some to spare, so the mine's wind-up is running
        // only if no time went into healing.
        stage.StepSeconds(2 * Quick + 0.1f);

        Assert.Equal(Boss3.LayingMine, boss.Animation);
        Assert.Equal(Boss3Template.Health, boss.health);
        stage.StepSeconds(Boss3.MineWindUpSeconds);
        Assert.Equal(1, boss.mines!.ChildCount);
        // The mine appears at the end of the wind-up, on the boss's point and as a child of its
        // mines.
        Assert.Equal(BossStage.Flat(boss.point!.Position), BossStage.Flat(boss.mines.GetChild(0).Position));
    }

    /// <summary>
    /// Two lying mines still allow a third, three do not. The gap to the point must be at least 1:
    /// 0.99 blocks the mine and exactly 1 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, true)]
    [InlineData(2, 5f, true)]
    [InlineData(3, 5f, false)]
    [InlineData(1, 0.99f, false)]
    [InlineData(1, 1f, true)]
    public void A_mine_is_laid_only_while_two_or_fewer_lie_and_none_within_1_unit_of_the_point(int lying, float fromPoint, bool laid)
    {
        var stage = new EnemyStage();
        var boss = Stand(stage);
        stage.Step();
        var point = BossStage.Flat(boss.point!.Position);
        for (var i = 0; i < lying; i++)
        {
            var mine = new GameObject("Lying Mine");
            // Mines are set 1 unit apart from fromPoint outwards: two with 5 lie at 5 and 6, so
            // the first is the nearest to the point.
            mine.Transform.Position = new Vector3(point.X + fromPoint + i, point.Y, 0f);
            // The boss goes by the children of its mines object, so plain objects can stand in for
            // mines.
            stage.Stage.Scene.Add(mine).Transform.SetParent(boss.mines);
        }

        stage.StepSeconds(2 * Quick + Boss3.MineWindUpSeconds + 0.2f);

        Assert.Equal(lying + (laid ? 1 : 0), boss.mines!.ChildCount);
    }

    /// <summary>
    /// The rows fit steps of 0.02 s: 25 steps make 0.50, just past 0.49, and 26 make 0.52, just
    /// past 0.51.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 25)]
    [InlineData(0.51f, 26)]
    public void The_charged_kill_lands_on_the_first_step_past_the_delay(float delayKill, int killingStep)
    {
        var stage = new EnemyStage();
        var boss = Stand(stage, x: 2f, distance: 3f, delayKill: delayKill);
        // The charge begins in this step, and the killing step is counted from here.
        stage.Step();
        Assert.Equal(Boss3.Charging, boss.Animation);
        var hero = stage.Heroes.Hero;

        stage.Step(killingStep - 1);
        Assert.True(hero.health > 0f);
        stage.Step();
        Assert.True(hero.health <= 0f);
    }

    [Fact]
    public void A_charge_in_progress_blocks_both_healing_and_mining()
    {
        var stage = new EnemyStage();
        var boss = Stand(stage, x: 2f, distance: 3f, delayKill: 100f);
        stage.Step();
        // Low health gives healing something to do, so only the charge can be what holds it back.
        boss.health = 10;
        var started = boss.ChargeStarted;

        // Ten rounds of both waits come to 2 s, far short of the kill delay of 100. An unchanged
        // ChargeStarted shows that the charge was not begun again on the way.
        stage.StepSeconds(10 * (Quick + Quick));

        Assert.Equal(Boss3.Charging, boss.Animation);
        Assert.Equal(started, boss.ChargeStarted);
        Assert.Equal(10, boss.health);
        Assert.Equal(0, boss.mines!.ChildCount);
    }

    [Fact]
    public void Every_blow_at_or_below_zero_switches_the_cutscene_on()
    {
        var stage = new EnemyStage();
        var boss = Stand(stage);
        var cutscene = new GameObject("Cutscene");
        cutscene.SetActive(false);
        stage.Stage.Scene.Add(cutscene);
        boss.cutscene = cutscene;
        stage.Step();

        // Leaves exactly 1 health, the last value at which the cutscene stays off; the next blow
        // brings it to 0.
        boss.TakeDamage(Boss3Template.Health - 1);
        Assert.False(cutscene.ActiveSelf);
        boss.TakeDamage(1);
        Assert.True(cutscene.ActiveSelf);
        // Switched off by hand so that the blow below zero has to switch it on again.
        cutscene.SetActive(false);
        boss.TakeDamage(5);
        Assert.True(cutscene.ActiveSelf);
    }
}
