using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Tests.Support;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Physics;

/// <summary>
/// Worlds of one process stepping on different threads give what each gives alone. Aether
/// evaluates chain contacts and chain rays through shared static shapes, so the scene has bumpy
/// chain ground, crates and balls rolling on it and rays cast every step.
/// </summary>
public class ParallelWorldTests
{
    private const int Frames = 300;
    private const int Crates = 24;
    private const int GroundPoints = 60;
    private const int RaysPerStep = 20;

    private sealed class RayCaster : Component
    {
        public float DistanceSum;

        protected internal override void FixedUpdate()
        {
            for (var i = 0; i < RaysPerStep; i++)
            {
                var hit = Runtime.Physics.Raycast(new Vector2(-20f + i * 2f, 10f), -Vector2.UnitY, 20f);
                DistanceSum += hit.Distance;
            }
        }
    }

    private static void Build(Arcline.Platform.Scenes.Scene scene)
    {
        var ground = new GameObject("Ground");
        var points = new List<Vector2>();
        for (var i = 0; i < GroundPoints; i++)
        {
            points.Add(new Vector2(-30f + i, i % 2 == 0 ? 0f : 0.3f));
        }
        ground.AddComponent<EdgeCollider2D>().Points = points;
        scene.Add(ground);
        for (var i = 0; i < Crates; i++)
        {
            var crate = new GameObject($"Crate{i}");
            crate.Transform.LocalPosition = new Vector3(-12f + i, 2f + i % 3, 0f);
            if (i % 2 == 0)
            {
                crate.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
            }
            else
            {
                crate.AddComponent<CircleCollider2D>().Radius = 0.4f;
            }
            crate.AddComponent<Rigidbody2D>().Velocity = new Vector2(i % 2 == 0 ? 2f : -2f, 0f);
            scene.Add(crate);
        }
        scene.Add(new GameObject("Rays")).AddComponent<RayCaster>();
    }

    /// <summary>Every crate's place and the rays' distances after the run.</summary>
    private static List<float> Run(Barrier? start)
    {
        var fixture = new RuntimeFixture(Build);
        start?.SignalAndWait();
        fixture.StepFixedFrames(Frames);
        var result = new List<float>();
        foreach (var go in fixture.Scene.Objects)
        {
            if (go.GetComponent<Rigidbody2D>() is { } body)
            {
                result.Add(body.Position.X);
                result.Add(body.Position.Y);
            }
        }
        result.Add(fixture.Scene.FindComponent<RayCaster>()!.DistanceSum);
        return result;
    }

    [Fact]
    public void Two_worlds_stepped_at_once_match_one_stepped_alone()
    {
        var alone = Run(start: null);
        using var start = new Barrier(2);
        var results = new List<float>[2];
        // Own threads rather than pool tasks: both must be running to pass the barrier.
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() => results[i] = Run(start))).ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(alone, results[0]);
        Assert.Equal(alone, results[1]);
    }
}
