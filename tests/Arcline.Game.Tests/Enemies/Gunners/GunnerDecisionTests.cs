/*
 * Checks which state a gunner picks from its gap to the hero, its patrol points and its detection
 * flag, and when it starts to move, attack and turn. Gunner adds a tuned enemy to a stage whose
 * patrol draw sets its first facing; most tests then take one step and read the animation value.
 * Tests about delays run for longer and also read IsAttacking and the count of shots in flight.
 * With zero speed the gap stays fixed, so a boundary can be hit exactly.
 */
using Arcline.Game.Enemies.Gunners;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Tests.Hero;

namespace Arcline.Game.Tests.Enemies.Gunners;

/// <summary>
/// The gunner's physics-step decision at its boundaries. The hero stands still at x = 0; the
/// gunner is placed facing it (patrolling left toward the hero) with no patrol speed, so each
/// step is decided from exactly the gap the test sets up.
/// </summary>
[Collection(HeroStateCollection.Name)]
public class GunnerDecisionTests
{
    /// <summary>
    /// The distances go into radius from nearest to farthest: Retreat, Shooting, Sight.
    /// </summary>
    private const float Retreat = 2f;
    private const float Shooting = 5f;
    private const float Sight = 10f;

    /// <summary>
    /// One speed serves for both patrolling and running, so a single zero keeps the gunner in place
    /// in every state.
    /// </summary>
    private static EnemyController1 Gunner(EnemyStage stage, float x, float[] points, float delay = 0f, float speed = 0f) =>
        stage.Add<EnemyController1>(GunnerTemplate.Build, x, g =>
        {
            g.speed = speed;
            g.runningSpeed = speed;
            g.delay = delay;
            g.radius = [Retreat, Shooting, Sight];
            g.points = points;
        });

    /// <summary>
    /// The two inner limits are exclusive and the outer one inclusive: a gap of exactly 2 shoots
    /// instead of retreating, exactly 5 chases instead of shooting, and exactly 10 is still seen.
    /// </summary>
    [Theory]
    [InlineData(1.5f, GunnerAnimation.Retreating)]
    [InlineData(Retreat, GunnerAnimation.Shooting)]
    [InlineData(4.5f, GunnerAnimation.Shooting)]
    [InlineData(Shooting, GunnerAnimation.Chasing)]
    [InlineData(Sight, GunnerAnimation.Chasing)]
    [InlineData(10.5f, GunnerAnimation.Patrolling)]
    public void The_gap_to_a_hero_in_front_picks_the_state(float gap, int expected)
    {
        var stage = new EnemyStage(patrolRight: false);
        var gunner = Gunner(stage, gap, points: [-4f, 20f]);

        stage.Step();

        Assert.Equal(expected, gunner.AnimationValue);
        Assert.Equal(expected != GunnerAnimation.Patrolling, gunner.detection);
    }

    /// <summary>
    /// The gap of 12 is beyond sight, so only the detection set beforehand can keep the chase
    /// going. It lasts while the hero is within the sight distance of the patrol point on its side:
    /// 10 away keeps it, 10.5 loses it.
    /// </summary>
    [Theory]
    [InlineData(-10f, GunnerAnimation.Chasing)]
    [InlineData(-10.5f, GunnerAnimation.Patrolling)]
    public void Detection_outlasts_the_sight_distance_while_the_hero_stays_near_the_patrol(float leftPoint, int expected)
    {
        var stage = new EnemyStage(patrolRight: false);
        var gunner = Gunner(stage, 12f, points: [leftPoint, 20f]);
        // The shooting distance of 11 stays below the gap of 12, so a gunner that keeps its
        // detection chases and does not shoot.
        gunner.radius = [Retreat, 11f, Sight];
        gunner.detection = true;

        stage.Step();

        Assert.Equal(expected, gunner.AnimationValue);
    }

    /// <summary>
    /// The hero is 1 to the right, inside the retreat distance. A left point at -1 is where the
    /// gunner already stands, leaving no room, so it shoots; at -1.5 there is half a unit to back
    /// into.
    /// </summary>
    [Theory]
    [InlineData(-1f, GunnerAnimation.Shooting)]
    [InlineData(-1.5f, GunnerAnimation.Retreating)]
    public void A_gunner_backs_away_only_with_room_behind_it(float leftPoint, int expected)
    {
        var stage = new EnemyStage(patrolRight: true);
        var gunner = Gunner(stage, -1f, points: [leftPoint, 20f]);

        stage.Step();

        Assert.Equal(expected, gunner.AnimationValue);
    }

    [Fact]
    public void With_no_delay_the_reaction_still_waits_one_step_then_backs_away_and_attacks()
    {
        var stage = new EnemyStage(patrolRight: false);
        var gunner = Gunner(stage, 1.5f, points: [-4f, 20f], delay: 0f, speed: 0.1f);

        // The first step only notices the hero; moving and attacking begin with the second, which
        // adds 0.1 to the position.
        stage.Step();
        Assert.Equal((1.5f, false), (gunner.Transform.Position.X, gunner.IsAttacking));

        stage.Step();
        Assert.Equal(1.6f, gunner.Transform.Position.X, 4);
        Assert.True(gunner.IsAttacking);
    }

    [Fact]
    public void The_first_shot_comes_a_reaction_delay_after_the_gunner_stands_to_shoot()
    {
        var stage = new EnemyStage(patrolRight: false);
        var gunner = Gunner(stage, 4f, points: [-4f, 20f], delay: 0.5f);
        // With 2 s between shots, a second one cannot fall inside the roughly 1.04 s the test
        // runs.
        gunner.shootingDelay = 2f;

        stage.StepSeconds(0.48f);
        Assert.Equal((GunnerAnimation.Shooting, false, 0), (gunner.AnimationValue, gunner.IsAttacking, stage.EnemyShots));

        stage.StepSeconds(0.06f);
        Assert.True(gunner.IsAttacking);
        stage.StepSeconds(0.5f);
        Assert.Equal(1, stage.EnemyShots);
    }

    [Fact]
    public void The_patrol_turns_within_a_tenth_of_its_point_still_facing_the_old_way()
    {
        var stage = new EnemyStage(heroX: -30f, patrolRight: true);
        // Exactly PointReached short of the point already counts as reached, unlike for the
        // brawler, and the body faces the new target only on the next step.
        var gunner = Gunner(stage, 8f - EnemyController1.PointReached, points: [0f, 8f]);

        stage.Step();

        Assert.False(gunner.targetRight);
        Assert.Equal(Facing.RightYaw, Facing.YawOf(gunner.Transform));
        stage.Step();
        Assert.Equal(Facing.LeftYaw, Facing.YawOf(gunner.Transform));
    }

    [Fact]
    public void A_patrolling_gunner_does_not_see_a_hero_behind_it()
    {
        var stage = new EnemyStage(patrolRight: true);
        // The hero is 3 away, inside both sight and shooting distance, so only the facing keeps it
        // unseen.
        var gunner = Gunner(stage, 3f, points: [-4f, 20f]);

        stage.Step(5);

        Assert.Equal((GunnerAnimation.Patrolling, false), (gunner.AnimationValue, gunner.detection));
    }

    [Fact]
    public void A_dead_hero_is_no_longer_seen_so_the_gunner_patrols_and_stops_firing()
    {
        var stage = new EnemyStage(patrolRight: false);
        var gunner = Gunner(stage, 4f, points: [-4f, 20f]);
        gunner.shootingDelay = 0.2f;
        stage.StepSeconds(0.5f);
        Assert.True(gunner.IsAttacking);

        stage.Heroes.Hero.Death();
        stage.Step();
        // Counted after the death step. Shots already in flight may disappear meanwhile, so the
        // later count may be lower but not higher.
        var shots = stage.EnemyShots;
        stage.StepSeconds(1f);

        Assert.Equal((GunnerAnimation.Patrolling, false), (gunner.AnimationValue, gunner.IsAttacking));
        Assert.True(stage.EnemyShots <= shots);
    }

    /// <summary>
    /// Hero and gunner share x = 0, so the side is a tie. With points -1 and 20 detection is lost,
    /// because the right point, 20 away, is the one measured. With -20 and 1 it is kept, and the
    /// gunner backs off to the left. With 0 and 1 it is kept but there is no room on the left, so
    /// it only aims.
    /// </summary>
    [Theory]
    [InlineData(-1f, 20f, GunnerAnimation.Patrolling)]
    [InlineData(-20f, 1f, GunnerAnimation.Retreating)]
    [InlineData(0f, 1f, GunnerAnimation.Aiming)]
    public void A_hero_straight_above_counts_as_on_the_right_for_keeping_detection_and_for_room_to_back_away(float left, float right, int expected)
    {
        var stage = new EnemyStage(patrolRight: false);
        // Without gravity the hero stays at the height it is put at; the step below lets its body
        // follow the moved transform before the gunner is added.
        stage.Heroes.Body.GravityScale = 0f;
        stage.Heroes.Object.Transform.Position = new Microsoft.Xna.Framework.Vector3(0f, 3.8f, 0f);
        stage.Step();
        var gunner = Gunner(stage, 0f, points: [left, right]);
        gunner.detection = true;

        stage.Step();

        Assert.Equal(expected, gunner.AnimationValue);
    }
}
