/*
 * Runs a brawler built from its shipped template against the hero on an EnemyStage and checks the
 * state it picks, its chase, its strikes and its patrol turn. Each test builds a fresh stage, lets
 * Brawler place and tune the enemy, advances physics steps, then reads the animation value,
 * position or hero shield. Where the brawler must start out facing the hero on its left, the stage
 * is built with patrolRight false, since the drawn patrol direction decides which way it looks.
 */
using Arcline.Game.Enemies.Brawlers;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Audio;

namespace Arcline.Game.Tests.Enemies.Brawlers;

/// <summary>The brawler's decision at its boundaries: hero at x = 0, brawler to its right facing it, patrol points at -4 and 20.</summary>
[Collection(HeroStateCollection.Name)]
public class BrawlerTests
{
    /// <summary>
    /// These three fill radius in the order Strike, Sight, Margin, which is not the order a
    /// gunner's distances take.
    /// </summary>
    private const float Strike = 1f;
    private const float Sight = 6f;
    private const float Margin = 5f;

    /// <summary>
    /// Both speeds default to zero, so the gap a test sets is still the gap when the step decides.
    /// </summary>
    private static EnemyController2 Brawler(EnemyStage stage, float x, float[]? points = null, float speed = 0f, float running = 0f) =>
        stage.Add<EnemyController2>(BrawlerTemplate.Build, x, b =>
        {
            b.speed = speed;
            b.runningSpeed = running;
            b.radius = [Strike, Sight, Margin];
            b.points = points ?? [-4f, 20f];
            b.damage = 10;
            b.attackSpeed = 0.5f;
        });

    /// <summary>
    /// Both limits are inclusive: a gap of exactly 1 strikes and exactly 6 still chases.
    /// </summary>
    [Theory]
    [InlineData(0.5f, BrawlerAnimation.Striking)]
    [InlineData(Strike, BrawlerAnimation.Striking)]
    [InlineData(1.5f, BrawlerAnimation.Chasing)]
    [InlineData(Sight, BrawlerAnimation.Chasing)]
    [InlineData(6.5f, BrawlerAnimation.Patrolling)]
    public void The_gap_to_a_hero_in_front_picks_the_state(float gap, int expected)
    {
        var stage = new EnemyStage(patrolRight: false);
        var brawler = Brawler(stage, gap);

        stage.Step();

        Assert.Equal(expected, brawler.AnimationValue);
        Assert.Equal(expected == BrawlerAnimation.Striking, brawler.IsAttacking);
    }

    /// <summary>
    /// The gap of 3 is well within sight, so only the margin of 5 decides: a left point at -4 lies
    /// 4 from the hero, one at -6 lies 6 away.
    /// </summary>
    [Theory]
    [InlineData(-4f, BrawlerAnimation.Chasing)]
    [InlineData(-6f, BrawlerAnimation.Patrolling)]
    public void A_hero_farther_than_the_margin_from_the_patrol_point_on_its_side_is_not_chased(float leftPoint, int expected)
    {
        var stage = new EnemyStage(patrolRight: false);
        var brawler = Brawler(stage, 3f, points: [leftPoint, 20f]);

        stage.Step();

        Assert.Equal(expected, brawler.AnimationValue);
    }

    [Fact]
    public void The_chase_has_no_reaction_delay_and_stops_at_strike_distance()
    {
        var stage = new EnemyStage(patrolRight: false);
        var brawler = Brawler(stage, 3f, running: 0.5f);

        stage.Step();
        Assert.Equal(2.5f, brawler.Transform.Position.X, 4);
        // Three steps of 0.5 go from 2.5 to 1. The last of them was decided at a gap of 1.5, so
        // the state is still chasing.
        stage.Step(3);
        Assert.Equal(1f, brawler.Transform.Position.X, 4);
        Assert.Equal(BrawlerAnimation.Chasing, brawler.AnimationValue);

        stage.Step();
        Assert.Equal(1f, brawler.Transform.Position.X, 4);
        Assert.Equal(BrawlerAnimation.Striking, brawler.AnimationValue);
    }

    [Fact]
    public void Strikes_land_each_time_more_than_the_attack_speed_is_counted_restarting_the_sound()
    {
        var stage = new EnemyStage(patrolRight: false);
        var brawler = Brawler(stage, 0.8f);
        var hero = stage.Heroes.Hero;
        var shield = hero.shield;
        var sound = brawler.GetComponent<AudioSource>()!;

        stage.StepSeconds(0.46f);
        Assert.Equal(shield, hero.shield);
        stage.StepSeconds(0.1f);
        Assert.Equal(shield - 10f, hero.shield);
        Assert.True(sound.IsPlaying);

        // The running total is now about 0.96 s, short of a second strike; the next 0.14 s passes
        // it.
        stage.StepSeconds(0.4f);
        Assert.Equal(shield - 10f, hero.shield);
        stage.StepSeconds(0.14f);
        Assert.Equal(shield - 20f, hero.shield);
        Assert.True(sound.PlaybackTime < 0.1f);
    }

    [Fact]
    public void A_dead_hero_takes_no_more_strikes_and_the_brawler_patrols()
    {
        var stage = new EnemyStage(patrolRight: false);
        var brawler = Brawler(stage, 0.8f);
        stage.Step();
        var hero = stage.Heroes.Hero;
        hero.Death();
        // Read after Death, so whatever dying itself changes is not mistaken for a strike.
        var health = (hero.health, hero.shield);

        stage.StepSeconds(1.5f);

        Assert.Equal(health, (hero.health, hero.shield));
        Assert.Equal(BrawlerAnimation.Patrolling, brawler.AnimationValue);
    }

    [Fact]
    public void The_patrol_turns_strictly_inside_its_margin_and_faces_the_new_target_at_once()
    {
        var stage = new EnemyStage(heroX: -30f, patrolRight: true);
        // Exactly PointReached short of the right point does not turn it; 0.02 short does.
        var brawler = Brawler(stage, 8f - EnemyController2.PointReached, points: [0f, 8f]);

        stage.Step();
        Assert.True(brawler.targetRight);

        brawler.Transform.Position = brawler.Transform.Position with { X = 7.98f };
        stage.Step();
        Assert.False(brawler.targetRight);
        Assert.Equal(Facing.LeftYaw, Facing.YawOf(brawler.Transform));
    }
}
