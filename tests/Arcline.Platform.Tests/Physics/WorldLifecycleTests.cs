/*
 * Tests how the physics world follows what happens to game objects: parenting, switching objects
 * or components off and on, adding a rigid body late, and loading another scene. Most tests add
 * boxes to a PhysicsScene, advance it with Steps and compare positions and BodyCount before and
 * after the change. The scene-loading test goes through RuntimeFixture instead, because it needs a
 * runtime that can swap scenes.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Tests.Support;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

public class WorldLifecycleTests
{
    /// <summary>
    /// With no rigid body the platform is moved through its transform, with a kinematic one through
    /// its velocity. Both ways must carry the child equally far.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(null)]
    public void A_body_made_a_child_of_a_moving_platform_travels_with_it(RigidbodyType2D? platformBody)
    {
        var scene = new PhysicsScene();
        var platform = scene.Add(Box("Platform", new Vector2(0f, 0f), new Vector2(4f, 0.5f), platformBody));
        var hero = scene.Add(Box("Hero", new Vector2(0f, 0.75f), new Vector2(0.5f, 1f), RigidbodyType2D.Dynamic));
        // Without friction the platform's surface cannot drag the hero along, so any sideways
        // travel has to come from the parent link.
        Body(hero).GetComponent<BoxCollider2D>()!.Friction = 0f;
        // Lets the hero come to rest first, so that settling does not count as movement between
        // start and the final position.
        scene.Steps(20);
        hero.Transform.SetParent(platform.Transform);
        var start = Position(hero);

        for (var i = 0; i < 50; i++)
        {
            if (platformBody is null)
            {
                // Fifty moves of 2 * Step add up to the two units asserted below, which makes Step
                // 0.02 seconds.
                platform.Transform.Position += new Vector3(2f * Step, 0f, 0f);
            }
            else
            {
                Body(platform).Velocity = new Vector2(2f, 0f);
            }
            scene.Steps(1);
        }

        // Two units in a second; the hero stays on top, frictionless, carried by its parent.
        Assert.Equal(2f, Position(platform).X, 2);
        // Rounded to one decimal, while the platform is held to two, because the hero is a dynamic
        // body that also takes part in contacts.
        Assert.Equal(start.X + 2f, Position(hero).X, 1);
        Assert.Equal(start.Y, Position(hero).Y, 1);
    }

    [Fact]
    public void Loading_another_scene_empties_the_world_without_notifying_the_removed()
    {
        var fixture = new RuntimeFixture(scene =>
        {
            scene.Add(Box("Area", Vector2.Zero, new Vector2(4f, 4f), trigger: true));
            scene.Add(Box("Visitor", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic));
        });
        fixture.StepFixedFrames(2);
        // Taken before the load, since Find could not reach the area once its scene is gone.
        var area = Recorder(fixture.Scene.Find("Area")!);
        Assert.Equal(2, fixture.Runtime.Physics.BodyCount);

        fixture.Runtime.LoadScene(RuntimeFixture.SecondScene);
        fixture.StepFixedFrames(2);

        Assert.Equal(0, fixture.Runtime.Physics.BodyCount);
        Assert.Equal(0, fixture.Runtime.Physics.ContactPairCount);
        // The enter event from the first scene is the only entry: no exit is reported, although
        // the overlapping pair has been dropped.
        Assert.Equal(new[] { "enter:Visitor" }, area.Events);
    }

    [Fact]
    public void Switching_a_parent_off_takes_its_subtree_out_of_the_world_and_back()
    {
        var scene = new PhysicsScene();
        var root = new GameObject("Root");
        var crate = Box("Crate", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        crate.Transform.SetParent(root.Transform);
        // Only the root is added; the crate enters the world as its child.
        scene.Add(root);
        scene.Steps(5);
        var y = Position(crate).Y;

        root.SetActive(false);
        scene.Steps(10);
        Assert.Equal(0, scene.Physics.BodyCount);
        // Compared without tolerance, because ten steps must not move a switched-off body at all.
        Assert.Equal(y, Position(crate).Y);
        // The ray runs from x = -5 to x = 5 at the crate's height, so it would hit the crate at x
        // = 0 if its collider were still in the world.
        Assert.False(scene.Physics.Raycast(new Vector2(-5f, y), Vector2.UnitX, 10f));

        root.SetActive(true);
        scene.Steps(5);
        Assert.Equal(1, scene.Physics.BodyCount);
        Assert.True(Position(crate).Y < y, "it falls on from where it stopped");
        // The velocity it had is kept over the pause.
        Assert.True(Body(crate).Velocity.Y < -0.5f);
    }

    [Fact]
    public void A_collider_waits_while_its_rigid_body_is_switched_off()
    {
        var scene = new PhysicsScene();
        var crate = scene.Add(Box("Crate", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic));
        var body = Body(crate);

        body.Enabled = false;
        // No step runs in between, so the switch has to reach the world at once.
        Assert.Equal(0, scene.Physics.BodyCount);
        Assert.Null(scene.Physics.OverlapCircle(Vector2.Zero, 0.1f));
        // The collider stays tied to its disabled body. It does not fall back to being a static
        // collider, which would have kept BodyCount at 1.
        Assert.Same(body, crate.GetComponent<BoxCollider2D>()!.AttachedRigidbody);

        body.Enabled = true;
        Assert.Equal(1, scene.Physics.BodyCount);
        Assert.NotNull(scene.Physics.OverlapCircle(Vector2.Zero, 0.1f));
    }

    [Fact]
    public void A_rigid_body_added_later_takes_over_the_static_colliders_below_it()
    {
        var scene = new PhysicsScene();
        var crate = scene.Add(Box("Crate", new Vector2(0f, 5f), Vector2.One));
        var handle = Box("Handle", new Vector2(0f, 6f), new Vector2(0.2f, 0.2f));
        handle.Transform.SetParent(crate.Transform);
        scene.Add(handle);
        // Without a rigid body above them, the two colliders count as one body each.
        Assert.Equal(2, scene.Physics.BodyCount);

        var body = crate.AddComponent<Rigidbody2D>();
        scene.Steps(10);

        // Both colliders now belong to the crate's body, so the count drops from two to one.
        Assert.Equal(1, scene.Physics.BodyCount);
        Assert.Same(body, handle.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        Assert.True(Position(crate).Y < 5f);
        // The handle started one unit above the crate and must keep that offset while the crate
        // falls.
        Assert.Equal(Position(crate).Y + 1f, Position(handle).Y, 4);
    }
}
