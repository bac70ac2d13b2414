/*
 * Checks that a backdrop layer moves by a fixed share of the camera's movement. Each test steps
 * once before moving the camera, so the layer has its reference point, then shifts the camera's
 * rest position and compares the layer with its own start.
 */
using Arcline.Game.Hero;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero;

public class ParallaxTests
{
    private static readonly Vector3 LayerStart = new(5f, 1f, 2f);

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_layer_follows_its_share_of_the_cameras_movement(float multiplier)
    {
        var stage = new Stage();
        var camera = stage.AddCamera(new Vector2(-2f, 3f));
        var layer = new GameObject("Backdrop");
        layer.Transform.Position = LayerStart;
        layer.AddComponent<Parallax>().multiplier = multiplier;
        stage.Scene.Add(layer);
        stage.Step();

        var shake = camera.GetComponent<CameraShake>()!;
        // The rest position is moved because the camera's transform is derived from it. With a
        // multiplier of 0.5 the layer shifts by (2, -1) and ends at (7, 0, 2).
        shake.RestPosition += new Vector3(4f, -2f, 0f);
        stage.Step(2);

        Assert.Equal(LayerStart + new Vector3(4f, -2f, 0f) * multiplier, layer.Transform.Position);
    }

    [Fact]
    public void A_layer_keeps_up_with_the_camera_in_a_frame_too_short_for_a_fixed_step()
    {
        const float Multiplier = 0.5f;
        const float ShortFrame = 0.001f;
        var stage = new Stage();
        var camera = stage.AddCamera(new Vector2(-2f, 3f));
        var layer = new GameObject("Backdrop");
        layer.Transform.Position = LayerStart;
        layer.AddComponent<Parallax>().multiplier = Multiplier;
        stage.Scene.Add(layer);
        stage.Step();

        camera.GetComponent<CameraShake>()!.RestPosition += new Vector3(30f, 0f, 0f);
        // One millisecond brings no physics step, so the layer must follow in the frame update: 5
        // + 30 * 0.5 = 20.
        stage.Step(1, ShortFrame);

        Assert.Equal(LayerStart + new Vector3(30f, 0f, 0f) * Multiplier, layer.Transform.Position);
    }
}
