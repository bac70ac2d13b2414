/*
 * Drops dynamic bodies onto static ground and checks which contact notifications the
 * ContactRecorder on either object has stored. The first test examines the content of one landing
 * from both sides; the second drives a capsule along a chain of edges to show that the joints
 * neither stop it nor count as new hits. Both must step long enough for the body to land before
 * the records are read.
 */
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void A_box_landing_on_the_ground_tells_both_sides_once_with_points_on_the_surface()
    {
        var scene = new PhysicsScene();
        var ground = scene.Add(Ground());
        var crate = scene.Add(Box("Crate", new Vector2(1f, 2f), new Vector2(1f, 1f), RigidbodyType2D.Dynamic));
        float? crateHeightAtHit = null;
        Recorder(crate).OnContact = (_, _) => crateHeightAtHit = Position(crate).Y;

        scene.Steps(150);

        // The crate lies on the ground for the rest of the 150 steps, so a single entry means that
        // a lasting contact is not reported again.
        Assert.Equal(new[] { "hit:Ground" }, Recorder(crate).Events);
        Assert.Equal(new[] { "hit:Crate" }, Recorder(ground).Events);
        // Delivered after the step: the crate's transform already shows where it touched.
        Assert.InRange(crateHeightAtHit!.Value, 0.45f, 0.6f);

        var crateSide = Recorder(crate).Collisions[0];
        Assert.Same(crate.GetComponent<BoxCollider2D>(), crateSide.Collider);
        Assert.Same(ground, crateSide.GameObject);
        // The ground has a collider but no rigid body, so the crate's side carries null here while
        // the ground's side carries the crate's body.
        Assert.Null(crateSide.Rigidbody);
        Assert.NotEmpty(crateSide.Contacts);
        foreach (var contact in crateSide.Contacts)
        {
            // The crate is 1 wide and centred on x = 1, so its bottom edge runs from 0.5 to 1.5;
            // the range adds 0.05 of slack at both ends.
            Assert.InRange(contact.Point.X, 0.45f, 1.55f);
            Assert.InRange(contact.Point.Y, -0.05f, 0.05f);
            // Away from the ground, towards the crate.
            Assert.Equal(1f, contact.Normal.Y, 3);
        }
        var groundSide = Recorder(ground).Collisions[0];
        Assert.Same(Body(crate), groundSide.Rigidbody);
        Assert.All(groundSide.Contacts, c => Assert.Equal(-1f, c.Normal.Y, 3));
    }

    [Fact]
    public void A_capsule_rests_on_chain_ground_and_slides_across_its_seams()
    {
        var scene = new PhysicsScene();
        var ground = new Arcline.Platform.Objects.GameObject("Ground");
        ground.AddComponent<ContactRecorder>();
        var points = new List<Vector2>();
        // Gives 21 points one unit apart, which makes 20 segments with a seam at each whole x
        // between the ends.
        for (var x = -10; x <= 10; x++)
        {
            points.Add(new Vector2(x, 0f));
        }
        ground.AddComponent<EdgeCollider2D>().Points = points;
        scene.Add(ground);
        var walker = new Arcline.Platform.Objects.GameObject("Walker");
        walker.AddComponent<ContactRecorder>();
        walker.Transform.LocalPosition = new Vector3(-8f, 1f, 0f);
        walker.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.5f, 1f);
        walker.AddComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezeRotation;
        scene.Add(walker);
        // One second for the capsule to drop onto the line and settle, so the landing hit is
        // recorded before the slide starts.
        scene.Steps(50);
        var body = Body(walker);
        body.GetComponent<CapsuleCollider2D>()!.Friction = 0f;

        for (var i = 0; i < 150; i++)
        {
            // Only x is driven; y keeps its value so that gravity and the contact go on acting. At
            // 5 units a second, 150 steps cover 15 units, from x = -8 to about 7, still short of
            // the chain's end at 10.
            body.Velocity = new Vector2(5f, body.Velocity.Y);
            scene.Steps(1);
        }

        Assert.Equal(new[] { "hit:Ground" }, Recorder(walker).Events);
        Assert.InRange(Position(walker).X, 6.5f, 7.5f);
        // Resting on the round end: half the capsule's height above the line.
        Assert.InRange(Position(walker).Y, 0.45f, 0.55f);
    }
}
