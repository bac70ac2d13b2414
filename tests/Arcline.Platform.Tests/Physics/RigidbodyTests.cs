/*
 * Checks how a rigid body turns its settings into motion: gravity, drag, force, constraints,
 * position moves, pushing and copying. A test builds a scene, sets the body up, advances a fixed
 * number of steps and compares the outcome with a value worked out from the step length Step.
 * Settings are made before the step that should use them, and gravity is switched off where it
 * would blur the sum.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

public class RigidbodyTests
{
    private static (PhysicsScene Scene, GameObject Box) Falling(Vector2 start)
    {
        var scene = new PhysicsScene();
        var box = scene.Add(Box("Box", start, new Vector2(1f, 1f), RigidbodyType2D.Dynamic));
        return (scene, box);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_multiplies_the_fall(float gravityScale)
    {
        var (scene, box) = Falling(new Vector2(0f, 10f));
        Body(box).GravityScale = gravityScale;
        const int steps = 50;

        scene.Steps(steps);

        // Semi-implicit Euler: each step adds g·dt to the velocity, then moves by it.
        var g = 9.81f * gravityScale;
        // Step k moves the body by k·g·dt², so the sum over n steps is g·dt²·n(n+1)/2. At scale 1
        // and 50 steps a second that is 9.81 · 0.0004 · 1275, about 5.0 units.
        var expected = g * Step * Step * steps * (steps + 1) / 2f;
        Assert.Equal(10f - expected, Position(box).Y, 3);
        Assert.Equal(-g * Step * steps, Body(box).Velocity.Y, 3);
    }

    [Fact]
    public void Frozen_horizontal_position_and_rotation_hold_against_velocity_and_spin()
    {
        var (scene, box) = Falling(new Vector2(2f, 10f));
        var body = Body(box);
        body.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        // Without drag the spin keeps its speed, which the 90 degree check after the release
        // relies on.
        body.AngularDrag = 0f;
        body.Velocity = new Vector2(5f, 0f);
        body.AngularVelocity = 90f;

        scene.Steps(20);

        // Compared without tolerance: a frozen axis may not drift at all, although the velocity
        // along it was 5.
        Assert.Equal(2f, Position(box).X);
        Assert.True(Position(box).Y < 9.5f, "it still falls");
        Assert.Equal(0f, body.Rotation);
        Assert.Equal(Quaternion.Identity, box.Transform.Rotation);

        body.Constraints = RigidbodyConstraints2D.None;
        // The spin is given again, so the last part does not depend on what the freeze left of it.
        // 50 steps at 90 degrees a second make a quarter turn.
        body.AngularVelocity = 90f;
        scene.Steps(50);
        Assert.Equal(90f, body.Rotation, 1);
        Assert.Equal(90f, Rotations.ScreenAngle(box.Transform.Rotation), 1);
    }

    [Fact]
    public void Linear_drag_divides_the_velocity_by_one_plus_drag_times_step_each_step()
    {
        var (scene, box) = Falling(Vector2.Zero);
        var body = Body(box);
        body.GravityScale = 0f;
        // A huge drag tells this formula from the simpler 1 - drag·dt. With a step of 0.02 the
        // divisor is 201 and leaves about 0.04, where the other would reverse the velocity.
        body.LinearDrag = 10000f;
        body.Velocity = new Vector2(8f, 0f);

        scene.Steps(1);

        Assert.Equal(8f / (1f + 10000f * Step), body.Velocity.X, 5);
    }

    [Fact]
    public void A_force_acts_for_one_step_divided_by_the_mass()
    {
        var (scene, box) = Falling(Vector2.Zero);
        var body = Body(box);
        body.GravityScale = 0f;
        body.Mass = 2f;

        body.AddForce(new Vector2(100f, 0f));
        scene.Steps(1);
        Assert.Equal(100f / 2f * Step, body.Velocity.X, 4);

        // Three more steps must leave the velocity at 1: a force still in place would add another
        // 1 in each.
        scene.Steps(3);
        Assert.Equal(100f / 2f * Step, body.Velocity.X, 4);
    }

    [Fact]
    public void A_position_move_reaches_its_target_in_one_step_and_keeps_the_velocity()
    {
        var scene = new PhysicsScene();
        var drone = scene.Add(Box("Drone", new Vector2(0f, 3f), new Vector2(1f, 0.5f), RigidbodyType2D.Kinematic));
        var body = Body(drone);
        body.Velocity = new Vector2(0f, 0.5f);

        // The velocity alone would lift the drone by 0.01 in a step. Arriving at exactly 3.2 shows
        // that the move replaces that motion for the step instead of adding to it.
        body.MovePosition(new Vector2(0.4f, 3.2f));
        scene.Steps(1);

        Assert.Equal(0.4f, Position(drone).X, 4);
        Assert.Equal(3.2f, Position(drone).Y, 4);
        Assert.Equal(new Vector2(0f, 0.5f), body.Velocity);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_is_not_pushed()
    {
        var scene = new PhysicsScene();
        scene.Add(Ground());
        var pusher = scene.Add(Box("Pusher", new Vector2(-2f, 0.5f), new Vector2(1f, 1f), RigidbodyType2D.Kinematic));
        var crate = scene.Add(Box("Crate", new Vector2(0f, 0.5f), new Vector2(1f, 1f), RigidbodyType2D.Dynamic));
        Body(pusher).Velocity = new Vector2(2f, 0f);

        scene.Steps(100);

        // 100 steps at 2 units a second carry the pusher 4 units, from -2 to 2, as if the crate
        // were not there.
        Assert.Equal(2f, Position(pusher).X, 3);
        // The pusher's right face ends at 2.5, which puts a crate one unit wide at 3. The 0.1
        // allows for slight overlap in the solver.
        Assert.True(Position(crate).X > 2.9f, $"crate at {Position(crate)}");
        // Touching for many steps still counts as one hit.
        Assert.Equal(1, Recorder(crate).Count("hit:Pusher"));
    }

    [Fact]
    public void Moving_the_transform_moves_the_body_and_keeps_the_depth()
    {
        var (scene, box) = Falling(new Vector2(0f, 5f));
        box.Transform.Position = new Vector3(0f, 5f, 3f);
        Body(box).GravityScale = 0f;
        scene.Steps(1);

        box.Transform.Position = new Vector3(7f, -2f, 3f);
        Body(box).Velocity = new Vector2(1f, 0f);
        scene.Steps(1);

        // The body takes over the written position first and then moves by its velocity for one
        // step, hence 7 + Step. The depth of 3 has no place in the 2D body and must survive the
        // write back.
        Assert.Equal(new Vector3(7f + Step, -2f, 3f), box.Transform.Position);
        Assert.Equal(new Vector2(7f + Step, -2f), Body(box).Position);
    }

    [Fact]
    public void A_copied_template_gets_a_body_of_its_own()
    {
        var scene = new PhysicsScene();
        // The template is never added to the scene, so it has settings but no simulated body. The
        // copies must carry those settings over.
        var template = Box("Crate", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        Body(template).GravityScale = 0f;
        Body(template).Mass = 3f;

        var first = scene.Scene.Instantiate(template, new Vector3(0f, 0f, 0f), Quaternion.Identity);
        var second = scene.Scene.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        Body(first).Velocity = new Vector2(1f, 0f);
        scene.Steps(10);

        Assert.False(Body(template).IsSimulated);
        Assert.Equal(3f, Body(second).Mass);
        // Only the first copy was given a velocity. A body shared between the two would have moved
        // the second as well.
        Assert.Equal(new Vector2(5f, 0f), Position(second));
        Assert.Equal(10 * Step, Position(first).X, 4);
    }
}
