using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

/// <summary>
/// Only continuous bodies are swept, and only in steps they move far enough to need it: a small
/// fast body without the setting passes through thin ground, one with it lands, and slow bodies
/// walking on the ground cost the sweep nothing.
/// </summary>
public class ContinuousCollisionTests
{
    private const float SurfaceY = 2f;
    private const float ThinSlab = 0.05f;
    private const float PebbleRadius = 0.1f;
    private const float PebbleBox = 0.2f;

    /// <summary>Downwards: 0.6 units a step, three times the pebbles' whole size.</summary>
    private const float FallSpeed = 30f;

    /// <summary>Close enough above the surface that the very first step crosses it.</summary>
    private const float Start = SurfaceY + 0.3f;
    private const int FallSteps = 60;

    public static TheoryData<string, string, string, bool> Pebbles => new()
    {
        // shape, surface, launched by, continuous
        { "circle", "thin static slab", "velocity", false },
        { "circle", "thin static slab", "velocity", true },
        { "circle", "static edge", "velocity", false },
        { "circle", "static edge", "velocity", true },
        { "box", "static edge", "force", false },
        { "box", "static edge", "force", true },
        { "circle", "thin kinematic slab", "velocity", false },
        { "circle", "thin kinematic slab", "velocity", true },
    };

    [Theory]
    [MemberData(nameof(Pebbles))]
    public void A_fast_small_body_lands_on_thin_ground_only_when_continuous(string shape, string surface, string launch, bool continuous)
    {
        var scene = new PhysicsScene();
        scene.Add(Surface(surface));
        var pebble = scene.Add(shape == "circle"
            ? Circle("Pebble", new Vector2(0f, Start), PebbleRadius, RigidbodyType2D.Dynamic)
            : Box("Pebble", new Vector2(0f, Start), new Vector2(PebbleBox, PebbleBox), RigidbodyType2D.Dynamic));
        var body = Body(pebble);
        body.ContinuousCollision = continuous;
        body.GravityScale = 0f;
        if (launch == "velocity")
        {
            body.Velocity = new Vector2(0f, -FallSpeed);
        }
        else
        {
            // From rest, the whole speed in the first step: the sweep must count the force.
            body.AddForce(new Vector2(0f, -FallSpeed * body.Mass / Step));
        }

        scene.Steps(FallSteps);

        var landed = Position(pebble).Y > SurfaceY;
        Assert.True(landed == continuous, $"{shape} onto {surface} by {launch}, continuous {continuous}: ends at y = {Position(pebble).Y}");
    }

    /// <summary>Walks its body to and fro at a brawler's running pace.</summary>
    private sealed class Walker : Component
    {
        public const float Speed = 5f;
        private const float TurnSteps = 40;
        private int steps;

        protected internal override void FixedUpdate()
        {
            var body = GameObject.GetComponent<Rigidbody2D>()!;
            var direction = (steps++ / (int)TurnSteps) % 2 == 0 ? 1f : -1f;
            body.Velocity = new Vector2(direction * Speed, body.Velocity.Y);
        }
    }

    [Fact]
    public void Continuous_bodies_walking_on_the_ground_are_not_swept_and_allocate_only_the_solvers_closures()
    {
        const int walkers = 10;
        const int warmSteps = 100;
        const int measuredSteps = 200;
        // Aether's position solver makes one small closure per island each pass (32 bytes, and one
        // pass settles a body on flat ground), which no setting avoids; sweeping the capsule's foot
        // against the ground builds two vertex arrays more, some 90 bytes.
        const long solverBytesPerWalkerStep = 60;

        var scene = new PhysicsScene();
        scene.Add(Ground(width: 200f));
        for (var i = 0; i < walkers; i++)
        {
            var go = new GameObject($"Walker {i}");
            go.Transform.LocalPosition = new Vector3(i * 4f, 0.8f, 0f);
            var capsule = go.AddComponent<CapsuleCollider2D>();
            capsule.Size = new Vector2(0.6f, 1.55f);
            capsule.Direction = CapsuleDirection2D.Vertical;
            var body = go.AddComponent<Rigidbody2D>();
            body.Constraints = RigidbodyConstraints2D.FreezeRotation;
            body.GravityScale = 3f;
            body.ContinuousCollision = true;
            go.AddComponent<Walker>();
            scene.Add(go);
        }
        scene.Steps(warmSteps);

        // The fewest bytes of three rounds: a round may catch the runtime tiering up a method
        // while the whole suite runs, but a sweep every step shows in every round.
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            scene.Steps(measuredSteps);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.All(scene.Scene.Objects.Where(o => o.GetComponent<Walker>() is not null), w => Assert.True(w.GetComponent<Rigidbody2D>()!.Body!.Awake));
        Assert.InRange(allocated, 0, solverBytesPerWalkerStep * walkers * measuredSteps);
    }

    private static GameObject Surface(string surface)
    {
        switch (surface)
        {
            case "static edge":
                {
                    var go = new GameObject("Edge");
                    go.Transform.LocalPosition = new Vector3(0f, SurfaceY, 0f);
                    go.AddComponent<EdgeCollider2D>().Points = [new Vector2(-5f, 0f), new Vector2(5f, 0f)];
                    return go;
                }
            case "thin kinematic slab":
                return Box("Slab", new Vector2(0f, SurfaceY - ThinSlab / 2f), new Vector2(10f, ThinSlab), RigidbodyType2D.Kinematic);
            default:
                return Box("Slab", new Vector2(0f, SurfaceY - ThinSlab / 2f), new Vector2(10f, ThinSlab));
        }
    }
}
