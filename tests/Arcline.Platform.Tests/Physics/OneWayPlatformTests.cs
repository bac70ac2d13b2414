/*
 * Throws balls at a thin one-way strip above solid ground and checks where they come to rest.
 * WithGirder builds the scene and Ball adds a moving body to it; the tests then step until the
 * ball has settled and compare the height of its centre. That height is 3.3 on the strip and 0.3
 * on the ground, so it tells which surface held the ball.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

/// <summary>A thin one-way girder whose top is at y = 3: solid from above only.</summary>
public class OneWayPlatformTests
{
    private const float GirderTop = 3f;
    private const float GirderThickness = 0.17f;
    private const float Radius = 0.3f;

    private static PhysicsScene WithGirder(out Collider2D girder)
    {
        var scene = new PhysicsScene();
        scene.Add(Ground());
        var go = scene.Add(Box("Girder", new Vector2(0f, GirderTop - GirderThickness / 2f), new Vector2(4f, GirderThickness)));
        girder = go.GetComponent<BoxCollider2D>()!;
        // Set after the object has joined the scene, so the switch has to work on a live collider.
        girder.OneWay = true;
        return scene;
    }

    private static GameObject Ball(PhysicsScene scene, Vector2 at, Vector2 velocity, bool continuous = false)
    {
        var ball = scene.Add(Circle("Ball", at, Radius, RigidbodyType2D.Dynamic));
        Body(ball).Velocity = velocity;
        Body(ball).ContinuousCollision = continuous;
        return ball;
    }

    /// <summary>
    /// To land on top, the centre has to rise past 3 + 0.3 = 3.3. The third throw must peak below
    /// that, so the launch speeds depend on the world's gravity. The last ball meets the strip's
    /// end at x = -2 with its centre 0.05 below the top, and has to pass through.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float> Throws => new()
    {
        // what, start, velocity, where it comes to rest (the centre's height)
        { "dropped from above", new Vector2(0f, 5f), Vector2.Zero, GirderTop + Radius },
        { "thrown up from below, high enough to clear it", new Vector2(0f, 1.5f), new Vector2(0f, 9f), GirderTop + Radius },
        { "thrown up from below, falling back short of the top", new Vector2(0f, 1.5f), new Vector2(0f, 5.8f), Radius },
        { "rolled in from the side at its height", new Vector2(-4f, GirderTop - 0.05f), new Vector2(8f, 0f), Radius },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_body_rests_on_top_only_when_it_came_down_onto_it(string what, Vector2 start, Vector2 velocity, float restingHeight)
    {
        var scene = WithGirder(out _);
        var ball = Ball(scene, start, velocity);

        scene.Steps(200);

        Assert.True(Math.Abs(Position(ball).Y - restingHeight) < 0.05f, $"{what}: rests at {Position(ball).Y}, expected {restingHeight}");
    }

    [Fact]
    public void A_fast_swept_body_lands_on_the_thin_strip_instead_of_tunnelling_through()
    {
        var scene = WithGirder(out _);
        // At 30 units a second the ball covers 0.6 a step, more than three times the strip's
        // thickness of 0.17.
        var ball = Ball(scene, new Vector2(0f, 12f), new Vector2(0f, -30f), continuous: true);

        scene.Steps(150);

        Assert.Equal(GirderTop + Radius, Position(ball).Y, 1);
    }

    [Fact]
    public void A_one_way_collider_reports_its_top_and_a_plain_one_stays_solid_from_below()
    {
        var scene = WithGirder(out var girder);
        scene.Steps(1);
        // The reported top may lie above the built one by up to the surface tolerance, but not
        // below it.
        Assert.InRange(girder.Top, GirderTop, GirderTop + OneWayPlatforms.SurfaceTolerance);

        girder.OneWay = false;
        // The same throw that clears the strip in the table above; with the flag off, the
        // underside stops it and the ball ends on the ground.
        var ball = Ball(scene, new Vector2(0f, 1.5f), new Vector2(0f, 9f));
        scene.Steps(200);

        Assert.Equal(Radius, Position(ball).Y, 1);
    }
}
