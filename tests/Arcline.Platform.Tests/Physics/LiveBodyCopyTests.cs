/*
 * Instantiates a copy of an object whose rigid body is already live and has a move waiting, then
 * steps once and compares the two. The copy must get its own physics body and fixture while
 * keeping configured values such as the gravity scale.
 */
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

/// <summary>Copying a live object copies its settings, never the state the world keeps for its body and colliders.</summary>
public class LiveBodyCopyTests
{
    [Fact]
    public void A_copy_of_a_live_body_starts_with_a_body_and_fixtures_of_its_own_and_no_pending_move()
    {
        var scene = new PhysicsScene();
        var original = scene.Add(Box("Crate", new Vector2(0f, 5f), Vector2.One, RigidbodyType2D.Dynamic));
        Body(original).GravityScale = 0f;
        scene.Steps(1);
        // The move waits for the next step, so the copy below is made while it is still pending.
        Body(original).MovePosition(new Vector2(1f, 5f));

        var copy = scene.Scene.Instantiate(original, new Vector3(-5f, 5f, 0f), Quaternion.Identity);
        scene.Steps(1);

        Assert.True(Body(copy).IsSimulated);
        Assert.NotSame(Body(original).Body, Body(copy).Body);
        var originalFixtures = scene.Physics.FixturesOf(original.GetComponent<BoxCollider2D>()!)!;
        var copyFixtures = scene.Physics.FixturesOf(copy.GetComponent<BoxCollider2D>()!)!;
        Assert.Single(copyFixtures);
        Assert.DoesNotContain(copyFixtures[0], originalFixtures);
        Assert.Same(Body(copy), copy.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        Assert.Equal(1f, Position(original).X, 3);
        // Had the pending move been copied too, this step would have sent the copy to x = 1
        // instead of leaving it at -5.
        Assert.Equal(-5f, Position(copy).X, 3);
        Assert.Equal(0f, Body(copy).GravityScale);
    }
}
