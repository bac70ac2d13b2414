using Arcline.Game.Hero;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Pickups;

/// <summary>A repair kit: it hops out when it appears and, once touched, heals the hero by about <see cref="recovery"/> over half a second.</summary>
public sealed class Recovery : Component
{
    /// <summary>Seconds the collected kit lives, and so heals for.</summary>
    public const float CollectedLife = 0.5f;

    /// <summary>Seconds the healing effect stays on the hero.</summary>
    public const float EffectLife = 3f;

    /// <summary>Size of the launch push.</summary>
    public float force;

    /// <summary>Bounds of the healing amount (x lower, y upper), both included.</summary>
    public Point randomRecovery;

    /// <summary>The healing effect, kept inactive until pickup.</summary>
    public GameObject? effectHealing;

    public PlayerController? player;

    /// <summary>The healing amount drawn for this kit.</summary>
    public int recovery;

    /// <summary>Set once the kit has been collected.</summary>
    public bool active;

    protected override void Start()
    {
        PickupLaunch.Push(GetComponent<Rigidbody2D>(), force, Runtime.Random);
        recovery = PickupLaunch.Inclusive(Runtime.Random, randomRecovery.X, randomRecovery.Y);
    }

    protected override void Update()
    {
        if (active && player is { IsAlive: true })
        {
            // Twice the amount per second over the kit's half second of life heals about the amount.
            player.AddHealth(2f * Time.DeltaTime * recovery);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!active)
        {
            PickupLaunch.Settle(GetComponent<Rigidbody2D>(), collision);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Player || active)
        {
            return;
        }
        active = true;
        player = other.GetComponentInParent<PlayerController>();
        PickupBody.Collect(GameObject);
        if (effectHealing is not null && player is not null)
        {
            effectHealing.Transform.SetParent(player.Transform, keepWorldPlacement: false);
            effectHealing.Transform.LocalPosition = Vector3.Zero;
            effectHealing.SetActive(true);
            Scene.Destroy(effectHealing, EffectLife);
        }
        Scene.Destroy(GameObject, CollectedLife);
    }
}
