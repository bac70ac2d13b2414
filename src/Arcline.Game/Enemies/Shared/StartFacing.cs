using Arcline.Platform.Objects;

namespace Arcline.Game.Enemies.Shared;

/// <summary>
/// How a standing enemy is placed facing: a map's objects can be turned only in the screen
/// plane, so this turns its object to yaw 180 as it joins the level when <see cref="faceRight"/> is set.
/// </summary>
public sealed class StartFacing : Component
{
    public bool faceRight;

    protected override void Awake()
    {
        if (faceRight)
        {
            Facing.Face(Transform, right: true);
        }
    }
}
