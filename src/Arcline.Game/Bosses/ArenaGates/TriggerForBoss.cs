using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.Bosses.ArenaGates;

/// <summary>The arena's threshold: the hero crossing it wakes the boss and shuts the wall behind, once.</summary>
public class TriggerForBoss : Component
{
    public GameObject? boss;
    public ClipAnimation? wall;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Player)
        {
            return;
        }
        boss?.SetActive(true);
        wall?.Play();
        Scene.Destroy(GameObject);
    }
}
