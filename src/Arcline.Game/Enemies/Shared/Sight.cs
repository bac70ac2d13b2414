using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.Shared;

/// <summary>
/// The three rays every ordinary enemy looks through. Each is of unlimited length and sees the
/// hero only when the first collider it meets is tagged "Player", so a dead hero ("Untagged")
/// or a wall in between is never seen.
/// </summary>
public static class Sight
{
    public static bool SeesHero(RaycastHit2D hit) => hit.Hit && hit.Collider!.Tag == Tags.Player;

    /// <summary>Straight ahead along the enemy's facing, at its own height.</summary>
    public static bool FacingRay(Component enemy, int layers) =>
        Cast(enemy, Facing.DirectionOf(enemy.Transform), layers);

    /// <summary>From the enemy toward the hero, both axes: what blocks a shot blocks the view.</summary>
    public static bool LineOfSight(Component enemy, Transform hero, int layers)
    {
        var gap = hero.Position - enemy.Transform.Position;
        return Cast(enemy, new Vector2(gap.X, gap.Y), layers);
    }

    /// <summary>Horizontally toward the hero against every layer but the one that ignores rays; used when a shot lands.</summary>
    public static bool NoticeRay(Component enemy, Transform hero) =>
        Cast(enemy, new Vector2(hero.Position.X - enemy.Transform.Position.X, 0f), Layers.AllButIgnoreRaycast);

    private static bool Cast(Component enemy, Vector2 direction, int layers)
    {
        if (direction == Vector2.Zero)
        {
            return false;
        }
        var position = enemy.Transform.Position;
        return SeesHero(enemy.Runtime.Physics.Raycast(new Vector2(position.X, position.Y), direction, float.PositiveInfinity, layers));
    }
}
