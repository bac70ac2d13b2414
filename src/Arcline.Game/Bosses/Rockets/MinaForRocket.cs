using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.Bosses.Rockets;

/// <summary>The launch pad's trigger: the hero stepping on it fires its rocket, and the pad goes 3 seconds later.</summary>
public class MinaForRocket : Component
{
    public const float PadSeconds = 3f;

    public Rocket? rocket;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Player)
        {
            return;
        }
        rocket?.Launch();
        if (Transform.Parent is { } pad)
        {
            Scene.Destroy(pad.GameObject, PadSeconds);
        }
    }
}
