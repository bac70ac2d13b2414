/*
 * Checks who hears of a trigger contact, and how often. Bodies are moved through, switched off,
 * removed or changed while recorders on both objects collect enter and exit texts, which are
 * compared after a fixed number of steps. Together the tests hold the contact rule: one enter when
 * an overlap begins and one exit when it ends, whether it ends by motion, by disabling or by
 * removal. The shot tests add that speed and choice of body type must not lose an enter.
 */
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_long_overlap_with_a_trigger_area_gives_one_enter_and_one_leave_to_both_sides()
    {
        var scene = new PhysicsScene();
        var area = scene.Add(Box("Area", new Vector2(0f, 0f), new Vector2(4f, 4f), trigger: true));
        var walker = scene.Add(Box("Walker", new Vector2(-4f, 0f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic));
        Body(walker).GravityScale = 0f;
        Body(walker).Velocity = new Vector2(4f, 0f);

        // 8 units at 4 units per second: inside the area for about a second, 50 steps.
        scene.Steps(100);

        // Comparing complete lists also rules out repeats during the steps spent inside.
        Assert.Equal(new[] { "enter:Walker", "exit:Walker" }, Recorder(area).Events);
        Assert.Equal(new[] { "enter:Area", "exit:Area" }, Recorder(walker).Events);
    }

    /// <summary>
    /// In each row at least one side is a trigger. The kinematic rows pair a kinematic body with a
    /// static one, which Aether does not pair by itself.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, true, false)]
    [InlineData(RigidbodyType2D.Kinematic, false, true)]
    [InlineData(RigidbodyType2D.Dynamic, true, false)]
    [InlineData(RigidbodyType2D.Kinematic, true, true)]
    public void A_moving_shot_and_a_static_wall_meet_whichever_carries_the_trigger(RigidbodyType2D shotBody, bool shotIsTrigger, bool wallIsTrigger)
    {
        var scene = new PhysicsScene();
        var wall = scene.Add(Box("Wall", new Vector2(3f, 0f), new Vector2(1f, 4f), trigger: wallIsTrigger));
        var shot = scene.Add(Box("Shot", Vector2.Zero, new Vector2(0.3f, 0.1f), shotBody, trigger: shotIsTrigger));
        Body(shot).GravityScale = 0f;
        Body(shot).Velocity = new Vector2(10f, 0f);

        // 20 steps at 10 units a second take the shot from 0 to 4, right through the wall at 2.5
        // to 3.5. At 0.2 units a step it cannot miss the wall, so this is about pairing and not
        // about speed.
        scene.Steps(20);

        Assert.Equal(1, Recorder(shot).Count("enter:Wall"));
        Assert.Equal(1, Recorder(wall).Count("enter:Shot"));
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, 30f, RigidbodyConstraints2D.None)]
    [InlineData(RigidbodyType2D.Dynamic, 30f, RigidbodyConstraints2D.None)]
    // Near Aether's cap of 2 units per step: the path reaches far past the shot's own bounds.
    [InlineData(RigidbodyType2D.Dynamic, 95f, RigidbodyConstraints2D.None)]
    // Set back onto its frozen axis after every step, past where Aether last paired it.
    [InlineData(RigidbodyType2D.Dynamic, 30f, RigidbodyConstraints2D.FreezePositionY)]
    public void A_fast_trigger_shot_does_not_step_over_a_thin_edge(RigidbodyType2D shotBody, float speed, RigidbodyConstraints2D constraints)
    {
        var scene = new PhysicsScene();
        var target = new Arcline.Platform.Objects.GameObject("Target");
        target.AddComponent<ContactRecorder>();
        // At 30 units a second the shot stands at 1.8 and then 2.4, covering 1.7 to 1.9 and 2.3 to
        // 2.5. At 95 it goes from 1.9 to 3.8. The edge at 2.1 lies between two stops either way,
        // so only the path between them can find it.
        target.Transform.LocalPosition = new Vector3(2.1f, 0f, 0f);
        target.AddComponent<EdgeCollider2D>().Points = new List<Vector2> { new(0f, -1f), new(0f, 1f) };
        scene.Add(target);
        var shot = scene.Add(Box("Shot", Vector2.Zero, new Vector2(0.2f, 0.1f), shotBody, trigger: true));
        // The frozen row keeps its gravity, so that there is a pull along Y for the constraint to
        // undo after each step.
        Body(shot).GravityScale = constraints == RigidbodyConstraints2D.None ? 0f : 1f;
        Body(shot).Constraints = constraints;
        // 0.6 units per step and more against a 0.2 unit shot: no step ends with the shot over the edge.
        Body(shot).Velocity = new Vector2(speed, 0f);

        scene.Steps(10);

        Assert.Equal(1, Recorder(shot).Count("enter:Target"));
        Assert.Equal(1, Recorder(target).Count("enter:Shot"));
    }

    [Fact]
    public void A_trigger_on_a_child_of_a_body_tells_the_child_and_the_body_object()
    {
        var scene = new PhysicsScene();
        var area = scene.Add(Box("Area", new Vector2(0f, -3f), new Vector2(4f, 1f), trigger: true));
        // The body object carries no collider of its own: what it hears comes through its child.
        var body = new Arcline.Platform.Objects.GameObject("Body");
        body.AddComponent<ContactRecorder>();
        body.AddComponent<Rigidbody2D>();
        var feet = Box("Feet", new Vector2(0f, -0.5f), new Vector2(0.4f, 0.2f), trigger: true);
        // Parented before the body enters the scene. The feet have no rigid body of their own and
        // so belong to the one above them.
        feet.Transform.SetParent(body.Transform);
        scene.Add(body);

        // The feet start with their lower face at -0.6 and the area's top is at -2.5. 40 steps of
        // free fall cover about 3.2 units, enough to reach it.
        scene.Steps(40);

        Assert.Equal(1, Recorder(feet).Count("enter:Area"));
        Assert.Equal(1, Recorder(body).Count("enter:Area"));
        // The area is told the name of the object that carries the collider, not that of the body
        // above it.
        Assert.Equal(1, Recorder(area).Count("enter:Feet"));
    }

    [Fact]
    public void Switching_a_touching_trigger_off_gives_a_leave_and_on_again_a_new_enter()
    {
        var scene = new PhysicsScene();
        var area = scene.Add(Box("Area", Vector2.Zero, new Vector2(4f, 4f), trigger: true));
        var sitter = scene.Add(Box("Sitter", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic));
        scene.Steps(3);
        var trigger = area.GetComponent<BoxCollider2D>()!;

        // Neither object moves in this test, so the leave and the later enter can come only from
        // the switch.
        trigger.Enabled = false;
        scene.Steps(3);
        Assert.Equal(new[] { "enter:Area", "exit:Area" }, Recorder(sitter).Events);
        Assert.Equal(new[] { "enter:Sitter", "exit:Sitter" }, Recorder(area).Events);

        trigger.Enabled = true;
        scene.Steps(3);
        Assert.Equal(new[] { "enter:Area", "exit:Area", "enter:Area" }, Recorder(sitter).Events);
    }

    [Fact]
    public void Removing_a_body_with_its_object_mid_contact_gives_the_other_side_a_leave()
    {
        var scene = new PhysicsScene();
        var area = scene.Add(Box("Area", Vector2.Zero, new Vector2(4f, 4f), trigger: true));
        var visitor = scene.Add(Box("Visitor", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic));
        Body(visitor).GravityScale = 0f;
        scene.Steps(2);
        // Taken while the visitor is still there, so that the count after its removal must be
        // exactly one lower.
        var bodiesBefore = scene.Physics.BodyCount;

        scene.Scene.Destroy(visitor);
        scene.Steps(2);

        // The leave still carries the visitor's name, although its object has been destroyed by
        // then.
        Assert.Equal(new[] { "enter:Visitor", "exit:Visitor" }, Recorder(area).Events);
        Assert.Equal(bodiesBefore - 1, scene.Physics.BodyCount);
        Assert.Equal(0, scene.Physics.ContactPairCount);
    }

    [Fact]
    public void Handlers_may_change_the_world_from_inside_a_notification()
    {
        var scene = new PhysicsScene();
        var area = scene.Add(Box("Area", Vector2.Zero, new Vector2(4f, 4f), trigger: true));
        var visitor = scene.Add(Box("Visitor", new Vector2(-3f, 0f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic));
        Body(visitor).GravityScale = 0f;
        Body(visitor).Velocity = new Vector2(5f, 0f);
        var spawned = 0;
        Recorder(area).OnContact = (kind, other) =>
        {
            // Switching the area off below causes an exit that comes back to this same handler.
            // Without this return it would spawn a second box.
            if (kind != "enter")
            {
                return;
            }
            // Everything Aether forbids while it steps.
            var body = other.AttachedRigidbody!;
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Velocity = Vector2.Zero;
            body.Position = new Vector2(0f, 0f);
            other.GetComponent<BoxCollider2D>()!.Size = new Vector2(1f, 1f);
            scene.Add(Box($"Spawned{++spawned}", new Vector2(0f, 5f), Vector2.One, RigidbodyType2D.Dynamic));
            area.GetComponent<BoxCollider2D>()!.Enabled = false;
        };

        // The visitor's right face starts at -2.75 and moves 0.1 a step, so it meets the area's
        // face at -2 after about 8 steps. The rest of the 30 run with the changed world.
        scene.Steps(30);

        Assert.Equal(new[] { "enter:Visitor", "exit:Visitor" }, Recorder(area).Events);
        Assert.Equal(1, spawned);
        // The handler made the visitor kinematic and stopped it at the origin, so the remaining
        // steps must leave it exactly there.
        Assert.Equal(Vector2.Zero, Position(visitor));
    }
}
