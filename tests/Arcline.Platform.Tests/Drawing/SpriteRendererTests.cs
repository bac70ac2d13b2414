/*
 * Checks where a sprite's picture lies in the world, how a rotation and scale become a flat
 * placement on screen, and in which order renderers are drawn. The bounds and placement tests set
 * up one object per data row and compare numbers, while the order test collects several renderers
 * into a RenderQueue.
 */
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Drawing;

public class SpriteRendererTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the data rows name a turn and the test applies the
    /// matching vector or rotation.
    /// </summary>
    public enum Turn
    {
        None,
        FlipX,
        NegativeScaleX,
        Yaw180,
        Roll90,
        DoubleScale,
    }

    [Theory]
    [InlineData(0.5f, 0.5f, Turn.None, 9f, 4.5f, 11f, 5.5f)]
    [InlineData(0.5f, 0f, Turn.None, 9f, 5f, 11f, 6f)]
    [InlineData(0f, 0f, Turn.FlipX, 8f, 5f, 10f, 6f)]
    [InlineData(0f, 0f, Turn.NegativeScaleX, 8f, 5f, 10f, 6f)]
    [InlineData(0f, 0f, Turn.Yaw180, 8f, 5f, 10f, 6f)]
    [InlineData(0f, 0f, Turn.Roll90, 9f, 5f, 10f, 7f)]
    [InlineData(0f, 0f, Turn.DoubleScale, 10f, 5f, 14f, 7f)]
    public void World_bounds_follow_the_pivot_flips_scale_and_rotation(float pivotX, float pivotY, Turn turn, float minX, float minY, float maxX, float maxY)
    {
        var stage = new DrawingStage();
        var sprite = stage.Spawn<SpriteRenderer>(r =>
        {
            // The sprite is 2 by 1 and its pivot, a fraction of that size, lies on (10, 5). A
            // centred pivot gives x from 9 to 11, and a pivot of 0 gives 10 to 12, which a flip
            // mirrors to 8 to 10.
            r.Sprite = new Sprite("crate", new Vector2(2f, 1f), new Vector2(pivotX, pivotY));
            r.Transform.Position = new Vector3(10f, 5f, 0f);
            switch (turn)
            {
                case Turn.FlipX: r.FlipX = true; break;
                case Turn.NegativeScaleX: r.Transform.LocalScale = new Vector3(-1f, 1f, 1f); break;
                case Turn.Yaw180: r.Transform.LocalRotation = Rotations.Yaw(180f); break;
                // The long side now points up and the short one to the left: x from 9 to 10, y
                // from 5 to 7.
                case Turn.Roll90: r.Transform.LocalRotation = Rotations.Roll(90f); break;
                case Turn.DoubleScale: r.Transform.LocalScale = new Vector3(2f, 2f, 1f); break;
            }
        });

        var bounds = sprite.WorldBounds;

        Assert.Equal(minX, bounds.MinX, 4);
        Assert.Equal(minY, bounds.MinY, 4);
        Assert.Equal(maxX, bounds.MaxX, 4);
        Assert.Equal(maxY, bounds.MaxY, 4);
    }

    /// <summary>
    /// A yaw of 180 and a negative X scale each mirror the picture, and together they cancel out.
    /// With a roll of 30 the mirror also reverses the angle: turning by -30 after scaling X by -1
    /// puts the sprite's right end at the upper left, just as the yaw does.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(180f, 0f, 1f, 0f, -1f)]
    [InlineData(0f, 0f, -1f, 0f, -1f)]
    [InlineData(180f, 0f, -1f, 0f, 1f)]
    [InlineData(0f, 30f, 1f, 30f, 1f)]
    [InlineData(180f, 30f, 1f, -30f, -1f)]
    public void A_yaw_or_a_negative_scale_comes_out_as_a_horizontal_mirror(float yaw, float roll, float scaleX, float expectedDegrees, float expectedScaleX)
    {
        var go = new GameObject();
        go.Transform.LocalRotation = Rotations.FromYawRoll(yaw, roll);
        go.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);

        var placement = ScreenPlacement.Of(go.Transform);

        Assert.Equal(expectedDegrees, MathHelper.ToDegrees(placement.Rotation), 3);
        Assert.Equal(expectedScaleX, placement.Scale.X, 4);
        Assert.Equal(1f, placement.Scale.Y, 4);
    }

    [Fact]
    public void Renderers_draw_by_sorting_layer_then_order_then_age_and_hidden_ones_not_at_all()
    {
        var stage = new DrawingStage();
        SpriteRenderer Add(string name, int layer, int order) =>
            stage.Spawn<SpriteRenderer>(r => (r.SortingLayer, r.SortingOrder) = (layer, order), name);
        // The layer outranks the order, so this one is drawn last despite its -5.
        Add("front", 2, -5);
        Add("back", 0, 3);
        Add("middle-late", 1, 0);
        Add("hidden", 1, 0).Shown = false;
        Add("middle-early", 1, -1);
        // Equal to "middle-late" in layer and order, so only its later arrival places it second.
        Add("middle-late-twin", 1, 0);
        var queue = new RenderQueue();

        queue.Collect(stage.Runtime);

        Assert.Equal(new[] { "back", "middle-early", "middle-late", "middle-late-twin", "front" }, queue.Items.Select(r => r.GameObject.Name));
    }
}
