using Arcline.Platform.Objects;

namespace Arcline.Game.Enemies;

/// <summary>Base of everything the hero's projectiles can hurt; each kind of enemy decides what a hit does.</summary>
public class Health : Component
{
    public int health;

    /// <summary>Armoured targets (the turret) take hits like a wall: the wall-hit effect and no hit sound.</summary>
    public virtual bool ShowsWallHits => false;

    public virtual void TakeDamage(int damage)
    {
    }
}
