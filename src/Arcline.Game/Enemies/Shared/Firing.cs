using Arcline.Platform.Objects;

namespace Arcline.Game.Enemies.Shared;

/// <summary>An enemy's shot: a copy of its projectile at the muzzle, turned to fly the way the enemy faces.</summary>
public static class Firing
{
    public static GameObject? Fire(Component enemy, GameObject? bullet, Transform? pointOfShot)
    {
        if (bullet is null || pointOfShot is null)
        {
            return null;
        }
        var yaw = Facing.YawOf(enemy.Transform) + Facing.ShotYawOffset;
        pointOfShot.GameObject.GetComponent<MuzzleFlash>()?.Flash();
        return enemy.Scene.Instantiate(bullet, pointOfShot.Position, Rotations.Yaw(yaw));
    }
}
