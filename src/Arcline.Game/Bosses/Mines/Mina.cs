using Arcline.Game.Effects;
using Arcline.Game.Hero;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.Bosses.Mines;

/// <summary>A mine the third boss lays: the hero touching it takes the hit, and it bursts and is gone.</summary>
public class Mina : Component
{
    public const int BurstChild = 0;

    public int damage;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Player)
        {
            return;
        }
        other.GetComponentInParent<PlayerController>()?.TakeDamage(damage);
        if (Transform.ChildCount > BurstChild)
        {
            BurstEffect.Release(Transform, Transform.GetChild(BurstChild));
        }
        Scene.Destroy(GameObject);
    }
}
