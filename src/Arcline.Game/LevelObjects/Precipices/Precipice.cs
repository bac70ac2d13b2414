using Arcline.Game.Hero;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.LevelObjects.Precipices;

/// <summary>The pit: a trigger area below the level that takes the hero out of play.</summary>
public sealed class Precipice : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Player)
        {
            return;
        }
        var hero = other.GameObject.GetComponentInParent<PlayerController>();
        if (hero is null)
        {
            return;
        }
        hero.GameObject.SetActive(false);
        hero.Death();
    }
}
