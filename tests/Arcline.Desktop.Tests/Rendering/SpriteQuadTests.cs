/*
 * Checks the two steps that take a sprite from the world to the frame: WorldView maps world points
 * to frame pixels, and SpriteQuad.Place turns a placement into the position, origin, flips,
 * rotation and scale a SpriteBatch draw takes. The tests share one view, one source rectangle and
 * one world size, so the expected numbers all follow from those fields.
 */
using Arcline.Desktop.Rendering;
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Tests.Rendering;

public sealed class SpriteQuadTests
{
    // A camera at (10, 5) showing 10 units of height on a 1280x720 frame: 72 pixels per unit.
    private static readonly WorldView View = new(new Vector2(10f, 5f), 72f, new Vector2(1280f, 720f));
    /// <summary>
    /// The offset (100, 200) must not leak into the origin, which is counted from the picture's own
    /// corner.
    /// </summary>
    private static readonly Rectangle Source = new(100, 200, 64, 32);
    /// <summary>
    /// 64 pixels over 2 units is 32 pixels per unit, so an unscaled sprite is drawn at 72 / 32 =
    /// 2.25.
    /// </summary>
    private static readonly Vector2 Size = new(2f, 1f);

    [Theory]
    [InlineData(10f, 5f, 640f, 360f)]
    [InlineData(11f, 5f, 712f, 360f)]
    [InlineData(10f, 6f, 640f, 288f)] // world up is frame up
    public void The_camera_centre_is_the_frame_centre(float worldX, float worldY, float frameX, float frameY)
    {
        Assert.Equal(new Vector2(frameX, frameY), View.ToFrame(new Vector2(worldX, worldY)));
    }

    [Fact]
    public void The_camera_height_fills_the_frame_height()
    {
        var camera = new Arcline.Platform.Objects.GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 7f;

        // OrthographicSize is half the visible height: 7 shows 14 units, spread over 1080 pixels.
        Assert.Equal(1080f / 14f, WorldView.Of(camera, new Vector2(1920f, 1080f)).PixelsPerUnit, 4);
    }

    /// <summary>
    /// A mirror is carried by the effects and the scale stays positive. A flip also moves the
    /// origin to the other side, 64 - 16 = 48 on x or 32 - 24 = 8 on y, so the pivot stays on the
    /// same point of the picture.
    /// </summary>
    public static TheoryData<string, ScreenPlacement, bool, bool, Vector2, SpriteEffects, float, Vector2> Placements => new()
    {
        // Pivot (0.25, 0.25) from the bottom-left is (16, 24) in the picture's pixels counted from its top-left.
        { "plain", new(new Vector2(10f, 5f), 0f, Vector2.One), false, false, new Vector2(16f, 24f), SpriteEffects.None, 0f, new Vector2(2.25f, 2.25f) },
        { "flip x", new(new Vector2(10f, 5f), 0f, Vector2.One), true, false, new Vector2(48f, 24f), SpriteEffects.FlipHorizontally, 0f, new Vector2(2.25f, 2.25f) },
        { "mirrored by scale", new(new Vector2(10f, 5f), 0f, new Vector2(-1f, 1f)), false, false, new Vector2(48f, 24f), SpriteEffects.FlipHorizontally, 0f, new Vector2(2.25f, 2.25f) },
        { "flip undoes mirror", new(new Vector2(10f, 5f), 0f, new Vector2(-1f, 1f)), true, false, new Vector2(16f, 24f), SpriteEffects.None, 0f, new Vector2(2.25f, 2.25f) },
        { "flip y", new(new Vector2(10f, 5f), 0f, Vector2.One), false, true, new Vector2(16f, 8f), SpriteEffects.FlipVertically, 0f, new Vector2(2.25f, 2.25f) },
        // Counter-clockwise in the world is clockwise-negative for SpriteBatch, whose y points down.
        { "turned", new(new Vector2(10f, 5f), MathHelper.PiOver2, new Vector2(2f, 0.5f)), false, false, new Vector2(16f, 24f), SpriteEffects.None, -MathHelper.PiOver2, new Vector2(4.5f, 1.125f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placement_becomes_origin_flips_rotation_and_scale(string name, ScreenPlacement placement, bool flipX, bool flipY, Vector2 origin, SpriteEffects effects, float rotation, Vector2 scale)
    {
        var quad = SpriteQuad.Place(View, placement, Size, new Vector2(0.25f, 0.25f), Source, flipX, flipY);

        Assert.True(origin == quad.Origin, $"{name}: origin {quad.Origin}");
        Assert.Equal(effects, quad.Effects);
        Assert.Equal(rotation, quad.Rotation, 5);
        Assert.Equal(scale.X, quad.Scale.X, 5);
        Assert.Equal(scale.Y, quad.Scale.Y, 5);
        // The placements all sit at the camera's centre, so neither flip nor turn may move the
        // pivot off the frame's centre.
        Assert.Equal(new Vector2(640f, 360f), quad.Position);
    }
}
