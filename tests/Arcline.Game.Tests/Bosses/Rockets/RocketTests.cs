/*
 * Follows a rocket from its launcher's pad to the boss, or to its removal when the boss is gone.
 * PlaceOnPad puts the pad under the hero, so the first steps set off the launch, and HangBoss
 * supplies a target that keeps still. The last test instead calls Launch itself, to control when
 * the boss wakes. Hits are read from the boss's health, since a stray rocket disappears as well.
 */
using Arcline.Game.Bosses.FirstBosses;
using Arcline.Game.Bosses.Rockets;
using Arcline.Game.Tests.Enemies;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Bosses.Rockets;

/// <summary>A launcher whose pad lies under the hero (x = 0), and the gunship hanging up and to the right, held still.</summary>
[Collection(HeroStateCollection.Name)]
public class RocketTests
{
    private static (Rocket Rocket, GameObject Launcher) PlaceOnPad(EnemyStage stage)
    {
        var go = RocketTemplate.Build(EnemyStage.Context);
        // Moves the launcher back by the pad's offset: with a PadAt.X of 2 the launcher stands at
        // -2 and its pad at 0, under the hero.
        go.Transform.Position = new Vector3(-RocketTemplate.PadAt.X, 0f, 0f);
        stage.Stage.Scene.Add(go);
        return (go.Transform.GetChild(RocketTemplate.RocketChild).GameObject.GetComponent<Rocket>()!, go);
    }

    private static Boss1 HangBoss(EnemyStage stage) =>
        stage.Add<Boss1>(Boss1Template.Build, 6f, b =>
        {
            // The hero is never 100 units away, so the boss does not follow him, and the huge
            // firing value keeps its shots out of the way.
            b.distance = 100f;
            b.rateOfFire = 1000f;
        }, 7f);

    [Fact]
    public void Stepping_on_the_pad_launches_the_rocket_with_flame_kick_and_roar_and_the_pad_goes_3_seconds_later()
    {
        var stage = new EnemyStage();
        HangBoss(stage);
        var (rocket, launcher) = PlaceOnPad(stage);
        var pad = launcher.Transform.GetChild(RocketTemplate.PadChild).GameObject;

        stage.Step(3);

        Assert.True(rocket.active);
        Assert.True(rocket.Transform.GetChild(Rocket.FlameChild).GameObject.ActiveSelf);
        Assert.True(launcher.Transform.GetChild(RocketTemplate.LauncherChild).GameObject.GetComponent<ClipAnimation>()!.IsPlaying);
        Assert.True(rocket.GetComponent<AudioSource>()!.IsPlaying);
        // The two waits close in on PadSeconds from both sides: the pad is still there shortly
        // before it and gone shortly after.
        stage.StepSeconds(MinaForRocket.PadSeconds - 0.2f);
        Assert.True(pad.IsAlive);
        stage.StepSeconds(0.3f);
        Assert.False(pad.IsAlive);
    }

    [Fact]
    public void A_launched_rocket_points_its_nose_at_the_boss_and_flies_into_it()
    {
        var stage = new EnemyStage();
        var boss = HangBoss(stage);
        var (rocket, _) = PlaceOnPad(stage);
        stage.Step(3);

        // The nose is the rocket's up axis. Two decimals leave room for the distance it has flown
        // since it last turned.
        var toBoss = Vector2.Normalize(BossStage.Flat(boss.Transform.Position) - BossStage.Flat(rocket.Transform.Position));
        var nose = rocket.Transform.Up;
        Assert.Equal(toBoss.X, nose.X, 2);
        Assert.Equal(toBoss.Y, nose.Y, 2);

        // Stops as soon as the rocket is gone and gives up after 300 steps. The lost hit point
        // then tells a strike from a rocket that simply ran out of time.
        Assert.True(stage.Stage.Driver.StepUntil(() => !rocket.GameObject.IsAlive, 300, Stage.FrameTime));
        Assert.Equal(Boss1.RocketHits - 1, boss.health);
    }

    [Fact]
    public void A_rocket_whose_boss_is_gone_flies_on_along_its_nose_and_is_removed()
    {
        var stage = new EnemyStage();
        var boss = HangBoss(stage);
        var (rocket, _) = PlaceOnPad(stage);
        stage.Step(2);
        // The boss goes only after the launch, so the rocket loses a target it was already flying
        // at.
        stage.Stage.Scene.Destroy(boss.GameObject);
        stage.Step(2);
        var nose = rocket.Transform.Up;
        var velocity = rocket.GetComponent<Platform.Physics.Rigidbody2D>()!.Velocity;

        Assert.Equal(RocketTemplate.Speed, velocity.Length(), 2);
        // A product above 0.99 keeps the flight within about 8 degrees of the nose.
        Assert.True(Vector2.Dot(Vector2.Normalize(velocity), new Vector2(nose.X, nose.Y)) > 0.99f);
        stage.StepSeconds(Rocket.StraySeconds + 0.1f);
        Assert.False(rocket.GameObject.IsAlive);
    }

    [Fact]
    public void A_rocket_that_started_while_its_boss_slept_finds_the_boss_woken_before_the_launch()
    {
        var stage = new EnemyStage();
        var boss = HangBoss(stage);
        // Put to sleep before the launcher joins the scene, so the rocket starts with no active
        // boss to find.
        boss.GameObject.SetActive(false);
        var launcher = RocketTemplate.Build(EnemyStage.Context);
        launcher.Transform.Position = new Vector3(-8f, 0f, 0f);
        stage.Stage.Scene.Add(launcher);
        var rocket = launcher.Transform.GetChild(RocketTemplate.RocketChild).GameObject.GetComponent<Rocket>()!;
        stage.Step(3);

        boss.GameObject.SetActive(true);
        // No step runs between waking the boss and the launch, so a target looked up only at the
        // rocket's start would be missed.
        rocket.Launch();

        Assert.True(stage.Stage.Driver.StepUntil(() => !rocket.GameObject.IsAlive, 300, Stage.FrameTime));
        Assert.Equal(Boss1.RocketHits - 1, boss.health);
    }
}
