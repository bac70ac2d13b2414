/*
 * Checks the walker's picture glitch and hum, its choice between killing, waiting and walking, and
 * its collapse. Stand sets the bounds of the glitch and the reach, and places the boss either on
 * the floor or, when held, at the hero's height. The glitch tests leave the boss inactive, since
 * the effect depends on the hero's distance and not on the fight. The others switch it on and
 * compare gaps with its reach.
 */
using Arcline.Game.Bosses.SecondBosses;
using Arcline.Game.Tests.Enemies;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Bosses.SecondBosses;

/// <summary>The walker on the floor to the right of the hero (x = 0), or held level with the hero's middle where distances must be exact.</summary>
[Collection(HeroStateCollection.Name)]
public class Boss2Tests
{
    private const float MinDistance = 3f;
    private const float MaxDistance = 8f;
    private const float Magnitude = 0.8f;

    /// <summary>
    /// A held boss gets a kinematic body, so gravity cannot pull it down and the gap to the hero
    /// stays purely horizontal. The firing value of 1000 keeps its shots from disturbing the
    /// checks.
    /// </summary>
    private static Boss2 Stand(EnemyStage stage, float x, bool active, float distance = 3f, bool held = false) =>
        stage.Add<Boss2>(Boss2Template.Build, x, b =>
        {
            b.active = active;
            b.distance = distance;
            b.minDistance = MinDistance;
            b.maxDistance = MaxDistance;
            b.magnitude = Magnitude;
            b.rateOfFire = 1000f;
            if (held)
            {
                b.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
            }
        }, held ? stage.Heroes.Position.Y : Boss2Template.OriginAboveFeet);

    /// <summary>
    /// The strength falls in a straight line from the near bound to the far one: at 5.5 it is (8 -
    /// 5.5) / (8 - 3) = 0.5, which gives a glitch of 0.5 * 0.8 = 0.4. Nearer than 3 it stays at 1
    /// and beyond 8 at 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(MinDistance, 1f)]
    [InlineData(5.5f, 0.5f)]
    [InlineData(MaxDistance, 0f)]
    [InlineData(10f, 0f)]
    public void The_glitch_and_the_hum_grow_as_the_hero_nears_full_at_the_near_bound_off_at_the_far_one(float gap, float k)
    {
        var stage = new EnemyStage();
        var boss = Stand(stage, gap, active: false, held: true);
        stage.Step();
        var hero = stage.Heroes.Position;
        // Placed again from where the hero stands after the first step, so the gap is exact even
        // if he has moved a little.
        boss.Transform.Position = new Vector3(hero.X + gap, hero.Y, 0f);
        stage.Step();

        Assert.Equal(k * Magnitude, boss.DigitalGlitch!.Intensity, 3);
        Assert.Equal(k * Magnitude, boss.AnalogGlitch!.ColorDrift, 3);
        Assert.Equal(k * Magnitude, boss.AnalogGlitch.ScanLineJitter, 3);
        Assert.Equal(k * Boss2.FullVolume, boss.AudioSource!.Volume, 3);
    }

    [Fact]
    public void A_hero_switched_off_is_not_glitched_and_removing_the_boss_clears_the_picture()
    {
        var stage = new EnemyStage();
        var boss = Stand(stage, 2f, active: false);
        stage.Step(2);
        // Kept in locals because both effects are read again after the boss has been destroyed.
        var digital = boss.DigitalGlitch!;
        var analog = boss.AnalogGlitch!;
        Assert.True(digital.Intensity > 0f);

        // The hero is still 2 units away, where the glitch would be at full strength, so only his
        // being switched off can bring it to 0.
        stage.Heroes.Object.SetActive(false);
        stage.Step();
        Assert.Equal(0f, digital.Intensity);
        Assert.Equal(0f, boss.AudioSource!.Volume);

        stage.Heroes.Object.SetActive(true);
        stage.Step();
        // The glitch has to be back before the boss is removed; otherwise the zeros below would
        // prove nothing.
        Assert.True(analog.ScanLineJitter > 0f);
        stage.Stage.Scene.Destroy(boss.GameObject);
        stage.Step();
        Assert.Equal(0f, digital.Intensity);
        Assert.Equal(0f, analog.ScanLineJitter);
        Assert.Equal(0f, analog.ColorDrift);
    }

    /// <summary>
    /// A gap of exactly 3 counts as within reach. Behind a wall the boss plays its walking
    /// animation but neither moves, fires nor kills; in the row that kills, the animation is not
    /// read.
    /// </summary>
    [Theory]
    [InlineData(false, true, Boss2.Walking)]
    [InlineData(true, false, Boss2.Standing)]
    public void At_reach_it_kills_only_a_hero_in_sight(bool wallBetween, bool killed, int animationIfAlive)
    {
        var stage = new EnemyStage(addScenery: s =>
        {
            if (wallBetween)
            {
                // The wall spans x from 1.05 to 1.35 and y from 0 to 3, between the hero at 0 and
                // the boss at 3.
                s.AddBox("Wall", new Vector2(1.2f, 1.5f), new Vector2(0.3f, 3f), Layers.Ground);
            }
        });
        var boss = Stand(stage, 3f, active: true, distance: 3f);

        stage.Step(2);

        Assert.Equal(3f, boss.Transform.Position.X, 3);
        Assert.Equal(killed, stage.Heroes.Hero.health <= 0f);
        if (!killed)
        {
            Assert.Equal(animationIfAlive, boss.Animation);
            Assert.False(boss.shoot);
        }
    }

    [Fact]
    public void Beyond_reach_it_walks_at_the_hero_and_may_fire()
    {
        var stage = new EnemyStage();
        var boss = Stand(stage, 6f, active: true, distance: 3f);

        stage.Step();

        Assert.Equal(Boss2.Walking, boss.Animation);
        // This is the boss's permission to fire, which the tests within reach find switched off.
        Assert.True(boss.shoot);
        Assert.True(boss.Transform.Position.X < 6f);
    }

    [Fact]
    public void Running_out_of_health_collapses_it_opens_the_finish_and_removes_it_3_seconds_later()
    {
        var stage = new EnemyStage();
        var boss = Stand(stage, 10f, active: true);
        var finish = BossStage.AddFinish(stage);
        boss.finish = finish;
        stage.Step();
        var bar = boss.healthBar!;

        boss.TakeDamage(Boss2Template.Health / 2);
        stage.Step();
        // The bar moves a tenth of the way to its target each step: from 1 towards 0.5 the first
        // step leaves 0.95.
        Assert.Equal(1f - 0.5f * 0.1f, bar.FillAmount, 3);
        // Takes the total past the full health. No step follows before the checks, so the collapse
        // has to happen inside TakeDamage itself.
        boss.TakeDamage(Boss2Template.Health);

        Assert.False(boss.active);
        Assert.Equal(Boss2.Dead, boss.Animation);
        Assert.True(finish.active);
        Assert.False(boss.GetComponent<CapsuleCollider2D>()!.Enabled);
        // 2.9 s and then 0.2 s more lie on either side of the 3 seconds the body stays.
        stage.StepSeconds(2.9f);
        Assert.True(boss.GameObject.IsAlive);
        stage.StepSeconds(0.2f);
        Assert.False(boss.GameObject.IsAlive);
    }
}
