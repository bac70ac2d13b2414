/*
 * Hangs drones near the hero and checks when they follow, how they hover and tilt, and what
 * touching the hero does. Hang builds and tunes the drone, the stage steps, and the tests read
 * Anchor, the point it hovers about, separately from the transform, which also bobs. Follow range
 * is measured along a ray to the hero's capsule, so RayToHero supplies the exact boundary.
 */
using Arcline.Game.Enemies.Drones;
using Arcline.Game.Hero;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Enemies.Drones;

/// <summary>A drone hanging to the right of the hero (x = 0), level with its middle unless a test says otherwise.</summary>
[Collection(HeroStateCollection.Name)]
public class DroneTests
{
    private static Drone Hang(EnemyStage stage, float x, float distance, float speed = 0.05f, float y = 0.8f) =>
        stage.Add<Drone>(DroneTemplate.Build, x, d =>
        {
            d.distance = distance;
            d.speed = speed;
        }, y);

    /// <summary>How far the drone's ray toward the hero runs before it meets the hero's capsule.</summary>
    private static float RayToHero(EnemyStage stage, Vector2 from)
    {
        // The ray aims at the hero's position but ends at the capsule's surface, so the result is
        // shorter than the distance between the two positions.
        var hero = stage.Heroes.Position;
        return stage.Stage.Runtime.Physics.Raycast(from, hero - from, float.PositiveInfinity, Layers.AllButIgnoreRaycast).Distance;
    }

    /// <summary>
    /// The limit is exclusive: a follow distance equal to the ray's length leaves the anchor at 5,
    /// and 0.01 more moves it.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.01f, true)]
    public void A_hero_exactly_the_follow_distance_along_the_ray_is_not_followed(float extra, bool follows)
    {
        var stage = new EnemyStage();
        // Measured before the drone is hung, so there is no drone at the ray's start.
        var reach = RayToHero(stage, new Vector2(5f, 0.8f));
        var drone = Hang(stage, 5f, reach + extra);

        stage.Step();

        Assert.Equal(follows, drone.Anchor.X < 5f);
        Assert.Equal(follows ? Drone.Tilt : 0f, drone.TargetRoll);
    }

    [Fact]
    public void A_wall_between_stops_the_following_and_the_drone_hovers_where_it_is()
    {
        var stage = new EnemyStage(addScenery: s => s.AddBox("Wall", new Vector2(2.5f, 1.5f), new Vector2(0.3f, 3f), Layers.Ground));
        // A follow distance of 10 easily covers the gap of 4, so only the wall can hold the drone
        // back.
        var drone = Hang(stage, 4f, distance: 10f);

        stage.StepSeconds(1f);

        Assert.Equal(new Vector2(4f, 0.8f), drone.Anchor);
        var bob = drone.Transform.Position.Y - 0.8f;
        Assert.InRange(bob, -Drone.BobHeight - 1e-3f, Drone.BobHeight + 1e-3f);
    }

    [Fact]
    public void Moving_toward_a_hero_on_the_left_tilts_it_anticlockwise_and_standing_still_eases_it_back()
    {
        var stage = new EnemyStage();
        var drone = Hang(stage, 5f, distance: 10f, speed: 0.02f);
        stage.Step(30);
        var tilted = Rotations.ScreenAngle(drone.Transform.Rotation);
        Assert.InRange(tilted, 10f, Drone.Tilt);

        // No ray is shorter than zero, so the drone stops following and its target roll returns to
        // level, while the actual rotation needs steps to ease down.
        drone.distance = 0f;
        stage.Step(30);

        Assert.Equal(0f, drone.TargetRoll);
        Assert.InRange(Rotations.ScreenAngle(drone.Transform.Rotation), 0f, tilted * 0.1f);
    }

    [Fact]
    public void Touching_the_hero_stuns_it_bursts_at_the_contact_point_and_removes_the_drone()
    {
        var stage = new EnemyStage();
        var drone = Hang(stage, 2f, distance: 10f, speed: 0.1f);
        drone.duration = 2f;
        drone.freezing = 0.5f;
        var hero = stage.Heroes.Hero;

        // The limit of 200 frames makes the test fail instead of running forever if the drone
        // never arrives.
        Assert.True(stage.Stage.Driver.StepUntil(() => stage.IsGone(drone), 200, Stage.FrameTime));

        // Read right after the contact, while the 2 s stun still holds the speed at half.
        Assert.Equal(HeroTuning.Speed * 0.5f, hero.speed, 3);
        var burst = stage.Stage.Named("Drone Burst").Single();
        Assert.True(burst.ActiveSelf);
        // Without a parent the burst is not removed along with the drone, and it must then clear
        // itself away within 3.1 s.
        Assert.Null(burst.Transform.Parent);
        Assert.InRange(burst.Transform.Position.X, 0f, 0.5f);
        stage.StepSeconds(3.1f);
        Assert.Empty(stage.Stage.Named("Drone Burst"));
    }

    [Fact]
    public void A_dead_hero_is_neither_followed_nor_stunned()
    {
        var stage = new EnemyStage();
        stage.Heroes.Hero.Death();
        var far = Hang(stage, 3f, distance: 10f);
        // At 0.5 from the hero this one is close enough to touch, while the other tests only
        // following.
        var touching = Hang(stage, 0.5f, distance: 10f);

        stage.StepSeconds(0.5f);

        Assert.Equal(new Vector2(3f, 0.8f), far.Anchor);
        Assert.False(stage.IsGone(touching));
        // A burst object may exist while its drone lives, so the check is that none is active, not
        // that none is there.
        Assert.All(stage.Stage.Named("Drone Burst"), burst => Assert.False(burst.ActiveSelf));
    }
}
