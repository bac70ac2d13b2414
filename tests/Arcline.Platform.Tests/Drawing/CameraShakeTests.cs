/*
 * Steps a simulated stage frame by frame and watches how CameraShake displaces its camera.
 * CameraWithShake builds the stage with a camera at a known position; each test then starts
 * shakes, advances the driver and compares the transform with the rest position. The cases cover
 * the fade-out, a confined camera, overlapping shakes and a stopped clock.
 */
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Drawing;

public class CameraShakeTests
{
    private static readonly Vector3 Start = new(2f, 3f, -10f);

    private static (DrawingStage Stage, CameraShake Shake) CameraWithShake()
    {
        var stage = new DrawingStage();
        // The position is set inside the spawn callback, and the first test expects the shake to
        // have adopted it as its rest position.
        var shake = stage.Spawn<CameraShake>(s =>
        {
            s.GameObject.AddComponent<Camera>();
            s.Transform.Position = Start;
        }, "Main Camera");
        return (stage, shake);
    }

    [Fact]
    public void A_shake_moves_the_camera_around_its_rest_position_and_leaves_it_exactly_at_rest_after_the_fade_out()
    {
        var (stage, shake) = CameraWithShake();
        Assert.Equal(Start, shake.RestPosition);

        shake.ShakeOnce(magnitude: 4f, roughness: 10f, fadeInSeconds: 0.1f, fadeOutSeconds: 0.5f);
        var largest = 0f;
        var moved = false;
        for (var frame = 0; frame < 30; frame++)
        {
            // The offset only changes when the driver steps, so it is sampled after each frame.
            stage.Driver.Step(1);
            var offset = shake.Transform.Position - shake.RestPosition;
            moved |= offset != Vector3.Zero;
            largest = MathF.Max(largest, MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)));
            Assert.Equal(0f, offset.Z);
        }
        Assert.True(moved);
        // The lower bound rules out a shake too faint to see; the upper is the magnitude times the
        // position influence, the furthest the offset may reach on an axis.
        Assert.InRange(largest, 0.01f, 4f * CameraShake.DefaultPositionInfluence.X);

        var followed = new Vector3(20f, 5f, -10f);
        // Moving the rest position while the shake is under way mimics a camera that follows
        // something. The shake must finish at the new place and not return to where it began.
        shake.RestPosition = followed;
        // Together with the thirty frames above, this has to outlast the 0.1 s fade-in plus the
        // 0.5 s fade-out.
        stage.Driver.StepSeconds(0.15f);

        Assert.False(shake.IsShaking);
        Assert.Equal(followed, shake.Transform.Position);
        Assert.Equal(Vector3.Zero, shake.CurrentOffset);
    }

    [Fact]
    public void A_confined_shake_never_carries_the_camera_past_its_limit_but_still_shakes_inside_it()
    {
        var (stage, shake) = CameraWithShake();
        // Resting on the lowest point the camera may take, as a follow camera at a level's floor does.
        shake.Confine = at => at with { Y = MathF.Max(at.Y, Start.Y) };

        shake.ShakeOnce(magnitude: 4f, roughness: 10f, fadeInSeconds: 0.1f, fadeOutSeconds: 0.5f);
        var rose = false;
        for (var frame = 0; frame < 30; frame++)
        {
            stage.Driver.Step(1);
            Assert.True(shake.Transform.Position.Y >= Start.Y, $"frame {frame}: the camera shook down to {shake.Transform.Position.Y}");
            rose |= shake.Transform.Position.Y > Start.Y;
        }
        // Without this check a limit that simply stopped the shake would also pass.
        Assert.True(rose);
    }

    [Fact]
    public void Shakes_add_up_and_each_ends_on_its_own_schedule()
    {
        var (stage, shake) = CameraWithShake();

        // The two shakes last 0.2 s and 1 s. After the first half second only the longer remains,
        // and a further 0.6 s takes the total past its end too.
        shake.ShakeOnce(2f, 5f, 0f, 0.2f);
        shake.ShakeOnce(2f, 5f, 0f, 1f);
        stage.Driver.Step(1);
        Assert.Equal(2, shake.ActiveShakeCount);
        stage.Driver.StepSeconds(0.5f);
        Assert.Equal(1, shake.ActiveShakeCount);
        Assert.NotEqual(Start, shake.Transform.Position);
        stage.Driver.StepSeconds(0.6f);

        Assert.Equal(Start, shake.Transform.Position);
    }

    [Fact]
    public void A_frozen_game_freezes_the_shake()
    {
        var (stage, shake) = CameraWithShake();
        shake.ShakeOnce(4f, 10f, 0f, 1f);
        stage.Driver.Step(5);
        // The driver keeps stepping frames, but at a time scale of 0 no game time passes, so the
        // shake must neither move the camera nor run out.
        stage.Runtime.Clock.TimeScale = 0f;
        var frozenAt = shake.Transform.Position;

        stage.Driver.Step(30);

        // The camera stays at its displaced position; freezing does not send it back to rest.
        Assert.Equal(frozenAt, shake.Transform.Position);
        Assert.True(shake.IsShaking);
    }
}
