/*
 * Checks when and where the hero's weapons fire. Each test stores a weapon slot, builds a stage
 * through Armed, and lets a ShotLog advance the frames while it records the time and bullet of
 * every new shot. Because a shot can leave only on a frame, expected intervals are ranges one
 * frame wide. The log must exist before the button is pressed, or the first shot would count as
 * already in flight.
 */
using Arcline.Game.Hero;
using Arcline.Game.Store;
using Arcline.Platform.Physics;
using Arcline.Platform.Storage;
using Microsoft.Xna.Framework;


namespace Arcline.Game.Tests.Hero;

[Collection(HeroStateCollection.Name)]
public class PlayerFireTests
{
    // Not a divisor of any weapon's interval, so no shot lands on a float tie.
    private const float FrameTime = 0.011f;
    /// <summary>
    /// Seconds from the press to the first shot after a pause, the same for the slow and fast
    /// weapons tested.
    /// </summary>
    private const float FirstShotSpacing = 0.1f;
    /// <summary>
    /// Absorbs rounding in the summed frame times.
    /// </summary>
    private const float Slack = 1e-4f;

    /// <summary>
    /// The slot has to be in the store before the stage is built, since the hero chooses its weapon
    /// while being created.
    /// </summary>
    private static HeroStage Armed(int slot)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(StoreKeys.IndexWeapon, slot);
        return new HeroStage(store);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void After_a_pause_the_first_shot_leaves_a_little_over_a_tenth_of_a_second_after_the_press(int slot)
    {
        var stage = Armed(slot);
        var log = new ShotLog(stage.Stage);
        log.Run(2f, FrameTime);

        var pressed = stage.Stage.Time;
        stage.Hero.Shoot(true);
        log.RunUntilShot(FrameTime);

        var delay = log.Shots[0].Time - pressed;
        // The shot leaves on the first frame after 0.1 s has passed, so with frames of 0.011 s it
        // may come up to 0.111 s after the press.
        Assert.InRange(delay, FirstShotSpacing, FirstShotSpacing + FrameTime + Slack);
    }

    // Shots per second while the button is held: one each time the timer passes the interval.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 9)]
    [InlineData(2, 2)]
    [InlineData(3, 5)]
    [InlineData(4, 4)]
    [InlineData(5, 2)]
    public void Held_fire_shoots_at_the_weapons_rate(int slot, int shotsInASecond)
    {
        var stage = Armed(slot);
        var rate = stage.Hero.weapon!.rateOfFire;
        var log = new ShotLog(stage.Stage);
        stage.Hero.Shoot(true);
        log.RunUntilShot(FrameTime);
        var first = log.Shots[0].Time;

        log.Run(3f, FrameTime);

        // The strict bound counts the first shot, at offset 0, and leaves out one exactly a second
        // later.
        Assert.Equal(shotsInASecond, log.Times.Count(t => t < first + 1.0));
        // Pairs each shot time with its successor, so n shots give n - 1 gaps.
        foreach (var (earlier, later) in log.Times.Zip(log.Times.Skip(1)))
        {
            Assert.InRange(later - earlier, rate, rate + FrameTime + Slack);
        }
    }

    [Fact]
    public void Releasing_stops_the_fire()
    {
        var stage = Armed(4);
        var log = new ShotLog(stage.Stage);
        stage.Hero.Shoot(true);
        log.Run(1f, FrameTime);
        var fired = log.Shots.Count;

        stage.Hero.Shoot(false);
        log.Run(1f, FrameTime);

        // Without this, a weapon that never fired would pass the equality below with zero shots on
        // both sides.
        Assert.True(fired > 0);
        Assert.Equal(fired, log.Shots.Count);
        Assert.False(stage.Animator.GetBool(PlayerController.ShootParameter));
    }

    [Fact]
    public void Tapping_fire_never_shoots_faster_than_the_rate_of_fire()
    {
        var stage = Armed(4);
        var rate = stage.Hero.weapon!.rateOfFire;
        var log = new ShotLog(stage.Stage);

        // A press of 0.13 s outlasts the 0.1 s first-shot delay, so tapping could beat the
        // weapon's rate if releasing the button reset its timer.
        for (var tap = 0; tap < 20; tap++)
        {
            stage.Hero.Shoot(true);
            log.Run(0.13f, FrameTime);
            stage.Hero.Shoot(false);
            log.Run(0.03f, FrameTime);
        }

        Assert.True(log.Shots.Count > 5);
        foreach (var (earlier, later) in log.Times.Zip(log.Times.Skip(1)))
        {
            Assert.True(later - earlier > rate, $"two shots {later - earlier:0.###} s apart");
        }
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Shots_leave_from_the_muzzle_in_the_facing_direction(bool faceLeft, float direction)
    {
        var stage = Armed(4);
        // A press and an immediate release turn the hero without leaving it running.
        stage.Hero.OnButtonDown(isRight: !faceLeft);
        stage.Hero.OnButtonUp();
        var log = new ShotLog(stage.Stage);

        stage.Hero.Shoot(true);
        log.RunUntilShot(FrameTime);
        var bullet = log.Shots[0].Bullet;
        var muzzle = stage.Hero.weapon!.pointOfShot!.Position;

        // The gun moves with the aiming arm after the shot left, so the muzzle is a hair away by now.
        Assert.True(Vector3.Distance(muzzle, bullet.Transform.Position) < 0.02f, $"shot at {bullet.Transform.Position}, muzzle at {muzzle}");
        Assert.Equal(direction, bullet.Transform.Right.X, 4);
        stage.Stage.Step();
        var velocity = bullet.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.Equal(direction * bullet.speed, velocity.X, 3);
        Assert.Equal(0f, velocity.Y, 3);
    }
}
