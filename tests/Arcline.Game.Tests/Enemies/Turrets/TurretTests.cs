/*
 * Checks what a turret detects, when it fires and what its destruction leaves behind. Each test
 * builds its own EnemyStage, which brings a hero, adds a turret through Place or straight from the
 * template, and steps the simulation before reading the turret's fields or searching the scene for
 * bullets. Detection and firing are settled during steps, so an assertion made before stepping
 * would see only the starting state. The class joins the hero state collection because a stage
 * with a hero touches class-wide state.
 */
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Enemies.Turrets;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.LevelObjects.Pickups;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Enemies.Turrets;

/// <summary>A turret on the floor at x = 4, placed facing left (toward the hero at x = 0) unless a test turns it.</summary>
[Collection(HeroStateCollection.Name)]
public class TurretTests
{
    /// <summary>
    /// Serves both as the turret's range and as a distance from the hero at x = 0, so tests placed
    /// at this value stand exactly on the limit.
    /// </summary>
    private const float Range = 4f;

    /// <summary>
    /// Overrides the template's range and delay so that the distances and waiting times in the
    /// tests hold whatever the template ships with.
    /// </summary>
    private static Turret Place(EnemyStage stage, float x = 4f, bool facingRight = false, float y = TurretTemplate.GunHeight) =>
        stage.Add<Turret>(TurretTemplate.Build, x, t =>
        {
            t.range = Range;
            t.shootingDelay = 0.3f;
            Facing.Face(t.Transform, facingRight);
        }, y);

    [Theory]
    [InlineData(Range, true)]
    [InlineData(4.5f, false)]
    public void A_hero_level_within_range_is_detected_on_the_sight_distance_itself(float gap, bool expected)
    {
        var stage = new EnemyStage();
        var turret = Place(stage, x: gap);

        stage.Step();

        Assert.Equal(expected, turret.detection);
    }

    [Fact]
    public void A_hero_behind_is_detected_and_the_turret_fires_away_from_it()
    {
        var stage = new EnemyStage();
        var turret = Place(stage, facingRight: true);

        // Half a second outlasts the 0.3 s shooting delay, which leaves time for a first shot.
        stage.StepSeconds(0.5f);

        Assert.True(turret.detection);
        // Bullets that ignore the Enemy tag are taken as the turret's. First throws when there is
        // none, so a turret that never fired fails here.
        var shot = stage.Stage.Scene.Objects.First(o => o.GetComponent<Bullet>() is { ignoreTag: Tags.Enemy });
        Assert.True(shot.GetComponent<Rigidbody2D>()!.Velocity.X > 0f);
    }

    [Fact]
    public void A_crate_on_the_line_or_a_hero_above_it_is_not_detected()
    {
        // The crate spans x 1.75 to 2.25 and y 0.55 to 1.05, between the hero at 0 and the turret
        // at 4.
        var blocked = new EnemyStage(addScenery: s => s.AddBox("Crate", new Vector2(2f, 0.8f), new Vector2(0.5f, 0.5f), Layers.Default));
        var behindCrate = Place(blocked);
        var above = new EnemyStage();
        // Only the height differs from a detectable placement: the gap across is still 4, which
        // the range test accepts.
        var belowHero = Place(above, y: 3.5f);

        blocked.Step();
        above.Step();

        Assert.Equal((false, false), (behindCrate.detection, belowHero.detection));
    }

    [Fact]
    public void A_hit_needs_the_hero_strictly_within_range_to_be_noticed()
    {
        var stage = new EnemyStage();
        var turret = Place(stage, x: Range, facingRight: true);
        stage.Step();
        // Without gravity the hero stays at the height it is given, so no fall carries it through
        // the turret's line between steps.
        stage.Heroes.Body.GravityScale = 0f;
        var hero = stage.Heroes.Object.Transform;
        hero.Position = hero.Position with { Y = 5f };
        stage.Step(2);
        Assert.False(turret.detection);

        hero.Position = hero.Position with { Y = 0.8f };
        stage.Step();
        // No step follows the hit, so the last assertion reads what TakeDamage itself decided at a
        // distance of exactly 4.
        turret.TakeDamage(1);
        Assert.False(turret.detection);
    }

    [Fact]
    public void Destroyed_at_exactly_zero_it_stays_as_a_wreck_that_never_fires_and_drops_one_coin()
    {
        var stage = new EnemyStage();
        var turret = Place(stage);
        var coin = new GameObject("Dropped Coin");
        coin.AddComponent<Money>();
        // The coin is not added to the scene here, so whatever Coins counts later comes from the
        // drop.
        turret.GetComponent<DropMoney>()!.money = coin;
        stage.Step();
        int Coins() => stage.Stage.Scene.Objects.Count(o => o.GetComponent<Money>() is not null && !o.IsDestroyed);

        // Damage equal to the remaining health lands on zero exactly, the boundary between damaged
        // and destroyed.
        turret.TakeDamage(turret.health);
        var fired = stage.StepCountingShots(100);
        // Hitting the wreck again shows that destruction runs once: a second drop would make the
        // coin count 2.
        turret.TakeDamage(1);
        stage.Step();

        Assert.True(turret.death);
        Assert.False(turret.detection);
        Assert.Equal(0, fired);
        Assert.False(turret.GetComponent<EdgeCollider2D>()!.Enabled);
        Assert.True(turret.Transform.GetChild(Turret.WreckChild).GameObject.ActiveSelf);
        Assert.Equal("Destroyed", turret.GetComponent<Animator>()!.CurrentStateName);
        Assert.True(turret.GameObject.IsAlive);
        Assert.Equal(1, Coins());
    }

    [Fact]
    public void The_heros_shots_from_the_floor_hit_the_turrets_armour()
    {
        var stage = new EnemyStage();
        var turret = Place(stage, x: 5f, facingRight: true);
        var health = turret.health;
        var hero = stage.Heroes.Hero;
        // One step with the right button held points the hero toward positive x, where the turret
        // stands, before it fires.
        hero.OnButtonDown(isRight: true);
        stage.Step();
        hero.OnButtonUp();
        hero.Shoot(true);

        stage.StepSeconds(1f);

        Assert.True(turret.health < health);
    }

    [Fact]
    public void A_map_turns_a_turret_to_face_right_as_it_joins_the_level()
    {
        var stage = new EnemyStage();
        // Facing is set through StartFacing instead of on the transform, so the turn has to happen
        // while the stage runs. Range and delay stay at the template's values, hence the longer
        // wait below.
        var turret = stage.Add<Turret>(TurretTemplate.Build, -4f, t => t.GetComponent<StartFacing>()!.faceRight = true, TurretTemplate.GunHeight);

        stage.StepSeconds(1.2f);

        Assert.Equal(Facing.RightYaw, Facing.YawOf(turret.Transform));
        var shot = stage.Stage.Scene.Objects.First(o => o.GetComponent<Bullet>() is { ignoreTag: Tags.Enemy });
        Assert.True(shot.GetComponent<Rigidbody2D>()!.Velocity.X > 0f);
    }
}
