using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Hero;

/// <summary>A background layer that follows a share of the camera's movement, which reads as depth.</summary>
public sealed class Parallax : Component
{
    /// <summary>0 stays put in the world, 1 stays put on the screen.</summary>
    public float multiplier;

    private Transform? cam;
    private Vector3 startPos;
    private Vector3 startPosCam;

    protected override void Start()
    {
        startPos = Transform.Position;
        cam = Scene.MainCamera?.Transform;
        startPosCam = cam?.Position ?? Vector3.Zero;
    }

    protected override void FixedUpdate() => Follow();

    /// <summary>
    /// Again once the frame's cameras have moved: a frame may run no fixed step at all, and the
    /// one that loads a level at a checkpoint would draw the layers where they were laid out.
    /// </summary>
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (cam is null || cam.GameObject.IsDestroyed)
        {
            return;
        }
        Transform.Position = startPos + (cam.Position - startPosCam) * multiplier;
    }
}
