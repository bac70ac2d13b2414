/*
 * Counts the contact notices a static trigger gives when many of the bodies inside it vanish in
 * the same frame. The scene is stepped until the area has heard every enter, its recorder is
 * emptied, and the removals follow together before the next step. What the recorders then hold,
 * and the drop in the pair count, show who was told.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

public class RemovalContactTests
{
    private const int Walkers = 40;

    [Fact]
    public void Removing_many_colliders_in_one_frame_gives_one_leave_each_and_none_to_the_rest()
    {
        var scene = new PhysicsScene();
        var area = scene.Add(Box("Area", Vector2.Zero, new Vector2(20f, 4f), trigger: true));
        var walkers = new List<GameObject>();
        for (var i = 0; i < Walkers; i++)
        {
            // Centres run from x -9.5 to 10, so even the last walker overlaps the area's right
            // face at 10. Walkers 0.2 wide and 0.5 apart never touch one another.
            var walker = scene.Add(Box($"W{i}", new Vector2(-9.5f + i * 0.5f, 0f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Kinematic));
            walkers.Add(walker);
        }
        // Kinematic walkers in a static trigger are found by the runtime's own pass, a dynamic body by Aether.
        var resting = scene.Add(Box("Resting", new Vector2(0f, 1f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Dynamic));
        Body(resting).GravityScale = 0f;
        scene.Steps(2);
        Assert.Equal(Walkers + 1, Recorder(area).Events.Count);
        Recorder(area).Events.Clear();
        var pairsBefore = scene.Physics.ContactPairCount;

        var removed = walkers.Where((_, i) => i % 2 == 1).ToList();
        foreach (var walker in removed)
        {
            scene.Scene.Destroy(walker);
        }
        // Only the collider goes here. The object stays, unlike the walkers.
        scene.Scene.Destroy(resting.GetComponent<BoxCollider2D>()!);
        scene.Steps(3);

        var expected = removed.Select(w => $"exit:{w.Name}").Append("exit:Resting").OrderBy(e => e, StringComparer.Ordinal);
        Assert.Equal(expected, Recorder(area).Events.OrderBy(e => e, StringComparer.Ordinal));
        // 20 walkers and one collider left, so 21 pairs fewer.
        Assert.Equal(pairsBefore - removed.Count - 1, scene.Physics.ContactPairCount);
        foreach (var walker in walkers.Except(removed))
        {
            Assert.Equal(new[] { "enter:Area" }, Recorder(walker).Events);
        }
    }
}
