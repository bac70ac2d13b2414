using Arcline.Game.Enemies.Shared;
using Arcline.Game.Enemies.StationaryGunners;
using Arcline.Game.Tests.Hero;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Enemies.StationaryGunners;

/// <summary>
/// The stationary gunner at x = 4 facing the hero at x = 0. Steps here are 1/32 s long, so its
/// shot timer adds up exactly and a shot due on a step boundary is seen on that step.
/// </summary>
[Collection(HeroStateCollection.Name)]
public class StationaryGunnerTests
{
    private const float Step = 1f / 32f;
    private const float Range = 4f;

    private static (EnemyStage Stage, EnemyController5 Gunner) Stand(float x = 4f, float delay = 0.25f, float shootingDelay = 0.5f, bool facingHero = true, Action<Stage>? scenery = null)
    {
        var stage = new EnemyStage(addScenery: scenery);
        stage.Stage.Runtime.Clock.FixedDeltaTime = Step;
        var gunner = stage.Add<EnemyController5>(StationaryGunnerTemplate.Build, x, g =>
        {
            g.range = Range;
            g.delay = delay;
            g.shootingDelay = shootingDelay;
            Facing.Face(g.Transform, right: !facingHero);
        });
        return (stage, gunner);
    }

    private static void Steps(EnemyStage stage, int count) => stage.Stage.Step(count, Step);

    [Theory]
    [InlineData(Range, StationaryGunnerAnimation.Shooting)]
    [InlineData(4.5f, StationaryGunnerAnimation.Idle)]
    public void A_hero_level_at_the_sight_distance_is_still_engaged(float gap, int expected)
    {
        var (stage, gunner) = Stand(x: gap);

        Steps(stage, 1);

        Assert.Equal(expected, gunner.AnimationValue);
    }

    [Theory]
    [InlineData(0.25f, 0.5f, 8)]
    [InlineData(0.5f, 0.5f, 16)]
    [InlineData(0.75f, 0.5f, 24)]
    public void The_first_shot_comes_delay_seconds_after_engaging_from_idle(float delay, float shootingDelay, int stepsToShot)
    {
        var (stage, gunner) = Stand(delay: delay, shootingDelay: shootingDelay);
        Steps(stage, 1);
        Assert.True(gunner.IsAttacking);

        Steps(stage, stepsToShot - 1);
        Assert.Equal(0, stage.EnemyShots);
        Steps(stage, 1);
        Assert.Equal(1, stage.EnemyShots);
    }

    [Fact]
    public void A_hero_who_comes_level_after_being_seen_above_draws_a_shot_after_the_short_wait()
    {
        var stage = new EnemyStage();
        stage.Stage.Runtime.Clock.FixedDeltaTime = Step;
        var hero = stage.Heroes.Object.Transform;
        stage.Heroes.Body.GravityScale = 0f;
        hero.Position = new Vector3(0f, 3f, 0f);
        Steps(stage, 1);
        var gunner = stage.Add<EnemyController5>(StationaryGunnerTemplate.Build, 4f, g => g.range = Range);
        Steps(stage, 1);
        gunner.detection = true;
        Steps(stage, 1);
        Assert.Equal(StationaryGunnerAnimation.Aiming, gunner.AnimationValue);

        // The body follows a moved transform after the step's decisions, so the level hero is seen a step later.
        hero.Position = new Vector3(0f, gunner.Transform.Position.Y, 0f);
        Steps(stage, 2);
        Assert.Equal(StationaryGunnerAnimation.Shooting, gunner.AnimationValue);
        var waited = 0;
        while (stage.EnemyShots == 0 && waited < 100)
        {
            Steps(stage, 1);
            waited++;
        }

        Assert.InRange(waited * Step, EnemyController5.LevelledShotWait - Step, EnemyController5.LevelledShotWait + Step);
    }

    [Fact]
    public void Detected_but_hidden_behind_a_wall_it_keeps_firing_and_turning()
    {
        var (stage, gunner) = Stand(shootingDelay: 0.25f, scenery: s => s.AddBox("Wall", new Vector2(2f, 5f), new Vector2(0.5f, 2f), Layers.Ground));
        Steps(stage, 2);
        Assert.True(gunner.IsAttacking);

        var wall = stage.Stage.Named("Wall").Single();
        wall.Transform.Position = new Vector3(2f, 1f, 0f);
        var fired = stage.StepCountingShots(40, Step);

        Assert.Equal((StationaryGunnerAnimation.Shooting, true), (gunner.AnimationValue, gunner.IsAttacking));
        Assert.InRange(fired, 4, 6);
    }

    [Fact]
    public void A_dead_hero_within_range_leaves_the_gunner_as_it_was()
    {
        var (stage, gunner) = Stand(shootingDelay: 0.25f);
        Steps(stage, 2);
        stage.Heroes.Hero.Death();

        Steps(stage, 10);

        Assert.Equal((StationaryGunnerAnimation.Shooting, true, true), (gunner.AnimationValue, gunner.IsAttacking, gunner.detection));
    }

    /// <summary>
    /// Engaged, it turns to the hero every step though it already faces it. Once its body has
    /// settled that must cost nothing: an awake body pays the physics library's allocations in
    /// every step, so a level of standing enemies would never stop allocating.
    /// </summary>
    [Fact]
    public void An_engaged_gunner_with_its_gun_unloaded_allocates_nothing_once_settled()
    {
        const int settleSteps = 64;
        const int measuredSteps = 64;
        var (stage, gunner) = Stand();
        gunner.bullet = null;
        Steps(stage, settleSteps);
        Assert.True(gunner.detection);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Steps(stage, measuredSteps);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
