/*
 * Checks how the gunship aims and fires, follows the hero, takes rocket hits and breaks apart.
 * Hang places it at a height measured from the hero and, unless told otherwise, with a following
 * distance of 100, so it stays where it was put. The tests then step the stage and read its
 * transform, health and effect. BossStage supplies the finish and plain rockets, so no launcher is
 * needed.
 */
using Arcline.Game.Bosses.FirstBosses;
using Arcline.Game.Tests.Enemies;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Bosses.FirstBosses;

/// <summary>The gunship hung above or beside the hero (x = 0), held in place unless a test lets it follow.</summary>
[Collection(HeroStateCollection.Name)]
public class Boss1Tests
{
    private const float RateOfFire = 0.1f;
    /// <summary>
    /// Enough steps to outlast one RateOfFire wait, so at least one shot has left by then.
    /// </summary>
    private const int FramesPastOneShot = 8;

    private static Boss1 Hang(EnemyStage stage, float x, float aboveHero, float distance = 100f) =>
        stage.Add<Boss1>(Boss1Template.Build, x, b =>
        {
            b.rateOfFire = RateOfFire;
            b.distance = distance;
        }, stage.Heroes.Position.Y + aboveHero);

    private static float Roll(Transform t) => Rotations.ScreenAngle(t.Rotation);

    [Fact]
    public void A_hero_level_with_it_draws_no_shot_and_leaves_the_gun_as_it_was_then_the_first_frame_below_fires()
    {
        var stage = new EnemyStage();
        var boss = Hang(stage, x: 6f, aboveHero: 0f);
        stage.Step();
        // An angle the gun would not reach by aiming at a level hero, so any attempt to aim shows
        // up as a change.
        boss.Weapon!.Rotation = Rotations.Roll(25f);

        // Twenty steps are well past the firing wait, so it is the hero's height that holds the
        // fire. That is why the first step after the boss is raised must shoot at once.
        Assert.Equal(0, stage.StepCountingShots(20));
        Assert.Equal(25f, Roll(boss.Weapon), 3);

        boss.Transform.Position += new Vector3(0f, 4f, 0f);
        Assert.Equal(1, stage.StepCountingShots(1));
    }

    /// <summary>
    /// The gun points straight down at roll 0. From 4 right and 4 up the hero lies down and to the
    /// left, a clockwise swing of 45 degrees, hence -45; from the left side it is +45.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4f, -45f)]
    [InlineData(-4f, 45f)]
    public void The_gun_swings_to_the_hero_below_and_the_shot_leaves_along_it(float x, float gunRoll)
    {
        var stage = new EnemyStage();
        var boss = Hang(stage, x, aboveHero: 4f);
        var fired = stage.StepCountingShots(FramesPastOneShot);

        Assert.Equal(gunRoll, Roll(boss.Weapon!), 1);
        Assert.True(fired >= 1);
        var shot = stage.Stage.Scene.Objects.First(o => o.Name.StartsWith("Enemy Shot", StringComparison.Ordinal) && !o.IsDestroyed);
        // A shot flies along its own right axis, so it needs 90 degrees less than the gun: a gun
        // roll of -45 gives -135, which points down and to the left.
        Assert.Equal(gunRoll - 90f, Roll(shot.Transform), 1);
        if (x == 0f)
        {
            Assert.Equal(-Vector2.UnitY.Y, shot.Transform.Right.Y, 3);
        }
    }

    /// <summary>
    /// Only the horizontal gap counts. At x = 3 and 4 up the hero is 5 units away in a straight
    /// line, yet the boss stays, and a gap equal to the distance is not past it.
    /// </summary>
    [Theory]
    [InlineData(3f, false, 0f)]
    [InlineData(3.5f, true, 1.5f)]
    [InlineData(-3.5f, true, -1.5f)]
    public void It_follows_only_past_its_distance_and_tilts_into_the_run_or_levels_out(float x, bool follows, float tiltAfterOneStep)
    {
        var stage = new EnemyStage();
        var boss = Hang(stage, x, aboveHero: 4f, distance: 3f);
        // The boss that stays starts tilted by 5 degrees, so that levelling out can be seen; the
        // one that follows starts level, so its tilt comes from this step alone.
        boss.Transform.Rotation = Rotations.Roll(follows ? 0f : 5f);
        var height = boss.Transform.Position.Y;

        stage.Step();

        // One step moves it by Speed towards the hero at x = 0, so the sign of x gives the side to
        // subtract from.
        var expectedX = follows ? x - Math.Sign(x) * Boss1Template.Speed : x;
        Assert.Equal(expectedX, boss.Transform.Position.X, 4);
        Assert.Equal(height, boss.Transform.Position.Y, 4);
        Assert.Equal(follows ? tiltAfterOneStep : 5f - Boss1Template.SwingSpeed, Roll(boss.Transform), 3);
    }

    [Fact]
    public void Only_rockets_count_and_each_hit_moves_and_plays_the_strike_effect()
    {
        var stage = new EnemyStage();
        var boss = Hang(stage, x: 8f, aboveHero: 4f);
        stage.Step();
        // Off the boss's centre, so the effect's position shows that it moved to the rocket.
        var at = BossStage.Flat(boss.Transform.Position) + new Vector2(-1f, 0.2f);

        var notARocket = BossStage.AddRocket(stage, at);
        // The same body with another tag, so the tag alone decides that this touch costs no
        // health.
        notARocket.Tag = Tags.Bullet;
        stage.Step(2);
        Assert.Equal(Boss1.RocketHits, boss.health);

        var rocket = BossStage.AddRocket(stage, at);
        stage.Step(2);

        Assert.Equal(Boss1.RocketHits - 1, boss.health);
        Assert.False(rocket.IsAlive);
        Assert.True(boss.effect!.IsPlaying);
        Assert.Equal(at.X, boss.effect.Transform.Position.X, 3);
        Assert.True(boss.effect.GetComponent<Platform.Audio.AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_fifth_rocket_opens_the_finish_and_throws_the_wreck_apart_all_but_its_first_piece()
    {
        var stage = new EnemyStage();
        var boss = Hang(stage, x: 8f, aboveHero: 6f);
        var finish = BossStage.AddFinish(stage);
        boss.finish = finish;
        stage.Step();
        // The wreck and the effect are fetched now because the boss is gone by the time they are
        // checked, while both must outlive it.
        var wreck = boss.Transform.GetChild(Boss1.WreckChild);
        var effect = boss.effect!;

        // Two steps for each rocket let its hit land before the next one arrives. All but the last
        // must leave the finish closed.
        for (var i = 0; i < Boss1.RocketHits - 1; i++)
        {
            BossStage.AddRocket(stage, BossStage.Flat(boss.Transform.Position));
            stage.Step(2);
        }
        Assert.False(finish.active);
        var lastAt = BossStage.Flat(boss.Transform.Position) + new Vector2(1.5f, 0f);
        BossStage.AddRocket(stage, lastAt);
        stage.Step(2);

        Assert.False(boss.GameObject.IsAlive);
        Assert.True(finish.active);
        Assert.True(wreck.GameObject.IsAlive && wreck.GameObject.ActiveSelf);
        // The wreck has to leave the boss before the boss is destroyed, or it would go with it.
        Assert.Null(wreck.Parent);
        Assert.True(effect.GameObject.IsAlive && effect.IsPlaying);
        Assert.Equal(lastAt.X, effect.Transform.Position.X, 3);

        Assert.Equal(0f, wreck.GetChild(0).GameObject.GetComponent<Rigidbody2D>()!.Velocity.X, 4);
        for (var i = 1; i < wreck.ChildCount; i++)
        {
            var piece = wreck.GetChild(i);
            var outward = BossStage.Flat(piece.Position) - BossStage.Flat(wreck.Position);
            var velocity = piece.GameObject.GetComponent<Rigidbody2D>()!.Velocity;
            // The product is positive when a piece moves sideways away from the wreck's centre.
            // Vertical speed is left out, and pieces within 0.3 of the centre line pass either
            // way.
            Assert.True(Vector2.Dot(outward, new Vector2(velocity.X, 0f)) > 0f || Math.Abs(outward.X) < 0.3f, $"piece {i} was not pushed outward");
        }

        stage.StepSeconds(Boss1.WreckSeconds + 0.1f);
        Assert.False(wreck.GameObject.IsAlive);
    }
}
