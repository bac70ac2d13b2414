using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.Shared;

/// <summary>
/// Enemies face left at a yaw of 0 and right at a yaw of 180; their facing is the opposite of
/// their own right-hand axis, so a shot fired at yaw + 180 flies the way they look.
/// </summary>
public static class Facing
{
    public const float LeftYaw = 0f;
    public const float RightYaw = 180f;
    public const float ShotYawOffset = 180f;

    public static float YawOf(Transform transform) => transform.Right.X < 0f ? RightYaw : LeftYaw;

    public static void SetYaw(Transform transform, float yaw) => transform.Rotation = Rotations.Yaw(yaw);

    public static void Face(Transform transform, bool right) => SetYaw(transform, right ? RightYaw : LeftYaw);

    /// <summary>Right when the hero's x is greater than the enemy's, else left.</summary>
    public static void FaceToward(Transform transform, float targetX) => Face(transform, targetX > transform.Position.X);

    public static Vector2 DirectionOf(Transform transform) => YawOf(transform) == RightYaw ? Vector2.UnitX : -Vector2.UnitX;
}
