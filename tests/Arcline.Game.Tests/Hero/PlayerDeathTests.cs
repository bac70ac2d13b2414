/*
 * Covers what follows the hero's death: which actions stop working, what is shown and heard, and
 * which audio listener remains. The tests build a HeroStage, kill the hero by damage or by calling
 * Death directly, then step the game clock and inspect the scene. Two moments matter: the blow
 * itself, where the defeat screen and the sound appear, and the switch-off of the hero object
 * three seconds later. Listeners gathers the surviving audio listeners, so that the tests can
 * check that exactly one is left.
 */
using Arcline.Game.Sounds;
using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Storage;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero;

[Collection(HeroStateCollection.Name)]
public class PlayerDeathTests
{
    private const float SwitchOffDelay = 3f;

    /// <summary>
    /// A stored shield of 0 sends the first hit straight to health, which is 150 when the store
    /// holds no value. One hit of 150 therefore kills, where a shielded hero would lose only
    /// shield.
    /// </summary>
    private static HeroStage Unshielded(Vector2? soles = null)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(StoreKeys.Shield, 0);
        return new HeroStage(store, soles);
    }

    /// <summary>
    /// Objects without a listener yield null, which OfType drops. The IsAlive test then leaves out
    /// listeners that are destroyed but still reachable through their object.
    /// </summary>
    private static List<AudioListener> Listeners(HeroStage stage) =>
        stage.Stage.Scene.Objects.Select(o => o.GetComponent<AudioListener>()).OfType<AudioListener>().Where(l => l.IsAlive).ToList();

    [Fact]
    public void A_dead_hero_ignores_damage_and_jumps_and_is_no_longer_the_player()
    {
        var stage = Unshielded();
        stage.Hero.TakeDamage(150);
        stage.Step();

        stage.Hero.TakeDamage(40);
        stage.Hero.Jump();

        Assert.True(stage.Hero.IsDead);
        // 150 - 150 leaves exactly 0. Had the later hit of 40 counted, health would be -40.
        Assert.Equal(0f, stage.Hero.health);
        Assert.Equal(0f, stage.HealthBar.FillAmount);
        Assert.True(Math.Abs(stage.Velocity.Y) < 0.1f, $"the dead hero jumped: {stage.Velocity.Y}");
        Assert.Equal(Tags.Untagged, stage.Object.Tag);
        Assert.Null(stage.Stage.Scene.FindWithTag(Tags.Player));
    }

    [Fact]
    public void Death_shows_the_defeat_screen_plays_the_death_sound_and_switches_the_hero_off_three_seconds_later()
    {
        var stage = Unshielded();
        Assert.False(stage.Defeat.ActiveSelf);

        stage.Hero.TakeDamage(200);
        Assert.True(stage.Defeat.ActiveSelf);
        Assert.Equal(1, stage.VoicesOf(SoundNames.HeroDeath));

        // The two waits bracket the delay: at 2.9 s the hero is still active, at 3.05 s it is not.
        stage.StepSeconds(SwitchOffDelay - 0.1f);
        Assert.True(stage.Object.ActiveSelf);
        stage.StepSeconds(0.15f);
        Assert.False(stage.Object.ActiveSelf);
    }

    [Fact]
    public void A_dead_hero_stops_running_and_firing_but_still_falls()
    {
        var stage = Unshielded(soles: new Vector2(0f, 6f));
        stage.Hero.OnButtonDown(isRight: true);
        stage.Hero.Shoot(true);
        stage.StepSeconds(0.4f);
        // Created after the hero has begun firing, so bullets already in flight are not logged and
        // any entry would be a shot fired after death.
        var log = new ShotLog(stage.Stage);

        stage.Hero.TakeDamage(150);
        var x = stage.Position.X;
        var y = stage.Position.Y;
        stage.StepSeconds(0.4f);

        Assert.Equal(x, stage.Position.X, 3);
        Assert.True(stage.Position.Y < y - 0.5f, "the dead hero did not fall");
        Assert.Empty(log.Shots);
        Assert.Equal(0f, stage.Hero.speed);
    }

    [Fact]
    public void The_spare_listener_is_made_once_by_death_and_not_again_when_the_hero_switches_off()
    {
        var stage = Unshielded();
        var heroListener = stage.Hero.GetComponent<AudioListener>();

        // Read before the blow, because the spare listener must stand where the hero died.
        var diedAt = stage.Object.Transform.Position;
        stage.Hero.TakeDamage(150);
        stage.Step();
        var spare = Assert.Single(Listeners(stage));
        Assert.NotSame(heroListener, spare);
        Assert.Equal(diedAt, spare.Transform.Position);

        stage.StepSeconds(SwitchOffDelay + 0.1f);
        Assert.False(stage.Object.ActiveSelf);
        Assert.Same(spare, Assert.Single(Listeners(stage)));
        Assert.Same(spare, stage.Stage.Audio.ActiveListener);
    }

    [Fact]
    public void Switching_off_a_hero_without_health_leaves_a_spare_listener()
    {
        var stage = Unshielded();
        // Setting the field directly bypasses TakeDamage, so the switch-off alone has to produce
        // the spare listener.
        stage.Hero.health = 0f;

        stage.Object.SetActive(false);
        stage.Step();

        var spare = Assert.Single(Listeners(stage));
        Assert.NotSame(stage.Object, spare.GameObject);
        Assert.Same(spare, stage.Stage.Audio.ActiveListener);
    }

    [Fact]
    public void A_hero_switched_off_by_a_hazard_and_then_killed_still_shows_the_defeat_screen_and_stays_audible()
    {
        var stage = new HeroStage();

        stage.Object.SetActive(false);
        stage.Hero.Death();
        stage.Step();

        Assert.True(stage.Defeat.ActiveSelf);
        Assert.Equal(Tags.Untagged, stage.Object.Tag);
        var spare = Assert.Single(Listeners(stage));
        Assert.Same(spare, stage.Stage.Audio.ActiveListener);
        Assert.Equal(1, stage.VoicesOf(SoundNames.HeroDeath));

        // Waiting past the switch-off delay shows that it neither reactivates the hero nor adds a
        // second listener.
        stage.StepSeconds(SwitchOffDelay + 0.1f);
        Assert.False(stage.Object.ActiveSelf);
        Assert.Single(Listeners(stage));
    }
}
