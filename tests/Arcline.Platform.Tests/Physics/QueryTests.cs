/*
 * Checks the ray and circle queries of the physics world against one fixed layout, which Corridor
 * builds anew for a test. Along the x axis the hero covers -0.5 to 0.5, the trigger pad 1.5 to 2.5
 * and the wall 5 to 6. The tests vary the layer mask, the reach and the two world-wide query
 * switches, and compare the names of the colliders found. The last one measures the memory that
 * repeated queries allocate.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// A layer number here, not the slab builder of the same name that the static using brings in.
    /// </summary>
    private const int Ground = 8;
    private const int IgnoreRays = 2;

    /// <summary>A hero-sized box at the origin, a wall to its right on layer 8 and a trigger area on layer 2 between them.</summary>
    private static PhysicsScene Corridor()
    {
        var scene = new PhysicsScene(s =>
        {
            s.Add(Box("Hero", Vector2.Zero, new Vector2(1f, 2f), RigidbodyType2D.Kinematic));
            s.Add(Box("Pad", new Vector2(2f, 0f), new Vector2(1f, 1f), trigger: true, layer: IgnoreRays));
            s.Add(Box("Wall", new Vector2(5.5f, 0f), new Vector2(1f, 4f), layer: Ground));
        });
        scene.Steps(1);
        return scene;
    }

    [Fact]
    public void A_ray_from_inside_a_collider_skips_it_unless_start_in_colliders_is_on()
    {
        var scene = Corridor();
        // Leaves out layer 2, so the pad between hero and wall cannot be the first hit.
        var mask = PhysicsWorld2D.LayerMaskOf(0) | PhysicsWorld2D.LayerMaskOf(Ground);

        var hit = scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, mask);
        Assert.True(hit);
        Assert.Equal("Wall", hit.GameObject!.Name);
        Assert.Equal(5f, hit.Distance, 3);
        Assert.Equal(new Vector2(5f, 0f), hit.Point);
        Assert.Equal(-Vector2.UnitX, hit.Normal);

        scene.Physics.QueriesStartInColliders = true;
        var inside = scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, mask);
        Assert.Equal("Hero", inside.GameObject!.Name);
        // A ray that starts inside a collider reports it at distance zero instead of at the face
        // where it would leave.
        Assert.Equal(0f, inside.Distance);
    }

    [Theory]
    [InlineData(PhysicsWorld2D.AllLayers, 10f, "Pad")]
    [InlineData(~(1 << IgnoreRays), 10f, "Wall")]
    [InlineData(1 << Ground, 10f, "Wall")]
    [InlineData(1 << Ground, 4.9f, null)]
    [InlineData(1 << 5, 10f, null)]
    public void A_ray_reports_the_closest_collider_its_mask_and_length_allow(int mask, float distance, string? expected)
    {
        var scene = Corridor();

        // The direction has length 3 on purpose: distance counts world units, not multiples of the
        // direction. With 4.9 the ray stops 0.1 short of the wall at x = 5, whereas scaling by 3
        // would reach it. The ray starts inside the hero, which is skipped.
        var hit = scene.Physics.Raycast(new Vector2(0f, 0.25f), new Vector2(3f, 0f), distance, mask);

        Assert.Equal(expected, hit.GameObject?.Name);
        // A miss yields a result whose Hit is false and whose GameObject is null, not an
        // exception.
        Assert.Equal(expected is not null, hit.Hit);
    }

    [Fact]
    public void Trigger_areas_are_seen_by_rays_and_circles_only_while_queries_hit_triggers()
    {
        var scene = Corridor();
        Assert.True(scene.Physics.QueriesHitTriggers);
        Assert.Equal("Pad", scene.Physics.Raycast(new Vector2(0f, 0.25f), Vector2.UnitX).GameObject?.Name);
        Assert.Equal("Pad", scene.Physics.OverlapCircle(new Vector2(2f, 0f), 0.2f)?.GameObject.Name);

        scene.Physics.QueriesHitTriggers = false;

        Assert.Equal("Wall", scene.Physics.Raycast(new Vector2(0f, 0.25f), Vector2.UnitX).GameObject?.Name);
        Assert.Null(scene.Physics.OverlapCircle(new Vector2(2f, 0f), 0.2f));
    }

    [Theory]
    [InlineData(5.2f, -1.5f, 0.2f, PhysicsWorld2D.AllLayers, "Wall")] // inside the wall
    [InlineData(4.7f, 0f, 0.25f, PhysicsWorld2D.AllLayers, null)]   // gap of 0.05 to the wall
    [InlineData(4.7f, 0f, 0.35f, PhysicsWorld2D.AllLayers, "Wall")]
    [InlineData(4.7f, 0f, 0.35f, 1 << IgnoreRays, null)]
    [InlineData(5.5f, 2.3f, 0.31f, 1 << Ground, "Wall")]             // over the top edge
    public void An_overlap_circle_finds_what_it_touches_on_its_layers(float x, float y, float radius, int mask, string? expected)
    {
        var scene = Corridor();

        // The results turn on small gaps. From x = 4.7 a radius of 0.25 reaches 4.95 and misses
        // the wall at 5, while 0.35 reaches 5.05. Above the wall's top at y = 2, a centre at 2.3
        // needs a radius over 0.3, and 0.31 is enough.
        var found = scene.Physics.OverlapCircle(new Vector2(x, y), radius, mask);

        Assert.Equal(expected, found?.GameObject.Name);
    }

    [Fact]
    public void Overlap_circle_all_lists_each_collider_once_even_when_it_has_several_shapes()
    {
        var scene = Corridor();
        var capsule = new GameObject("Capsule");
        capsule.Transform.LocalPosition = new Vector3(5f, 3f, 0f);
        capsule.AddComponent<CapsuleCollider2D>().Size = new Vector2(1f, 3f);
        scene.Add(capsule);
        // Starts with a stale null entry: the query has to clear the list first, or reading the
        // names below would fail on it.
        var found = new List<Collider2D> { null! };

        // The circle reaches both the capsule's lower round end, centred at (5, 2), and its
        // straight middle above that, so the capsule would be listed twice if shapes were counted
        // instead of colliders.
        var count = scene.Physics.OverlapCircleAll(new Vector2(5f, 2f), 1f, PhysicsWorld2D.AllLayers, found);

        Assert.Equal(2, count);
        // Names are sorted because the query's order is not part of what is tested.
        Assert.Equal(new[] { "Capsule", "Wall" }, found.Select(c => c.GameObject.Name).Order());
    }

    [Fact]
    public void Queries_allocate_nothing_once_warm()
    {
        var scene = Corridor();
        // Room for 8 is more than the three colliders the widest query finds, so the list itself
        // never has to grow.
        var found = new List<Collider2D>(8);
        void Query()
        {
            scene.Physics.Raycast(new Vector2(0f, 0.25f), Vector2.UnitX, float.PositiveInfinity, ~(1 << IgnoreRays));
            scene.Physics.OverlapCircle(new Vector2(5f, 0f), 0.5f, 1 << Ground);
            scene.Physics.OverlapCircleAll(new Vector2(3f, 0f), 3f, PhysicsWorld2D.AllLayers, found);
        }
        // The first run may allocate for one-time set-up, so it is kept out of the measurement.
        Query();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Query();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
