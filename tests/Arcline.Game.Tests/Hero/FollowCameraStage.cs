using Arcline.Game.Hero;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero;

/// <summary>A bare object tagged "Player" that the test moves by hand, and the main camera following it, placed but not yet stepped.</summary>
internal sealed class FollowCameraStage
{
    public FollowCameraStage(Vector2 heroAt, Action<CameraController> tune)
    {
        Stage = new Stage();
        Player = new GameObject("Player") { Tag = Tags.Player };
        Player.Transform.Position = new Vector3(heroAt, 0f);
        Stage.Scene.Add(Player);
        var camera = Stage.AddCamera(new Vector2(-30f, 30f), beforeAdd: go => tune(go.AddComponent<CameraController>()));
        Follow = camera.GetComponent<CameraController>()!;
        Shake = camera.GetComponent<CameraShake>()!;
        // A frame without a physics step: the camera has placed itself and not yet moved.
        Stage.Runtime.Frame(0f);
    }

    public Stage Stage { get; }

    public GameObject Player { get; }

    public CameraController Follow { get; }

    public CameraShake Shake { get; }

    public Vector3 Camera => Follow.Transform.Position;

    public Vector3 Rest => Shake.RestPosition;

    public void MoveHeroTo(float x, float y)
    {
        Player.Transform.Position = new Vector3(x, y, 0f);
        Stage.Step();
    }
}
