using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.Shared;

/// <summary>
/// What every walking or standing enemy does as its health runs out: it stops where it is, loses
/// its hit area, may leave a coin and leaves its death sound behind, and goes 3 seconds later.
/// </summary>
public static class DeathSequence
{
    public const float RemovalSeconds = 3f;

    public static void Run(Component enemy, Animator? animator, int deathAnimation, Rigidbody2D? rb, GameObject? audioDeath)
    {
        animator?.SetInteger(EnemyAnimation.Parameter, deathAnimation);
        if (rb is not null)
        {
            rb.Velocity = Vector2.Zero;
            rb.GravityScale = 0f;
        }
        if (enemy.GetComponent<CapsuleCollider2D>() is { } hitArea)
        {
            hitArea.Enabled = false;
        }
        CoinDrop.TryDrop(enemy.GameObject);
        var scene = enemy.Scene;
        if (audioDeath is not null)
        {
            scene.Destroy(scene.Instantiate(audioDeath, enemy.Transform.Position, Quaternion.Identity), RemovalSeconds);
        }
        scene.Destroy(enemy.GameObject, RemovalSeconds);
    }
}
