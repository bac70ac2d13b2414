/*
 * Checks the layer matrix of the physics world, which decides for a pair of layers whether their
 * colliders interact at all. It is tested as a plain table, through falling boxes, and by changing
 * it while two objects overlap. A PhysicsScene has its own world, so a pair switched off in one
 * test does not reach the others.
 */
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using static Arcline.Platform.Tests.Physics.PhysicsScene;

namespace Arcline.Platform.Tests.Physics;

public class LayerTests
{
    private const int Walkable = 8;
    private const int Ghosts = 12;

    [Fact]
    public void Layers_meet_by_default_and_the_matrix_is_symmetric()
    {
        var scene = new PhysicsScene();

        Assert.True(scene.Physics.GetLayerCollision(Walkable, Ghosts));
        scene.Physics.SetLayerCollision(Ghosts, Walkable, false);

        // Read in the reverse order of the write, which shows that one call sets both directions.
        // The next two checks show that other pairs keep their default.
        Assert.False(scene.Physics.GetLayerCollision(Walkable, Ghosts));
        Assert.True(scene.Physics.GetLayerCollision(Walkable, Walkable));
        Assert.True(scene.Physics.GetLayerCollision(Ghosts, 0));
        // Layers run from 0 to 31, one per bit of an int mask, so 32 is the first number out of
        // range.
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Physics.SetLayerCollision(32, 0, true));
    }

    [Theory]
    [InlineData(Ghosts, false, false)]
    [InlineData(Ghosts, true, false)]
    [InlineData(0, false, true)]
    [InlineData(0, true, true)]
    public void Layers_switched_apart_neither_push_nor_report(int fallerLayer, bool trigger, bool meets)
    {
        var scene = new PhysicsScene();
        // Only the pair 12 and 8 is cut, so a faller on layer 0 still meets the ground.
        scene.Physics.SetLayerCollision(Ghosts, Walkable, false);
        var ground = scene.Add(Ground(layer: Walkable));
        var faller = scene.Add(Box("Faller", new Vector2(0f, 1f), Vector2.One, RigidbodyType2D.Dynamic, trigger, fallerLayer));

        scene.Steps(60);

        // Only a solid box on a meeting layer is held up, with its centre near 0.5; the others
        // drop below 0 within the 60 steps.
        Assert.Equal(meets && !trigger, Position(faller).Y > 0f);
        // A solid box lands once; a trigger enters and leaves as it falls through.
        Assert.Equal(!meets ? 0 : trigger ? 2 : 1, Recorder(ground).Events.Count);
    }

    [Fact]
    public void Changing_an_object_layer_or_the_matrix_mid_contact_ends_the_contact()
    {
        var scene = new PhysicsScene();
        var area = scene.Add(Box("Area", Vector2.Zero, new Vector2(4f, 4f), trigger: true, layer: Walkable));
        // Both objects stay at the origin throughout, so nothing but the layer settings can start
        // or end the overlap.
        var visitor = scene.Add(Box("Visitor", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic));
        scene.Steps(2);

        visitor.Layer = Ghosts;
        scene.Physics.SetLayerCollision(Ghosts, Walkable, false);
        scene.Steps(2);
        Assert.Equal(new[] { "enter:Visitor", "exit:Visitor" }, Recorder(area).Events);

        // Nothing moves here either: allowing the pair again must produce a new enter for shapes
        // that already overlap.
        scene.Physics.SetLayerCollision(Ghosts, Walkable, true);
        scene.Steps(2);
        Assert.Equal(new[] { "enter:Visitor", "exit:Visitor", "enter:Visitor" }, Recorder(area).Events);
    }

    [Fact]
    public void Layer_masks_name_single_layers_or_all_but_one()
    {
        Assert.Equal(256, PhysicsWorld2D.LayerMaskOf(Walkable));
        Assert.Equal(~4, PhysicsWorld2D.LayerMaskExcept(2));
        Assert.Equal(-1, PhysicsWorld2D.AllLayers);
        // Bit 31 is the sign bit of an int, so the mask of the last layer is negative yet valid.
        Assert.Equal(int.MinValue, PhysicsWorld2D.LayerMaskOf(31));
    }
}
