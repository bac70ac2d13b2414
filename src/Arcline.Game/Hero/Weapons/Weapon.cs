using Arcline.Platform.Objects;

namespace Arcline.Game.Hero.Weapons;

/// <summary>One of the hero's six weapons: only data, read by the hero when it fires.</summary>
public sealed class Weapon : Component
{
    /// <summary>Seconds between two automatic shots.</summary>
    public float rateOfFire;

    /// <summary>The projectile template; it carries a <see cref="Bullet"/>.</summary>
    public GameObject? bullet;

    /// <summary>The muzzle, where projectiles appear.</summary>
    public Transform? pointOfShot;
}
